using System.Globalization;
using Tilewright.Data;
using Tilewright.Platform;
using Tilewright.Tiles;

namespace Tilewright.Tests.Rules;

/// <summary>
/// Lone tile records on a small board, linked to their four neighbours, from a text: rows separated by
/// "/", classes by ","; "-" is empty ground, "*" the big version, ":r" the resources and "~" a tile
/// without power (for example "House*, Train:4 / -, Shop~").
/// </summary>
internal static class Board
{
    public static string DataFolder => Path.Combine(AppContext.BaseDirectory, "data");

    public static string ShippedRulesText => new FileTextResources(DataFolder).Load(GameRules.File)!;

    public static List<CubeSellection> Parse(string text)
    {
        var rows = text.Split('/').Select(r => r.Split(',', StringSplitOptions.TrimEntries).Select(One).ToList()).ToList();
        for (int y = 0; y < rows.Count; y++)
            for (int x = 0; x < rows[y].Count; x++)
                foreach (var (dx, dy) in new[] { (-1, 0), (1, 0), (0, -1), (0, 1) })
                    if (y + dy >= 0 && y + dy < rows.Count && x + dx >= 0 && x + dx < rows[y + dy].Count)
                        rows[y][x].neigbors.Add(rows[y + dy][x + dx]);
        return rows.SelectMany(r => r).ToList();
    }

    private static CubeSellection One(string token)
    {
        var tile = new CubeSellection();
        if (token.EndsWith('~')) { tile.NoElectrisity = true; token = token[..^1]; }
        if (token.Split(':') is [var name, var r]) { tile.resources = float.Parse(r, CultureInfo.InvariantCulture); token = name; }
        if (token.EndsWith('*')) { tile.bigVersion = true; token = token[..^1]; }
        tile.CubeClass = token == "-" ? BuildingClass.None : token;
        return tile;
    }

    /// <summary>The 1-based line of the first occurrence of a text.</summary>
    public static int LineOf(string text, string part) => text[..text.IndexOf(part, StringComparison.Ordinal)].Count(c => c == '\n') + 1;
}
