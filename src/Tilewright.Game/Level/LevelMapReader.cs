/*
 * Turns a level's map texts into the ordered tile plan that the grid builder follows, without
 * creating any scene object. Read checks the record and the template tables first, loads the maps
 * through Load, then walks the cells, where TerrainIndex and BuildingIndex translate map
 * characters into table indices. The first problem found ends the reading with a
 * LevelLoadException, which GridBuilder.Prepare catches and shows to the player. Later steps index
 * tables and parse digits without checks of their own, so they rely on the checks made here.
 */
using Tilewright.Platform;
using Tilewright.World;

namespace Tilewright.Level;

/// <summary>
/// Reads a level's four map texts into a <see cref="GridPlan"/>, checking everything first: a level
/// whose record or maps are wrong throws <see cref="LevelLoadException"/> before a single tile exists.
/// </summary>
public static class LevelMapReader
{
    public const string WorldMap = "world map", BuildingMap = "building map", TurnMap = "turn map", RoadMap = "road map";

    public static GridPlan Read(levelScriptable level, ITextResources resources, MapTables tables, int largestGrid)
    {
        string name = level.ToString();
        // Line and column are 0 because a wrong record field has no place in a map text.
        LevelLoadException Record(string field, string problem) => new(name, field, 0, 0, problem);

        if (level.buildingSet is not ("A" or "B"))
            throw Record("buildingSet", $"the building set must be \"A\" or \"B\", not \"{level.buildingSet}\"");
        // The upper limit comes from the camera tables: 4 entries in each give 2 + 4 = 6, and
        // width 3 uses entry 0. With empty tables the limit is 2 and every level is refused.
        if (level.width < 3 || level.width > largestGrid)
            throw Record("width", $"grid size {level.width} is not supported (3 to {largestGrid})");
        if (level.height != level.width)
            throw Record("height", $"grids are square: height {level.height} differs from width {level.width}");
        // These sizes cover the highest indices used below, 23 for terrain and 18 for buildings,
        // so raise them together with any new code that returns a higher index.
        if (tables.allLevelBlocksA.Count < 24 || tables.allLevelBlocksB.Count < 24 || tables.BuildingBlocks.Count < 19)
            throw Record("tables", "the terrain tables need 24 templates each and the building table 19");

        // A level that brings its own text source is read from that source alone, with no fallback
        // to the shared resources.
        var source = level.MapResources ?? resources;
        // The world and turn maps must exist; the building and road maps may be unnamed and are
        // then null, which the loop handles cell by cell.
        var world = Load(name, source, WorldMap, level.map, level.width, required: true)!;
        var turns = Load(name, source, TurnMap, level.turnMap, level.width, required: true)!;
        var buildings = Load(name, source, BuildingMap, level.buildingMap, level.width, required: false);
        var roads = Load(name, source, RoadMap, level.RoadMap, level.width, required: false);

        var setTable = level.buildingSet == "B" ? tables.allLevelBlocksB : tables.allLevelBlocksA;
        var hasLivingWorld = new Dictionary<Template, bool>();
        var tiles = new List<TilePlan>(level.width * level.height);
        int harbourPieces = 0;
        // x is the outer loop, so a tile's place in the list equals x * height + z. Neighbour
        // linking depends on this: one step in z moves the index by 1, one step in x by the grid
        // width.
        for (int x = 0; x < level.width; x++)
        {
            for (int z = 0; z < level.height; z++)
            {
                char code = world.At(x, z);
                Template? template;
                bool subtract, terrain = false;
                char? buildingCode = null;
                int harbour = -1;
                // The two configurable characters are tested before the terrain codes, so they win
                // if set to a character that is also a terrain code. The second one takes its
                // template from set A whatever the level's building set, and does not count as
                // terrain.
                if (code == tables.skipCharacter)
                {
                    if (buildings is null)
                    {
                        // without a building map an empty tile still counts towards the full map
                        (template, subtract) = (tables.emptyCube, false);
                    }
                    else
                    {
                        char b = buildings.At(x, z);
                        buildingCode = b;
                        // Harbour pieces are handled here because BuildingIndex does not know 'H'
                        // and would report it as invalid.
                        if (b == 'H')
                        {
                            if (tables.allLevelBlocks_Harbor.Count == 0)
                                throw buildings.ErrorAt(name, x, z, "a harbour piece, but the harbour table is empty");
                            harbourPieces++;
                            // Pieces are taken from the end of the table: with 3 templates the
                            // first gets index 2, then 1, then 0, and any further piece stays at
                            // 0. BuildTile repeats this count, so both must change together.
                            harbour = Math.Max(0, tables.allLevelBlocks_Harbor.Count - harbourPieces);
                            (template, subtract) = (tables.allLevelBlocks_Harbor[harbour], false);
                        }
                        else
                        {
                            int index = BuildingIndex(b, tables.skipCharacter, level.buildingSet, out subtract);
                            if (index == Invalid) throw NotABuildingCode(buildings, name, x, z, b);
                            // Empty is negative and must be swapped for the empty-tile template
                            // before it can reach the table as an index.
                            template = index == Empty ? tables.emptyCube : tables.BuildingBlocks[index];
                        }
                    }
                    // The empty-tile template is optional in the tables, so its absence is
                    // reported only when a cell really needs it.
                    if (template is null) throw world.ErrorAt(name, x, z, "an empty tile, but no empty-tile template is set");
                }
                else if (code == tables.BuildingTen)
                {
                    (template, subtract) = (tables.allLevelBlocksA[10], true);
                }
                else
                {
                    // The same code gives the same index in both sets; only the table it is looked
                    // up in differs.
                    int index = TerrainIndex(code, out subtract);
                    if (index == Invalid) throw world.ErrorAt(name, x, z, $"{MapText.Show(code)} is not a terrain code");
                    template = setTable[index];
                    terrain = true;
                }

                // the building map is read only under "#", but a code there that means nothing is still a slip of the author
                if (buildings is not null && code != tables.skipCharacter)
                {
                    // Only validity matters here, so the index and the subtract flag are dropped.
                    // 'H' passes even with an empty harbour table, since no piece is placed.
                    char b = buildings.At(x, z);
                    if (b != 'H' && BuildingIndex(b, tables.skipCharacter, level.buildingSet, out _) == Invalid)
                        throw NotABuildingCode(buildings, name, x, z, b);
                }

                char turn = turns.At(x, z);
                if (turn is < '0' or > '9') throw turns.ErrorAt(name, x, z, $"{MapText.Show(turn)} is not a turn digit (0 to 9)");
                // Digits from 5 up set a flag on the tile's livngWorld part when it is built, so a
                // template without that part is refused. The digits compare correctly as
                // characters because '0' to '9' are consecutive.
                if (turn >= '5' && !HasLivingWorld(template, hasLivingWorld))
                    throw turns.ErrorAt(name, x, z, $"turn digit {turn} is only for road and rail tiles; \"{template.Name}\" has no living world");

                // Road codes are not checked: ApplyRoadCode ignores a character that is not one of
                // its four starting codes.
                char? road = roads?.At(x, z);
                tiles.Add(new TilePlan(x, z, x * level.height + z, template, code, buildingCode, subtract, terrain, harbour, turn, road));
            }
        }
        return new GridPlan(level, tiles);
    }

    private static LevelLoadException NotABuildingCode(MapText buildings, string level, int x, int z, char code) =>
        buildings.ErrorAt(level, x, z, $"{MapText.Show(code)} is not a building code");

    private static MapText? Load(string level, ITextResources resources, string kind, string resource, int width, bool required)
    {
        // An optional map may go unnamed, but once the level names a text, that text must exist,
        // even for an optional map.
        if (string.IsNullOrEmpty(resource))
        {
            if (!required) return null;
            throw new LevelLoadException(level, kind, 0, 0, $"the {kind} is missing: the level names no text for it");
        }
        var label = $"{kind} ({resource})";
        // TextMissing is set only in this case; it makes Prepare show the player a localised
        // message while the log keeps the resource name.
        var text = resources.Load(resource)
                   ?? throw new LevelLoadException(level, label, 0, 0, $"the {kind} is missing: there is no text \"{resource}\"") { TextMissing = true };
        return MapText.Read(level, label, text, width);
    }

    /// <summary>
    /// Both are negative so that they can't be mistaken for a table index.
    /// </summary>
    internal const int Invalid = -1, Empty = -2;

    /// <summary>Terrain table index of a world-map code; tested in the order A B W C D E F G H I J T K Z, then digits.</summary>
    internal static int TerrainIndex(char code, out bool subtract)
    {
        subtract = false;
        switch (code)
        {
            case 'A': return 11;
            case 'B': return 12;
            // 'W' shares index 20 with 'J'.
            case 'W': return 20;
            case 'C': return 13;
            case 'D': return 14;
            case 'E': subtract = true; return 15;
            case 'F': return 16;
            case 'G': return 17;
            case 'H': return 18;
            case 'I': return 19;
            case 'J': return 20;
            case 'T': subtract = true; return 21;
            case 'K': subtract = true; return 22;
            case 'Z': subtract = true; return 23;
        }
        // Digits are their own index. Only '0' can still carry a building: '7' gives index 7 and
        // lowers the count of the full map.
        if (code is >= '0' and <= '9')
        {
            subtract = code != '0';
            return code - '0';
        }
        return Invalid;
    }

    /// <summary>Building table index of a building-map code (harbour pieces aside); tested "#", A B G L S F T I, then digits.</summary>
    internal static int BuildingIndex(char code, char skipCharacter, string buildingSet, out bool subtract)
    {
        subtract = false;
        // The skip character is a setting, not a constant, so it can't be a case of the switch and
        // is tested ahead of it.
        if (code == skipCharacter)
        {
            subtract = true;
            return Empty;
        }
        switch (code)
        {
            case 'A': return 10;
            case 'B': return 11;
            case 'G': return 12;
            case 'L': return 13;
            case 'S': return 14;
            case 'F': return 15;
            case 'T': return 16;
            case 'I': return 17;
            // Set B swaps this one building for entry 18. The case has to come before the general
            // digit rule, which would give 5 for both sets.
            case '5': return buildingSet == "B" ? 18 : 5;
        }
        if (code is >= '0' and <= '9')
        {
            // Of the digits, 0, 8 and 9 lower the count of the full map; '3' gives index 3 and
            // leaves it unchanged.
            subtract = code is '0' or '8' or '9';
            return code - '0';
        }
        return Invalid;
    }

    /// <summary>
    /// A template holds factories, so finding out means making components just to look at their
    /// type. The cache, which lives for one Read, limits that to once per template.
    /// </summary>
    private static bool HasLivingWorld(Template template, Dictionary<Template, bool> cache)
    {
        if (!cache.TryGetValue(template, out var has))
            cache[template] = has = template.Components.Any(make => make() is livngWorld);
        return has;
    }
}
