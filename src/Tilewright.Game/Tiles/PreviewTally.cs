using Tilewright.Data;

namespace Tilewright.Tiles;

/// <summary>The five changes of a preview as they are summed up, and the icons over the neighbours.</summary>
internal sealed class PreviewTally
{
    public float E, F, G, P, H;
    /// <summary>The icons over the neighbours, each with the gold its row gives (a coin sign shows it), or for a farm's
    /// sign the food.</summary>
    public readonly List<(CubeSellection Tile, int Icon, float Amount)> Icons = new();

    /// <summary>Adds what the first matching row says a neighbour gets; false when no row matches.</summary>
    public bool Apply(IReadOnlyList<NeighbourRule> rows, CubeSellection n)
    {
        if (NeighbourRule.First(rows, n.CubeClass) is not { } row) return false;
        if (row.Icon != 0) Icons.Add((n, row.Icon, row.Icon == 5 ? row.Food : row.Gold));
        H += row.Value(false, n.bigVersion, n.resources);
        F += row.Food;
        G += row.Gold;
        return true;
    }

    public PreviewChanges Result() => new(E, F, G, P, H, Icons);
}
