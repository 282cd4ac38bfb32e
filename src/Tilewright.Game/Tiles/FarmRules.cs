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
        float farming = Food;
        bool polluted = false, bonus = false;
        foreach (var n in neighbours)
        {
            if (rules.Polluters.Contains(n.CubeClass))
            {
                hasPolution = true;
                polluted = true;
            }
            if (n.CubeClass == BuildingClass.Farm && !(isPolluted(n) && (hasPolution || bonus)))
            {
                farming += JoinedFarm;
                bonus = true;
            }
        }
        return new FarmValue(polluted ? PollutedFood : farming, hasPolution);
    }
}
