using Tilewright.Platform;

namespace Tilewright.Desktop.Hosting;

/// <summary>
/// Whether the last start settled on a multisampled window, in a one-word file beside the preferences. It is
/// read without the JSON reader, whose first use is slow, so the window opens while the preferences are read.
/// A missing or unreadable hint means waiting for the preferences; a wrong one, opening the window once more.
/// </summary>
public static class WindowHint
{
    public const string FileName = "window.hint";
    private const string Multisampled = "msaa", Plain = "plain";

    public static bool? Read(string userDir)
    {
        try
        {
            var text = UserFile.ReadText(Path.Combine(userDir, FileName), 64).Trim();
            return text == Multisampled ? true : text == Plain ? false : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>Keeps the window's multisampling for the next start; a folder that refuses only costs that start a wait.</summary>
    public static void Write(string userDir, bool msaa, ILog log)
    {
        if (Read(userDir) == msaa) return;
        try
        {
            AtomicFile.WriteAllText(Path.Combine(userDir, FileName), (msaa ? Multisampled : Plain) + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Info($"The window hint could not be kept in {userDir} ({e.Message}); the next start waits for the preferences.");
        }
    }
}
