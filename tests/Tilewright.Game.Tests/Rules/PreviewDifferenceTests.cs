/*
 * Checks what CubeSellection.EstimatePreview foretells for a building before it is placed. One
 * theory sets the estimate beside HappinessRules.Of for the same neighbours; another removes a row
 * of the differences table through Without and expects the ignored neighbour to count again. The
 * last test does the same for the gold a power loss costs.
 */
using Tilewright.Data;
using Tilewright.Tiles;

namespace Tilewright.Tests.Rules;

/// <summary>The preview reads the recount's happiness table, except where its differences table says otherwise.</summary>
public class PreviewDifferenceTests
{
    private static readonly GameRules Shipped = GameRules.Shipped;

    /// <summary>The shipped rules with one row of the differences table taken out.</summary>
    private static GameRules Without(string section, string ignored)
    {
        var text = Board.ShippedRulesText;
        // The row is found as raw text, so its spacing and the order of its members must match the
        // file. Without a match at is -1 and the next IndexOf throws.
        int at = text.IndexOf($"{{ \"section\": \"{section}\", \"ignore\": [\"{ignored}\"]", StringComparison.Ordinal);
        int end = text.IndexOf('}', at) + 1;
        // The comma behind the row goes with it, or two separators would stand in a row and the
        // text would not parse.
        if (text[end] == ',') end++;
        return GameRules.FromText(text[..at] + text[end..]);
    }

    private static float PreviewHappiness(string preview, string chosen, string around, GameRules rules) =>
        CubeSellection.EstimatePreview(new PreviewInputs
        {
            PreviewName = preview, ChosenClass = chosen, Neighbours = Board.Parse(around), CurrentEnergy = 10, Rules = rules,
        }).Happiness;

    /// <summary>
    /// In the shop case the saw mill takes 1 and the park adds 1, so the recount gives 0, while the
    /// estimate skips the saw mill and keeps 1.
    /// </summary>
    [Theory]
    // same as the recount
    [InlineData("House_Build", "House", false, "Shop, Trafic, Train:3", -3, -3)]
    [InlineData("Apparment_build", "House", true, "Office, Trafic, Energy", -6, -6)]
    [InlineData("Office_Build", "Office", false, "Energy, SawMill", -3, -3)]
    [InlineData("Townhall_build", "TownHall", false, "Forest, Harbor", 0, 0)]
    // the differences table: the estimate leaves these neighbours out
    [InlineData("House_Build", "House", false, "Park v2", 0, 1)]
    [InlineData("Apparment_build", "House", true, "Park v2, Park v2", 0, 2)]
    [InlineData("Shop_Build", "Shop", false, "SawMill, Park", 1, 0)]
    public void The_preview_estimates_a_buildings_own_happiness_by_the_recounts_rule(string preview, string cls, bool big,
        string around, float estimate, float recount)
    {
        Assert.Equal(estimate, PreviewHappiness(preview, cls, around, Shipped));
        Assert.Equal(recount, HappinessRules.Of(cls, big, 0, false, false, Board.Parse(around), Shipped).Total);
    }

    [Theory]
    [InlineData("House_Build", "House", "Park v2", "Park v2", 1)]
    [InlineData("Shop_Build", "Shop", "SawMill", "SawMill", -1)]
    public void Without_its_row_in_the_differences_table_the_preview_counts_the_neighbour(string preview, string cls,
        string ignored, string around, float estimate) =>
        Assert.Equal(estimate, PreviewHappiness(preview, cls, around, Without(preview, ignored)));

    [Fact]
    public void A_power_loss_estimate_leaves_the_hotels_profit_out_unless_the_table_says_otherwise()
    {
        var grid = Board.Parse("Hotel, Shop:3");
        PreviewInputs Inputs(GameRules rules) => new()
        {
            PreviewName = "House_Build", ChosenClass = BuildingClass.House, CurrentEnergy = 1, CurrentHotelProfit = 5, Grid = grid, Rules = rules,
        };

        Assert.Equal(-3, CubeSellection.EstimatePreview(Inputs(Shipped)).Gold);
        // The shop's 3 resources are lost under both rule sets; with the Hotel row gone the
        // current hotel profit of 5 goes too, so -3 - 5 = -8.
        Assert.Equal(-8, CubeSellection.EstimatePreview(Inputs(Without(GameRules.IncomeSection, "Hotel"))).Gold);
    }
}
