using System.Runtime;

namespace Tilewright.Desktop.Hosting;

/// <summary>
/// Keeps a list of the methods the last start compiled in its first seconds, in the user's data folder, and
/// compiles them on background threads at the next start before the game asks for them. Generic code over the game's own
/// value types and the JSON reader's converters cannot be compiled ahead of time; without this list the
/// window and the scene waited for them one by one. A missing or damaged list only means a slower start.
/// </summary>
public static class JitProfile
{
    public const string FileName = "startup.jitprofile";
    /// <summary>Game seconds the list covers: the start-up and the first moments of the first screen.</summary>
    public const float RecordSeconds = 3f;

    public static void Start(string userDir)
    {
        if (!Usable(Path.Combine(userDir, FileName))) return;
        ProfileOptimization.SetProfileRoot(userDir);
        ProfileOptimization.StartProfile(FileName);
    }

    /// <summary>The runtime opens the list as it finds it: a named pipe there would hold the start for good, and a
    /// device or a huge file fill the memory, and a link would have the list written where it points. Such a list, or an
    /// empty one, is only removed (the name, not what a link
    /// points at); a new one is written at this start.</summary>
    private static bool Usable(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists && info.LinkTarget == null) return true;
        // the runtime also writes the list through whatever stands under its name: a link is removed, never kept
        if (info.LinkTarget == null && info is { Exists: true, Length: > 0 and <= Platform.UserFile.MaxBytes }) return true;
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // the start goes on without the list, only slower
            return false;
        }
    }

    /// <summary>Ends the list and writes it; what is compiled later is not the next start's business.</summary>
    public static void Stop() => ProfileOptimization.StartProfile(null);
}
