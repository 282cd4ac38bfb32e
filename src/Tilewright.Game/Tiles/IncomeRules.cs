using Tilewright.Data;

namespace Tilewright.Tiles;

/// <summary>What a building earns while it has power, by its class's income kind.</summary>
public static class IncomeRules
{
    public static float Of(CubeSellection tile, int hotelProfit, GameRules rules) => Of(tile, rules.Class(tile.CubeClass), hotelProfit);

    /// <param name="rule">The rule of the tile's class.</param>
    public static float Of(CubeSellection tile, ClassRule rule, int hotelProfit) => rule.Income switch
    {
        IncomeKind.Resources => tile.resources,
        IncomeKind.ResourcesAndExtra => tile.resources + tile.extraIncome,
        IncomeKind.HotelProfit => hotelProfit,
        _ => 0,
    };
}
