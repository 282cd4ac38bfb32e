using Tilewright.Platform;
using Tilewright.Data;

namespace Tilewright.Level;

/// <summary>
/// The level records of a program run. A record is read once and then shared, so what the grid builder
/// and the gallery write into it (MaxPopulation, MaxBuildings, levelNumber, puzzleSet) stays for the run.
/// </summary>
public sealed class LevelLibrary(ITextResources resources, GameData data)
{
    private readonly Dictionary<string, levelScriptable> _records = new(StringComparer.Ordinal);

    public GameData Data => data;

    /// <summary>The shared record of a level; throws <see cref="DataFileException"/> when it cannot be read.</summary>
    public levelScriptable Get(string name)
    {
        if (!_records.TryGetValue(name, out var level)) _records[name] = level = LevelRecordReader.Load(name, resources, data);
        return level;
    }

    /// <summary>Names of the level records in the data folder that can be listed (file resources only).</summary>
    public static IEnumerable<string> NamesIn(string dataFolder)
    {
        var folder = Path.Combine(dataFolder, "levels");
        if (!Directory.Exists(folder)) return Array.Empty<string>();
        return Directory.GetFiles(folder, "*.json").Select(Path.GetFileNameWithoutExtension).OfType<string>()
            .Where(LevelRecordReader.IsValidName).Order(StringComparer.Ordinal).ToList();
    }
}
