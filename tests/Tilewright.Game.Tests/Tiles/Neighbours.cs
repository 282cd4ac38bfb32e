using Tilewright.Tiles;

namespace Tilewright.Tests.Tiles;

/// <summary>
/// Builds a lone tile record with neighbours from a short text: classes separated by commas, "-" for
/// an empty tile, a trailing "*" for the big version, ":r" for the neighbour's resources and "!" for
/// a neighbour already marked polluted (for example "House*, Train:4, -, Farm!").
/// </summary>
public static class Neighbours
{
    public static CubeSellection Around(string own, string neighbours, bool big = false) =>
        new() { CubeClass = own, bigVersion = big, neigbors = Parse(neighbours) };

    public static List<CubeSellection> Parse(string text) =>
        text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).Select(One).ToList();

    private static CubeSellection One(string token)
    {
        var tile = new CubeSellection();
        if (token.EndsWith('!')) { tile.hasPolution = true; token = token[..^1]; }
        if (token.Split(':') is [var name, var r]) { tile.resources = float.Parse(r, System.Globalization.CultureInfo.InvariantCulture); token = name; }
        if (token.EndsWith('*')) { tile.bigVersion = true; token = token[..^1]; }
        tile.CubeClass = token == "-" ? "" : token;
        return tile;
    }
}
