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

    /// <summary>
    /// Reads the records of <paramref name="names"/> not read yet side by side (the gallery names about a hundred),
    /// then keeps them as <see cref="Get"/> would. A record that cannot be read is left to <see cref="Get"/>, which
    /// gives its problem to the one who asks for it. Not to be called while another thread gets records.
    /// </summary>
    public void Preload(IReadOnlyList<string> names)
    {
        var wanted = names.Where(n => !_records.ContainsKey(n)).Distinct(StringComparer.Ordinal).ToArray();
        var read = new levelScriptable?[wanted.Length];
        // a few threads do nearly all of it; more only add their stacks and heaps to the game's memory
        Parallel.For(0, wanted.Length, new ParallelOptions { MaxDegreeOfParallelism = 3 }, i =>
        {
            try { read[i] = LevelRecordReader.Load(wanted[i], resources, data); }
            catch (Exception e) when (e is DataFileException or IOException or UnauthorizedAccessException or InvalidDataException or FormatException) { }
        });
        for (int i = 0; i < wanted.Length; i++)
            if (read[i] is { } level) _records[wanted[i]] = level;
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
