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
        // the runtime writes the list through whatever stands under its name: a link there is removed first
        var list = Path.Combine(userDir, FileName);
        if (new FileInfo(list).LinkTarget != null) File.Delete(list);
        ProfileOptimization.SetProfileRoot(userDir);
        ProfileOptimization.StartProfile(FileName);
    }

    /// <summary>Ends the list and writes it; what is compiled later is not the next start's business.</summary>
    public static void Stop() => ProfileOptimization.StartProfile(null);
}
