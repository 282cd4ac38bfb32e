using Tilewright.Data;

namespace Tilewright.Tiles;

/// <summary>What a building earns while it has power, by its class's income kind.</summary>
public static class IncomeRules
{
    public static float Of(CubeSellection tile, int hotelProfit, GameRules rules) => rules.Class(tile.CubeClass).Income switch
    {
        IncomeKind.Resources => tile.resources,
        IncomeKind.ResourcesAndExtra => tile.resources + tile.extraIncome,
        IncomeKind.HotelProfit => hotelProfit,
        _ => 0,
    };
}
