using System.Text.Json;
using Tilewright.Level;
using Tilewright.Platform;

namespace Tilewright.Flow.Gallery;

/// <summary>
/// The gallery's list of puzzle levels (data/gallery.json): every puzzle in gallery order, sorted into
/// worlds by building set and world level, and the extra sets with their own lists.
/// </summary>
public sealed class GalleryData
{
    public const string ResourceName = "gallery.json";

    public List<levelScriptable> AllLevels { get; } = new();
    public List<extraPuzzles> ExtraSets { get; } = new();

    private sealed class Stored
    {
        public List<string> allLevels { get; set; } = new();
        public List<StoredSet> extraSets { get; set; } = new();
    }

    private sealed class StoredSet
    {
        public string puzzleSetName { get; set; } = "";
        public string headerText { get; set; } = "";
        public string worldText { get; set; } = "";
        public string avatarText { get; set; } = "";
        public string sellText { get; set; } = "";
        public int starAmount { get; set; }
        public List<string> puzzleList { get; set; } = new();
    }

    /// <summary>Reads the list and each level it names. A level that cannot be read is left out and logged,
    /// so one broken file does not take the gallery down.</summary>
    public static GalleryData Load(ITextResources resources, Func<string, levelScriptable> loadLevel, ILog log)
    {
        var data = new GalleryData();
        Stored stored;
        try
        {
            var text = resources.Load("gallery") ?? throw new FileNotFoundException("data/gallery.json is missing");
            stored = JsonSerializer.Deserialize<Stored>(text) ?? new Stored();
        }
        catch (Exception e) when (e is JsonException or IOException or FileNotFoundException or KeyNotFoundException)
        {
            log.Error($"{ResourceName}: the gallery list cannot be read ({e.Message}); the gallery is empty.");
            return data;
        }
        foreach (var name in stored.allLevels)
            if (TryLoad(name, loadLevel, log) is { } level) data.AllLevels.Add(level);
        foreach (var set in stored.extraSets)
        {
            var extra = new extraPuzzles
            {
                puzzleSetName = set.puzzleSetName, headerText = set.headerText, worldText = set.worldText,
                avatarText = set.avatarText, sellText = set.sellText, starAmount = set.starAmount,
            };
            foreach (var name in set.puzzleList)
                if (TryLoad(name, loadLevel, log) is { } level) extra.puzzleList.Add(level);
            if (extra.puzzleList.Count > 0) data.ExtraSets.Add(extra);
            else log.Error($"{ResourceName}: the extra set \"{set.puzzleSetName}\" has no puzzle that can be read; it is left out.");
        }
        return data;
    }

    private static levelScriptable? TryLoad(string name, Func<string, levelScriptable> loadLevel, ILog log)
    {
        try
        {
            return loadLevel(name);
        }
        catch (Exception e) when (e is Data.DataFileException or JsonException or IOException or InvalidDataException or FormatException)
        {
            log.Error($"{ResourceName}: level \"{name}\" cannot be read ({e.Message}); it is left out of the gallery.");
            return null;
        }
    }
}
