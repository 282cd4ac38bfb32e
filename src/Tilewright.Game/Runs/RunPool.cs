using Tilewright.Data;
using Tilewright.Level;
using Tilewright.Platform;

namespace Tilewright.Runs;

/// <summary>The levels challenge runs draw from, listed in data/runs.json.</summary>
public static class RunPool
{
    public const string ResourceName = "runs.json";

    private sealed class Stored
    {
        public List<string> runLevels { get; set; } = new();
    }

    /// <summary>Every listed level that can be read; a broken one is logged and left out, a broken list gives no pool.</summary>
    public static List<levelScriptable> Load(ITextResources resources, Func<string, levelScriptable> loadLevel, ILog log)
    {
        var pool = new List<levelScriptable>();
        Stored stored;
        try
        {
            stored = JsonData.Parse<Stored>(ResourceName, resources.Load("runs"));
        }
        catch (DataFileException e)
        {
            log.Error($"The run pool cannot be read ({e.Message}); no challenge run can start.");
            return pool;
        }
        foreach (var name in stored.runLevels)
        {
            try { pool.Add(loadLevel(name)); }
            catch (Exception e) when (e is DataFileException or IOException or InvalidDataException or FormatException)
            {
                log.Error($"{ResourceName}: level \"{name}\" cannot be read ({e.Message}); it is left out of the runs.");
            }
        }
        return pool;
    }
}
