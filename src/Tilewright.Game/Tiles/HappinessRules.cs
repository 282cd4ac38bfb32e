using Tilewright.Data;

namespace Tilewright.Tiles;

/// <summary>The happiness a tile of a class gets from its neighbours, from the rules' happiness table.</summary>
public static class HappinessRules
{
    /// <param name="basicHappyness">The tile's base before the count; classes that reset it start from 0.</param>
    /// <param name="ignored">Neighbour classes left out (the preview's differences).</param>
    public static HappinessResult Of(string cubeClass, bool big, float basicHappyness, bool noPower, bool noFood,
        IReadOnlyList<CubeSellection> neighbours, GameRules rules, IReadOnlySet<string>? ignored = null)
    {
        if (rules.HappinessOf(cubeClass) is not { } rule) return new HappinessResult(0, basicHappyness);
        float happy = 0, basic = rule.ResetsBase ? 0 : basicHappyness;
        foreach (var n in neighbours)
        {
            if (noFood && rule.NoFoodPerNeighbour) happy += rule.Hunger(big);
            if (ignored?.Contains(n.CubeClass) == true) continue;
            if (NeighbourRule.First(rule.Neighbours, n.CubeClass) is not { } row) continue;
            float v = row.Value(big, n.bigVersion, n.resources);
            if (row.OnBase) basic += v;
            else happy += v;
        }
        if (noPower) happy += rule.NoPower;
        if (noFood && !rule.NoFoodPerNeighbour) happy += rule.Hunger(big);
        return new HappinessResult(happy, basic);
    }
}
