using Tilewright.Data;
using Tilewright.Economy;

namespace Tilewright.Tests.Rules;

public class TownRecountTests
{
    private static RecountResult Count(string board, int hotelProfit = 0, int builds = 0, int energyOutput = 10) =>
        TownRecount.Count(Board.Parse(board), new RecountSettings
        {
            HousesToBuild = 5, PopulationOutput = 2, EnergyOutput = energyOutput, HotelProfit = hotelProfit, BuildCounter = builds,
        }, GameRules.Shipped);

    [Theory]
    [InlineData("-", 0, 0, 0, 0, 0, 5)]
    [InlineData("House", -1, 0, 2, 0, 0, 4)]
    [InlineData("House*", -2, 0, 4, 0, 0, 3)]
    // power plant −2 and a road −1 on the house; the plant feeds the house
    [InlineData("Energy, House, Trafic", 9, 0, 2, 0, -3, 4)]
    // a track with traffic 4 costs an apartment twice that
    [InlineData("House*, Train:4", -2, 0, 4, 0, -8, 3)]
    // the office between a shop and a factory minds only the factory
    [InlineData("Shop:3, Office:2, Industrie:3", -3, 0, 0, 8, -1, 5)]
    [InlineData("Shop:3~, Office:2~, Industrie:3~", -3, 0, 0, 0, -1, 5)]
    [InlineData("Farm, Farm", -2, 14, 0, 0, 0, 5)]
    [InlineData("Farm, Energy", 9, 3, 0, 0, 0, 5)]
    [InlineData("Train Station, -, SawMill, -, Harbor", -5, 0, 0, 0, 0, 5)]
    public void The_recount_adds_up_every_tile(string board, float energy, float food, float people, float gold, float happy, float housesLeft)
    {
        var r = Count(board);
        Assert.Equal((energy, food, people, gold, happy, housesLeft), (r.Energy, r.Food, r.Population, r.ExtraGold, r.Happiness, r.HousesToBuild));
    }

    [Theory]
    [InlineData(10, 5)]
    // half an odd output is rounded down
    [InlineData(5, 2)]
    public void A_wind_park_makes_half_the_power_plant_output(int output, float energy) =>
        Assert.Equal(energy, Count("WindPark", energyOutput: output).Energy);

    [Theory]
    [InlineData(-1, -1)]
    [InlineData(2, 2)]
    public void A_powered_hotel_earns_the_hotel_profit_even_when_it_is_negative(int profit, float gold)
    {
        var r = Count("Hotel", hotelProfit: profit);
        Assert.Equal((gold, 4f, -2f), (r.ExtraGold, r.Population, r.Energy));
    }

    [Theory]
    // shops and parks add, power plants and factories take away, less three
    [InlineData("Shop, Park, Shop", 0)]
    [InlineData("Shop, Energy, Industrie", -4)]
    [InlineData("-", -3)]
    public void The_hotel_profit_follows_the_town(string board, int profit) =>
        Assert.Equal(profit, TownRecount.HotelProfit(Board.Parse(board), GameRules.Shipped));

    [Theory]
    // each town hall charges one for every building that is not a town hall
    [InlineData("TownHall, Park", 3, 1, 1 - 2)]
    [InlineData("TownHall, -, TownHall", 5, 2, -6)]
    public void Town_halls_charge_for_every_other_building(string board, int builds, int halls, float happy)
    {
        var r = Count(board, builds: builds);
        Assert.Equal((halls, happy), (r.TownhallCount, r.Happiness));
    }

    [Fact]
    public void A_farm_sees_the_pollution_its_neighbour_got_earlier_in_the_same_count()
    {
        // the first farm is polluted by the plant before the second is valued: with another
        // joined farm before it, the second farm gets no bonus for the polluted one
        var tiles = Board.Parse("Energy, Farm / Farm, Farm");
        var r = TownRecount.Count(tiles, new RecountSettings(), GameRules.Shipped);
        var farms = r.Tiles.Select(t => t.Farm).ToList();
        Assert.Equal(new float?[] { null, 3, 3, 7 }, farms.Select(f => f?.Farming).ToArray());
        Assert.Equal(new bool?[] { null, true, true, false }, farms.Select(f => f?.HasPollution).ToArray());
    }

    [Fact]
    public void Counting_changes_no_tile()
    {
        var tiles = Board.Parse("House, Trafic / Farm, Energy");
        foreach (var t in tiles) t.happyness = 99;
        var first = TownRecount.Count(tiles, new RecountSettings(), GameRules.Shipped);
        var second = TownRecount.Count(tiles, new RecountSettings(), GameRules.Shipped);

        Assert.All(tiles, t => Assert.Equal(99, t.happyness));
        Assert.False(tiles[2].hasPolution);
        Assert.Equal(first.Happiness, second.Happiness);
        Assert.Equal(first.Food, second.Food);
    }

    [Fact]
    public void The_counted_values_come_from_the_rules_file()
    {
        var rules = GameRules.FromText(Board.ShippedRulesText.Replace(
            "\"House\": { \"energyUse\": 1,", "\"House\": { \"energyUse\": 3,"));
        var r = TownRecount.Count(Board.Parse("House*"), new RecountSettings(), rules);
        Assert.Equal(-6, r.Energy);
    }
}
