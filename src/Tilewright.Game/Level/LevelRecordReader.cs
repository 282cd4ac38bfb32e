/*
 * Turns a level's JSON record into a levelScriptable, checking it on the way. Load tests the name,
 * fetches and parses the text, checks the grid and number fields, resolves required building names
 * against the game data, and only then builds the result. The first failed check throws, so a
 * caller gets either a complete level or an exception, never a half-filled one. Map texts are not
 * parsed here: the level carries only their resource names.
 */
using Tilewright.Tiles;
using Tilewright.Localisation;
using Tilewright.Platform;
using Tilewright.Data;

namespace Tilewright.Level;

/// <summary>Reads level records from data/levels/NAME.json into <see cref="levelScriptable"/>s.</summary>
public static class LevelRecordReader
{
    public const string Folder = "levels/";

    /// <summary>Level names are plain file names: letters, digits, "-" and "_" only, so a name from the
    /// command line can never reach outside the levels folder.</summary>
    public static bool IsValidName(string name) =>
        name.Length is > 0 and <= 64 && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    /// <summary>
    /// These helpers only join strings and check nothing: "harbor-1" gives "levels/harbor-1.json".
    /// Load tests the name before any of the results is used to read a resource.
    /// </summary>
    public static string RecordFile(string name) => Folder + name + ".json";
    public static string WorldMapName(string name) => Folder + name + ".txt";
    public static string BuildingMapName(string name) => Folder + name + "-build.txt";
    public static string TurnMapName(string name) => Folder + name + "-turns.txt";
    public static string RoadMapName(string name) => Folder + name + "-road.txt";

    /// <summary>The record of a level. Throws <see cref="DataFileException"/> naming the file, line and field
    /// when the record is missing or wrong.</summary>
    public static levelScriptable Load(string name, ITextResources resources, GameData data)
    {
        // Built before the name check so that the rejection can name the file; nothing is read
        // until the name has passed.
        var file = RecordFile(name);
        if (!IsValidName(name))
            throw new DataFileException(file, 0, "", "a level name may hold only letters, digits, \"-\" and \"_\"");
        var json = resources.Load(file);
        if (json is null) throw new DataFileException(file, 0, "", $"there is no level named \"{name}\"");
        var r = JsonData.Parse<LevelRecord>(file, json, LevelJson.Default);
        // Returns the exception instead of throwing it, so each caller's own throw ends the path
        // there.
        DataFileException Bad(string field, string problem) => new(file, JsonData.LineOf(json, field), field, problem);

        // The match is exact, so "a" is refused as well.
        if (r.buildingSet is not ("A" or "B")) throw Bad("buildingSet", $"must be \"A\" or \"B\", not \"{r.buildingSet}\"");
        if (r.width < 3) throw Bad("width", $"a grid is at least 3 wide, not {r.width}");
        // MapText uses one width for both the number of lines and the codes per line, so it cannot
        // hold an oblong grid.
        if (r.height != r.width) throw Bad("height", $"grids are square: height {r.height} differs from width {r.width}");
        // Zero passes. The nameof text doubles as the JSON field name in the error, so renaming a
        // property changes both.
        foreach (var (field, value) in new[]
                 {
                     (nameof(r.startGold), r.startGold), (nameof(r.MaxPopulation), r.MaxPopulation), (nameof(r.MaxBuildings), r.MaxBuildings),
                     (nameof(r.needToBuildAmount), r.needToBuildAmount), (nameof(r.EarnGold), r.EarnGold),
                 })
            if (value < 0) throw Bad(field, $"cannot be negative ({value})");
        var required = new List<Template>();
        // Order and duplicates are kept: a template listed twice is added twice. The index lets
        // the error point at the entry, such as needToBuildList[2].
        for (int i = 0; i < r.needToBuildList.Count; i++)
        {
            var entry = r.needToBuildList[i];
            if (!data.TryGetTemplate(entry, out var t)) throw Bad($"needToBuildList[{i}]", $"unknown building template \"{entry}\"");
            if (t.TileRecordOf() is null) throw Bad($"needToBuildList[{i}]", $"template \"{entry}\" is not a building");
            required.Add(t);
        }

        // Only a null map name gets the default; an empty string in the record stays empty.
        // Default building and road maps are looked up first and become "" when absent, while
        // default world and turn map names are passed on unchecked.
        return new levelScriptable
        {
            width = r.width,
            height = r.height,
            buildingSet = r.buildingSet,
            map = r.map ?? WorldMapName(name),
            turnMap = r.turnMap ?? TurnMapName(name),
            buildingMap = r.buildingMap ?? Optional(resources, BuildingMapName(name)),
            RoadMap = r.RoadMap ?? Optional(resources, RoadMapName(name)),
            levelGoalText = r.levelGoalText,
            startGold = r.startGold,
            MaxPopulation = r.MaxPopulation,
            MaxBuildings = r.MaxBuildings,
            alwaysEngergyGameover = r.alwaysEngergyGameover,
            FillMap = r.FillMap,
            needToBuildList = required,
            needToBuildAmount = r.needToBuildAmount,
            EarnGold = r.EarnGold,
            levelNumber = r.levelNumber,
            dificultyStars = r.dificultyStars,
            worldLevel = r.worldLevel,
            levelIcon = r.levelIcon,
            AvatarText = r.AvatarText,
            AvatarTextLocalised = new LocalisedString(r.AvatarTextLocalised),
            needsAvatarAssistance = r.needsAvatarAssistance,
            puzzleSet = r.puzzleSet,
            Name = name,
        };
    }

    // an optional map that follows the naming but was not written is simply absent
    private static string Optional(ITextResources resources, string resource) => resources.Load(resource) is null ? "" : resource;
}
