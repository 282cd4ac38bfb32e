using Tilewright.Tests.Harness;
using static Tilewright.Tests.Harness.MenuEntry;

namespace Tilewright.Tests.Tiles;

public class WarningMarkerTests
{
    // a power plant and a farm in two corners let the menu offer every choice; set B's menu has the wind park,
    // the forest, the saw mill and (on its park button) the second park kind, set A's the first park
    private static GameHarness Play(string set, params (string, string, object)[] menu) =>
        GameHarness.Play(GameHarness.Town(new[] { "Energy", "", "", "", "", "", "", "", "Farm" }, set: set), data: TestData.With(menu));

    private static readonly Dictionary<string, int> Entries = new()
    {
        ["House"] = House, ["Energy"] = Energy, ["WindPark"] = WindPark, ["Park"] = Park, ["Park v2"] = Park, ["Forest"] = Forest,
        ["Hotel"] = Hotel, ["TownHall"] = TownHall, ["AppartmentBuilding"] = Apartment, ["SawMill"] = SawMill, ["Shop"] = Shop,
    };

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
        var h = Play(name is "WindPark" or "Forest" or "SawMill" or "Park v2" ? "B" : "A", TestData.Building(name, cls, cost));
        h.Press(Entries[name]);
        Assert.Equal(name, h.BuildManager.currentBuilding!.Name);
        // the town's totals when the tile is tapped
        (h.GameManager.TotalGoldCount, h.GameManager.currentEnergy, h.GameManager.currentFood) = (gold, energy, food);
        h.Tap(1, 1);
        var b = h.BuildManager;
        foreach (var m in new[] { b.NoMoreMoneyIcon, b.NoMoreEnergyIcon, b.NoMoreFoodIcon, b.NoForestIcon }) m!.Shown = true;

        // the markers' own rule, straight after the tap's build attempt: two rows (a house dearer than the gold in
        // hand, a town hall on 3.5 food) are built by the tap, since the build checks neither
        h.Tile(1, 1).clickMachanics();

        var shown = (b.NoMoreMoneyIcon!.Shown ? "M" : "") + (b.NoMoreEnergyIcon!.Shown ? "E" : "")
                    + (b.NoMoreFoodIcon!.Shown ? "F" : "") + (b.NoForestIcon!.Shown ? "W" : "");
        Assert.Equal(markers, shown);
    }

    [Fact]
    public void No_marker_after_a_build_or_on_a_blocked_tile()
    {
        var h = GameHarness.Play(GameHarness.Town(new[] { "Energy", "Shop", "", "", "", "", "", "", "Farm" }), data: TestData.With());
        h.Press(House);
        h.GameManager.currentEnergy = 0;
        h.Tap(0, 1);
        h.Tap(0, 1);
        Assert.False(h.BuildManager.NoMoreEnergyIcon!.Shown);

        h.BuildManager.NoMoreMoneyIcon!.Shown = true;
        h.Tile(1, 2).buildBlock = true;
        h.Tap(1, 2);
        h.Tap(1, 2);
        Assert.True(h.BuildManager.NoMoreMoneyIcon.Shown);
    }
}
