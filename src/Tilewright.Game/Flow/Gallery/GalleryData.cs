using System.Text.Json.Serialization;
using Tilewright.Data;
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
    /// <summary>Why the list could not be read at all (the gallery is then empty), or null.</summary>
    public string? Problem => Failure?.Message;
    private DataFileException? Failure { get; set; }

    internal sealed class Stored
    {
        [JsonRequired] public List<string> allLevels { get; set; } = new();
        public List<StoredSet> extraSets { get; set; } = new();
    }

    internal sealed class StoredSet
    {
        [JsonRequired] public string puzzleSetName { get; set; } = "";
        public string headerText { get; set; } = "";
        public string worldText { get; set; } = "";
        public string avatarText { get; set; } = "";
        public string sellText { get; set; } = "";
        public int starAmount { get; set; }
        [JsonRequired] public List<string> puzzleList { get; set; } = new();
    }

    /// <summary>Reads the shipped list alone, without its levels (at start, before the window opens). Throws
    /// <see cref="DataFileException"/> naming the file when it cannot be read.</summary>
    public static void CheckList(ITextResources resources) => JsonData.Parse<Stored>(ResourceName, resources.Load("gallery"), GalleryJson.Default);

    /// <summary>The shipped list and its levels for the main scene. A list that cannot be read, or that names no
    /// puzzle that can, is a damaged install: it throws <see cref="DataFileException"/> naming the file.</summary>
    public static GalleryData LoadShipped(ITextResources resources, Func<string, levelScriptable> loadLevel, ILog log,
        Action<IReadOnlyList<string>>? preload = null)
    {
        var data = Load(resources, loadLevel, log, preload);
        return data.Failure is { } failure ? throw failure : data;
    }

    /// <summary>Reads the list and each level it names. A level that cannot be read is left out and logged,
    /// so one broken file does not take the gallery down; a list that cannot be read leaves it empty.</summary>
    /// <param name="preload">Given every name the list holds before they are loaded one by one (to read them side by side).</param>
    public static GalleryData Load(ITextResources resources, Func<string, levelScriptable> loadLevel, ILog log,
        Action<IReadOnlyList<string>>? preload = null)
    {
        var data = new GalleryData();
        Stored stored;
        try
        {
            stored = JsonData.Parse<Stored>(ResourceName, resources.Load("gallery"), GalleryJson.Default);
        }
        catch (Exception e) when (e is DataFileException or IOException or UnauthorizedAccessException)
        {
            data.Failure = e as DataFileException ?? new DataFileException(ResourceName, 0, "", e.Message, e);
            log.Error($"The gallery list cannot be read ({e.Message}); the gallery is empty.");
            return data;
        }
        preload?.Invoke(stored.allLevels.Concat(stored.extraSets.SelectMany(s => s.puzzleList)).ToList());
        var listed = new HashSet<string>(StringComparer.Ordinal);
        bool Once(string name, string where)
        {
            if (listed.Add(name)) return true;
            // a record is shared, so a second place in the gallery would overwrite the first one's number and set
            log.Error($"{ResourceName}: level \"{name}\" is listed again in {where}; the repeat is left out.");
            return false;
        }
        foreach (var name in stored.allLevels)
            if (Once(name, "allLevels") && TryLoad(name, loadLevel, log) is { } level) data.AllLevels.Add(level);
        var setNames = new HashSet<string>(StringComparer.Ordinal);
        foreach (var set in stored.extraSets)
        {
            if (!setNames.Add(set.puzzleSetName))
            {
                log.Error($"{ResourceName}: a second extra set named \"{set.puzzleSetName}\" would share the first one's unlock; it is left out.");
                continue;
            }
            var extra = new extraPuzzles
            {
                puzzleSetName = set.puzzleSetName, headerText = set.headerText, worldText = set.worldText,
                avatarText = set.avatarText, sellText = set.sellText, starAmount = set.starAmount,
            };
            foreach (var name in set.puzzleList)
                if (Once(name, $"the extra set \"{set.puzzleSetName}\"") && TryLoad(name, loadLevel, log) is { } level) extra.puzzleList.Add(level);
            if (extra.puzzleList.Count > 0) data.ExtraSets.Add(extra);
            else log.Error($"{ResourceName}: the extra set \"{set.puzzleSetName}\" has no puzzle that can be read; it is left out.");
        }
        if (data.AllLevels.Count == 0 && data.ExtraSets.Count == 0)
        {
            data.Failure = new DataFileException(ResourceName, 0, "", "names no puzzle that can be read");
            log.Error($"{data.Problem}; the gallery is empty.");
        }
        return data;
    }

    private static levelScriptable? TryLoad(string name, Func<string, levelScriptable> loadLevel, ILog log)
    {
        try
        {
            return loadLevel(name);
        }
        catch (Exception e) when (e is DataFileException or IOException or InvalidDataException or FormatException)
        {
            log.Error($"{ResourceName}: level \"{name}\" cannot be read ({e.Message}); it is left out of the gallery.");
            return null;
        }
    }
}
