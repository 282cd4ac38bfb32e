using Tilewright.Data;
using Tilewright.Level;
using Tilewright.Platform;

namespace Tilewright.Runs;

/// <summary>The levels challenge runs draw from, listed in data/runs.json.</summary>
public static class RunPool
{
    public const string ResourceName = "runs.json";

    internal sealed class Stored
    {
        public List<string> runLevels { get; set; } = new();
    }

    /// <summary>Reads the shipped list alone, without its levels (at start, before the window opens). Throws
    /// <see cref="DataFileException"/> naming the file when it cannot be read.</summary>
    public static void CheckList(ITextResources resources) => JsonData.Parse<Stored>(ResourceName, resources.Load("runs"), RunsJson.Default);

    /// <summary>Every listed level that can be read; a broken one is logged and left out. A list that cannot be read,
    /// or that gives no level, is a damaged install: it throws <see cref="DataFileException"/> naming the file.</summary>
    public static List<levelScriptable> Load(ITextResources resources, Func<string, levelScriptable> loadLevel, ILog log)
    {
        var pool = new List<levelScriptable>();
        var stored = JsonData.Parse<Stored>(ResourceName, resources.Load("runs"), RunsJson.Default);
        foreach (var name in stored.runLevels)
        {
            try { pool.Add(loadLevel(name)); }
            catch (Exception e) when (e is DataFileException or IOException or InvalidDataException or FormatException)
            {
                log.Error($"{ResourceName}: level \"{name}\" cannot be read ({e.Message}); it is left out of the runs.");
            }
        }
        if (pool.Count == 0) throw new DataFileException(ResourceName, 0, "runLevels", "names no level that can be read");
        return pool;
    }
}
