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
