/*
 * Checks the rules a tile applies to its neighbours: what may stand beside what, which
 * surroundings are favourable, how farms join or suffer pollution, and how stations raise industry
 * income. Nearly all tiles are lone records made by Neighbours.Around from a short text, so no
 * grid or game is started. A scene is needed only where farm parts are shown and hidden.
 */
using Tilewright.Economy;
using Tilewright.Platform;
using Tilewright.Tiles;

namespace Tilewright.Tests.Tiles;

public class PlacementRuleTests
{
    /// <summary>
    /// One unfit neighbour is enough to refuse. Park passes in the first row, so in "Park, Park v2"
    /// it is Park v2 that fails the test.
    /// </summary>
    [Theory]
    [InlineData("-, Farm, Park, Harbor", true)]
    [InlineData("WindPark, Trafic, Construction, Train", true)]
    [InlineData("TrainStraight, Forest, SawMill", true)]
    [InlineData("Park, Park v2", false)]
    [InlineData("Farm, House", false)]
    [InlineData("Energy", false)]
    [InlineData("Shop", false)]
    [InlineData("Office", false)]
    [InlineData("Industrie", false)]
    [InlineData("Hotel", false)]
    [InlineData("Train Station", false)]
    [InlineData("TownHall", false)]
    public void A_wind_park_needs_open_surroundings(string neighbours, bool allowed) =>
        Assert.Equal(allowed, Neighbours.Around("", neighbours).canBuildWindPark());

    [Theory]
    [InlineData("House", "WindPark, -", false)]
    [InlineData("Park v2", "WindPark", false)]
    [InlineData("Hotel", "Trafic, WindPark", false)]
    [InlineData("Farm", "WindPark", true)]
    [InlineData("Park", "WindPark", true)]
    [InlineData("Forest", "WindPark", true)]
    [InlineData("SawMill", "WindPark", true)]
    [InlineData("House", "Energy, Shop", true)]
    public void Only_the_wind_park_set_may_stand_next_to_a_wind_park(string chosen, string neighbours, bool allowed)
    {
        var tile = Neighbours.Around("", neighbours);
        // The rule takes the class to be built from the build manager's current choice and not
        // from the tile, which is still empty, so the choice must be set first.
        tile._buildManager = new BuildManager { currentBuildingScript = new CubeSellection { CubeClass = chosen } };
        Assert.Equal(allowed, tile.canBuildingNextToWindPark());
    }

    [Theory]
    [InlineData("Trafic, Forest", true)]
    [InlineData("Park, SawMill, -", false)]
    public void A_saw_mill_needs_a_forest(string neighbours, bool allowed) =>
        Assert.Equal(allowed, Neighbours.Around("", neighbours).canBuildSawMill());

    /// <summary>
    /// The argument is a template name such as "BigOffice", which need not equal a tile class. For
    /// an Office one big House is enough, while a single plain House is not.
    /// </summary>
    [Theory]
    [InlineData("House", "Farm, Park, Trafic", true)]
    [InlineData("House", "Park v2, Shop, Train, TrainStraight", false)]
    [InlineData("House", "Forest, Harbor", false)]
    [InlineData("Hotel", "Park v2", true)]
    [InlineData("Hotel", "Shop, Energy", false)]
    [InlineData("SawMill", "Forest, Park", false)]
    [InlineData("Shop", "House, Park", false)]
    [InlineData("Farm", "Farm, Farm, Energy", true)]
    [InlineData("Farm", "Farm, Industrie", false)]
    [InlineData("Office", "House*, SawMill", true)]
    [InlineData("Office", "House, SawMill", false)]
    [InlineData("Office", "House, Harbor, Construction, House*", true)]
    [InlineData("AppartmentBuilding", "Park, Shop", false)]
    [InlineData("BigOffice", "House", false)]
    public void Favourable_surroundings_by_template_name(string type, string neighbours, bool favourable) =>
        Assert.Equal(favourable, Neighbours.Around("", neighbours).checkNeigboreStatus(type));

    /// <summary>
    /// A clean farm starts at 5 and gains 2 for each clean farm beside it, so two give 9. An
    /// Industrie next to the same pair brings it down to 3 and sets the mark. A marked neighbour
    /// does not pass its mark on: "Farm!" leaves an unmarked farm unmarked, with 7.
    /// </summary>
    [Theory]
    [InlineData("-, Trafic", false, 5, false)]
    [InlineData("Farm, Farm", false, 9, false)]
    [InlineData("Farm, Farm, Industrie", false, 3, true)]
    [InlineData("Energy, -", false, 3, true)]
    [InlineData("Farm!", false, 7, false)]
    [InlineData("Farm!", true, 5, true)]
    [InlineData("Farm!, Farm!", false, 7, false)]
    [InlineData("Farm!, Farm", true, 7, true)]
    public void Farm_value(string neighbours, bool markedBefore, float food, bool markedAfter)
    {
        var farm = Neighbours.Around("Farm", neighbours);
        // The mark is an input as well as a result: beside one marked farm, a farm marked earlier
        // yields 5 instead of 7.
        farm.hasPolution = markedBefore;
        farm.GetFarmVallue();
        Assert.Equal(food, farm.farming);
        Assert.Equal(food, farm.resources);
        Assert.Equal(markedAfter, farm.hasPolution);
    }

    /// <summary>
    /// The answer comes from the neighbours of the tile the method is called on; the record passed
    /// in is blank. A SawMill does not count as a polluter.
    /// </summary>
    [Theory]
    [InlineData("Farm, Industrie", true)]
    [InlineData("Energy", true)]
    [InlineData("Farm, SawMill, House", false)]
    public void Farm_pollution_test(string neighbours, bool polluted) =>
        Assert.Equal(polluted, Neighbours.Around("", neighbours).isFarmPoluted(new CubeSellection()));

    [Fact]
    public void A_new_farm_joins_the_farms_around_it_but_keeps_its_own_parts()
    {
        var scene = new Scene("farms", GameServices.ForTests());
        // Gives each tile both farm parts whatever its class, so the Shop would show a wrong
        // change too.
        CubeSellection Farm(string cls)
        {
            var tile = new CubeSellection { CubeClass = cls, FarmHouse = scene.CreateObject("house"), ExtraField = scene.CreateObject("field") };
            // The start is house shown and field hidden; joining a farm swaps the two.
            tile.ExtraField.SetActive(false);
            return tile;
        }
        var newFarm = Farm("Farm");
        var left = Farm("Farm");
        var shop = Farm("Shop");
        newFarm.neigbors = new() { left, shop };

        // The new farm is both the tile that acts and the argument. Only its Farm neighbour
        // changes, while its own house stays visible.
        newFarm.farmMachanics(newFarm);

        Assert.False(left.FarmHouse!.Active);
        Assert.True(left.ExtraField!.Active);
        Assert.True(shop.FarmHouse!.Active);
        Assert.True(newFarm.FarmHouse!.Active);
        Assert.False(newFarm.ExtraField!.Active);

        // something other than a farm joins nothing
        var house = Farm("House");
        house.neigbors = new() { shop, left };
        // The first half hid this house, so it is shown again; otherwise the last check would fail
        // whatever the House did.
        left.FarmHouse.SetActive(true);
        house.farmMachanics(house);
        Assert.True(left.FarmHouse.Active);
    }

    /// <summary>
    /// The result is a whole number with the fraction cut off: 1.5 gives 1. In the second row it is
    /// not the sum of both neighbours, which would be 4.5.
    /// </summary>
    [Theory]
    [InlineData("Industrie:2.5, House", 2)]
    [InlineData("SawMill:3, Industrie:1.5", 1)]
    [InlineData("House, Trafic", 0)]
    public void A_station_doubles_the_industry_beside_it(string neighbours, int result)
    {
        var station = Neighbours.Around("Train Station", neighbours);
        Assert.Equal(result, station.trainStationReaction());
        // Each SawMill or Industrie gets extra income equal to its own resources, fraction
        // included; other neighbours stay at 0.
        foreach (var n in station.neigbors)
            Assert.Equal(n.CubeClass is "SawMill" or "Industrie" ? n.resources : 0, n.extraIncome);
    }

    /// <summary>
    /// Beside a station 2.5 + 2.5 gives 5. Plain track does not count, so the extra stays 0 and 2.5
    /// is cut to 2.
    /// </summary>
    [Theory]
    [InlineData("Train Station, House", 2.5f, 2.5f, 5)]
    [InlineData("TrainStraight, House", 2.5f, 0f, 2)]
    public void Industry_next_to_a_station_earns_twice(string neighbours, float resources, float extra, int result)
    {
        var site = Neighbours.Around("Industrie", neighbours);
        var factory = new CubeSellection { CubeClass = "Industrie", resources = resources };
        // The neighbours are read from the site, but the extra income is written to the factory
        // passed in.
        Assert.Equal(result, site.NextTotrainStationReaction(factory));
        Assert.Equal(extra, factory.extraIncome);

        // the grid-build check works on the tile itself
        site.resources = resources;
        // This variant takes no argument, so the site needs resources of its own before the call.
        site.CheckTrainstationBuilds();
        Assert.Equal(extra, site.extraIncome);
    }
}
