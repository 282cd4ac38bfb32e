using Tilewright.Data;

namespace Tilewright.Tiles;

/// <summary>The happiness a tile of a class gets from its neighbours, from the rules' happiness table.</summary>
public static class HappinessRules
{
    /// <param name="basicHappiness">The tile's base before the count; classes that reset it start from 0.</param>
    /// <param name="ignored">Neighbour classes left out (the preview's differences).</param>
    public static HappinessResult Of(string cubeClass, bool big, float basicHappiness, bool noPower, bool noFood,
        IReadOnlyList<CubeSellection> neighbours, GameRules rules, IReadOnlySet<string>? ignored = null) =>
        Of(rules.Recount.IdOf(cubeClass), big, basicHappiness, noPower, noFood, neighbours, rules.Recount, ignored);

    /// <param name="classId">The tile's class number in <paramref name="table"/>.</param>
    public static HappinessResult Of(int classId, bool big, float basicHappiness, bool noPower, bool noFood,
        IReadOnlyList<CubeSellection> neighbours, RecountTable table, IReadOnlySet<string>? ignored = null)
    {
        if (table.Happiness(classId) is not { } rule) return new HappinessResult(0, basicHappiness);
        float happy = 0, basic = rule.ResetsBase ? 0 : basicHappiness;
        for (int i = 0; i < neighbours.Count; i++)
        {
            var n = neighbours[i];
            if (noFood && rule.NoFoodPerNeighbour) happy += rule.Hunger(big);
            if (ignored?.Contains(n.CubeClass) == true) continue;
            if (table.FirstRow(classId, table.IdOf(n.CubeClass)) is not { } row) continue;
            float v = row.Value(big, n.bigVersion, n.resources);
            if (row.OnBase) basic += v;
            else happy += v;
        }
        if (noPower) happy += rule.NoPower;
        if (noFood && !rule.NoFoodPerNeighbour) happy += rule.Hunger(big);
        return new HappinessResult(happy, basic);
    }
}
