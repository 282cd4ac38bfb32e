using Tilewright.Data;
using Tilewright.Level;

namespace Tilewright.Editor;

/// <summary>The codes the editor paints with and the pictures they show, taken from the templates the level
/// reader would place for them.</summary>
public static class EditorPalette
{
    /// <summary>Every terrain code ("W" reads as "J", so it is left out), "#" erasing a cell.</summary>
    public static readonly IReadOnlyList<PaletteEntry> Terrain =
        "#0123456789%ABCDEFGHIJTKZ".Select(c => new PaletteEntry(c, false)).ToList();

    /// <summary>Every building code; the big city buildings belong to set "A", the wood and wind ones to set "B".</summary>
    public static readonly IReadOnlyList<PaletteEntry> Buildings =
        "0123456789ABGLSFTIH".Select(c => new PaletteEntry(c, true, c switch
        {
            'A' or 'B' or 'G' => "A",
            'L' or 'S' or 'F' => "B",
            _ => "",
        })).ToList();

    public static IEnumerable<PaletteEntry> All => Terrain.Concat(Buildings);

    // what each code is called, as a localisation key: the palette's tooltips and the "painting with" line name it
    private static readonly Dictionary<char, string> TerrainNames = new()
    {
        ['#'] = "Editor Erase", ['0'] = "Editor Ground", ['1'] = "Editor Water", ['2'] = "Editor Shore", ['3'] = "Editor Trees",
        ['4'] = "Editor Rocks", ['5'] = "Editor Hill", ['6'] = "Editor Shore Corner", ['7'] = "Editor Pond", ['8'] = "Editor Plaza",
        ['9'] = "Editor Monument", ['%'] = "Editor Mountain", ['A'] = "Editor Road", ['B'] = "Editor Road Corner", ['C'] = "Editor Road T",
        ['D'] = "Editor Crossroads", ['E'] = "Editor Bridge", ['F'] = "Editor Rail", ['G'] = "Editor Rail Corner",
        ['H'] = "Editor Level Crossing", ['I'] = "Editor Road End", ['J'] = "Editor Living Street", ['T'] = "Editor Tunnel",
        ['K'] = "Editor Pier", ['Z'] = "Editor Boat",
    };

    private static readonly Dictionary<char, string> BuildingNames = new()
    {
        ['#'] = "Editor Empty", ['0'] = "Editor Statue", ['1'] = "House", ['2'] = "Energy Plant", ['3'] = "Farm", ['4'] = "Shop",
        ['5'] = "Park", ['6'] = "Office", ['7'] = "Factory", ['8'] = "Editor Well", ['9'] = "Editor Trees", ['A'] = "Appartment",
        ['B'] = "Big Office", ['G'] = "Hotel", ['L'] = "WindPark", ['S'] = "SawMill", ['F'] = "Forest", ['T'] = "TownHall",
        ['I'] = "TrainStation", ['H'] = "Editor Harbour",
    };

    /// <summary>The localisation key of what a palette entry paints ("Editor Water", "House").</summary>
    public static string NameKey(PaletteEntry entry) =>
        (entry.IsBuilding ? BuildingNames : TerrainNames).GetValueOrDefault(entry.Code, entry.IsBuilding ? "Buildings" : "Terrain");

    /// <summary>The picture key of a code in a building set ("" for an erased cell or a code without a template).</summary>
    public static string Picture(GameData data, char code, bool isBuilding, string set)
    {
        if (!isBuilding)
        {
            if (code == CellCode.Erased) return "";
            if (code == '%') return Model(data.allLevelBlocksA, 10);
            int index = LevelMapReader.TerrainIndex(code, out _);
            return index < 0 ? "" : Model(set == "B" ? data.allLevelBlocksB : data.allLevelBlocksA, index);
        }
        if (code == 'H') return Model(data.allLevelBlocks_Harbor, 0);
        int building = LevelMapReader.BuildingIndex(code, CellCode.Erased, set, out _);
        return building < 0 ? "" : Model(data.BuildingBlocks, building);
    }

    private static string Model(IReadOnlyList<Platform.Template> table, int index) =>
        index < table.Count && table[index].VisualKey.Length > 0 ? "model:" + table[index].VisualKey : "";
}
