/*
 * Picks the folder path for written data, with an override first and the platform's usual place
 * after it; it only builds the path and does not create the folder.
 */
namespace Tilewright.Platform;

/// <summary>Where the game keeps what it writes, per operating system, unless --user-dir says otherwise.</summary>
public static class UserDataFolder
{
    public static string Resolve(string? overrideDir)
    {
        if (!string.IsNullOrEmpty(overrideDir)) return Path.GetFullPath(overrideDir);
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Tilewright");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", "Tilewright");
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // An empty XDG_DATA_HOME counts as unset, so a home of /home/player gives
        // /home/player/.local/share/tilewright.
        return Path.Combine(string.IsNullOrEmpty(xdg) ? Path.Combine(home, ".local", "share") : xdg, "tilewright");
    }
}
