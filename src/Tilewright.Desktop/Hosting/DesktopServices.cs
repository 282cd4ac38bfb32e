using Tilewright.Platform;

namespace Tilewright.Desktop.Hosting;

/// <summary>The real services: preferences and the log in the user's data folder, data/ as text resources.</summary>
public static class DesktopServices
{
    /// <summary>The settings file in the user folder.</summary>
    public const string PreferencesFile = "preferences.json";

    public const string LogFileName = "tilewright.log";

    /// <param name="logOpened">Told the log as soon as it is open, so a fault later in the start reaches it.</param>
    public static GameServices Create(string? userDirOverride, string dataDir, ulong? seed = null, Action<ILog>? logOpened = null)
    {
        var userDir = UserDataFolder.Resolve(userDirOverride);
        string? logPath = Path.Combine(userDir, LogFileName);
        try
        {
            Directory.CreateDirectory(userDir);
            JitProfile.Start(userDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"WARN the data folder {userDir} cannot be created ({e.Message}); progress will not be kept.");
            logPath = null;
        }
        var log = new FileLog(logPath);
        logOpened?.Invoke(log);
        // the first line says which build wrote the log, for anyone reading a player's report
        log.Info($"Tilewright {GameVersion.Current} ({System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier}, .NET {Environment.Version})");
        // the desktop may read the clock: a new seed each start makes each run differ
        seed ??= (ulong)DateTime.UtcNow.Ticks ^ 0x5DEECE66DUL;
        return new GameServices
        {
            Preferences = new FilePreferences(Path.Combine(userDir, PreferencesFile), log),
            Resources = new FileTextResources(dataDir),
            Random = new SeededRandom(seed.Value),
            Log = log,
            UserDir = userDir,
            Calendar = new SystemCalendar(),
            Clipboard = new Input.SystemClipboard(),
            Work = new ThreadPoolWork(),
        };
    }
}
