namespace Tilewright.Tests.Tiles;

public class WarningMarkerTests
{
    // Markers after a refused build tap: M money, E energy, F food, W forest.
    [Theory]
    [InlineData("House", "House", 2, 5, 0, 1, "EF")]
    [InlineData("House", "House", 6, 5, 3, 2, "M")]
    [InlineData("Energy", "Energy", 2, 1, 0, 0, "M")]
    [InlineData("WindPark", "WindPark", 4, 10, 5, 5, "")]
    [InlineData("Park", "Park", 3, 5, 0, 0, "")]
    [InlineData("Park v2", "Park v2", 3, 5, -1, 0, "")]
    [InlineData("Forest", "Forest", 3, 2, 0, 0, "M")]
    [InlineData("Hotel", "Hotel", 2, 5, 3, 3, "F")]
    [InlineData("TownHall", "TownHall", 2, 5, 3, 3.5, "F")]
    [InlineData("Hotel", "Hotel", 2, 5, 3, 4, "")]
    [InlineData("AppartmentBuilding", "House", 2, 5, 3, 0, "")]
    [InlineData("SawMill", "SawMill", 5, 0, 0, 0, "W")]
    [InlineData("Shop", "Shop", 2, 5, 0, 0, "E")]
    public void Markers_tell_why_a_build_was_refused(string name, string cls, int cost, float gold, float energy, float food, string markers)
    {
        var grid = new TileGrid(3);
        grid.Choose(TileGrid.Building(name, cls, cost));
        grid.Economy.TotalGoldCount = gold;
        grid.Economy.currentEnergy = energy;
        grid.Economy.currentFood = food;
        var b = grid.Builder;
        foreach (var m in new[] { b.NoMoreMoneyIcon, b.NoMoreEnergyIcon, b.NoMoreFoodIcon, b.NoForestIcon }) m!.Shown = true;

        grid.Tile(1, 1).clickMachanics();

        var shown = (b.NoMoreMoneyIcon!.Shown ? "M" : "") + (b.NoMoreEnergyIcon!.Shown ? "E" : "")
                    + (b.NoMoreFoodIcon!.Shown ? "F" : "") + (b.NoForestIcon!.Shown ? "W" : "");
        Assert.Equal(markers, shown);
    }

    [Fact]
    public void No_marker_after_a_build_or_on_a_blocked_tile()
    {
        var grid = new TileGrid(3, "Shop");
        grid.Choose("House");
        grid.Economy.currentEnergy = 0;
        grid.Tile(0, 0).clickMachanics();
        Assert.False(grid.Builder.NoMoreEnergyIcon!.Shown);

        grid.Builder.NoMoreMoneyIcon!.Shown = true;
        grid.Tile(2, 2).buildBlock = true;
        grid.Tile(2, 2).clickMachanics();
        Assert.True(grid.Builder.NoMoreMoneyIcon.Shown);
    }
}
