using Tilewright.Level;

namespace Tilewright.Editor;

/// <summary>Which names a made level may be saved under: plain file names that stay inside the levels folder on every system.</summary>
public static class LevelNames
{
    // names that some systems keep for devices, whatever the extension
    private static readonly HashSet<string> Reserved = new(StringComparer.OrdinalIgnoreCase)
    {
        "CON", "PRN", "AUX", "NUL",
        "COM0", "COM1", "COM2", "COM3", "COM4", "COM5", "COM6", "COM7", "COM8", "COM9",
        "LPT0", "LPT1", "LPT2", "LPT3", "LPT4", "LPT5", "LPT6", "LPT7", "LPT8", "LPT9",
    };

    /// <summary>Why the name cannot be used (a localisation key and its English text), or null when it can.</summary>
    public static (string key, string fallback)? Refusal(string name)
    {
        if (name.Length == 0) return ("Editor Name Missing", "Type a name for the level first.");
        if (!LevelRecordReader.IsValidName(name) || Reserved.Contains(name))
            return ("Editor Name Refused", "A name may hold only letters, digits, - and _.");
        return null;
    }
}
