using Tilewright.Data;

namespace Tilewright.Tiles;

/// <summary>Food of a farm: 5, 2 more per joined farm, 3 when a polluter is next to it.</summary>
public static class FarmRules
{
    public const float Food = 5, JoinedFarm = 2, PollutedFood = 3;

    /// <param name="hasPolution">The farm's own mark so far: once polluted it stays polluted.</param>
    /// <param name="isPolluted">A neighbouring farm's mark as the count stands when this farm is reached.</param>
    public static FarmValue Of(bool hasPolution, IReadOnlyList<CubeSellection> neighbours, Func<CubeSellection, bool> isPolluted, GameRules rules)
    {
        var table = rules.Recount;
        float farming = Food;
        bool polluted = false, bonus = false;
        for (int i = 0; i < neighbours.Count; i++)
        {
            var n = neighbours[i];
            int id = table.IdOf(n.CubeClass);
            if (table.IsPolluter(id))
            {
                hasPolution = true;
                polluted = true;
            }
            if (id == table.Farm && !(isPolluted(n) && (hasPolution || bonus)))
            {
                farming += JoinedFarm;
                bonus = true;
            }
        }
        return new FarmValue(polluted ? PollutedFood : farming, hasPolution);
    }
}
