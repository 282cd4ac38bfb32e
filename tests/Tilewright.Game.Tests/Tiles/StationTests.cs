/*
 * Checks the one building that may replace another: a station goes on a straight track, and other
 * choices are refused there. The tests share one small grid but build it afresh, choose from the
 * menu, then tap the track twice, the first tap for the preview and the second for the build. Two
 * tests make the station fail, once at the tile and once in the menu, and then try a house to see
 * that the track did not stay open. The track's hasBuilding flag is what shows it closed.
 */
using Tilewright.Tests.Harness;
using Tilewright.World;
using static Tilewright.Tests.Harness.MenuEntry;

namespace Tilewright.Tests.Tiles;

public class StationTests
{
    // (1,1) is a straight track on the "B" side, turned a quarter; a factory earning 2 stands at (2,1); a power
    // plant and a farm in two corners. The menu's station keeps its own turn flag.
    private static GameHarness TrackGrid() => GameHarness.Play(
        GameHarness.Board("#0#\n0F0\n0#0", build: "2#3\n###\n#7#", turns: "000\n010\n000", road: "000\n0D0\n000", set: "B", worldLevel: 3, startGold: 20),
        data: TestData.With(TestData.Tile("Placed Industrie", new { CubeClass = "Industrie", resources = 2 }),
            ("Train Station", "livingWorld", new { activeTurnSide = "A", turnLeft = true })));

    [Fact]
    public void A_station_goes_on_a_straight_track_and_keeps_its_side_and_turn()
    {
        var h = TrackGrid();
        // The start is checked first, because the 90 degrees expected of the preview and the
        // station come from this track.
        Assert.Equal(("TrainStraight", 90f), (h.Tile(1, 1).CubeClass, h.Tile(1, 1).Object.Yaw));
        h.Press(Station);

        h.Tap(1, 1);
        var preview = h.Tile(1, 1).hoverObject!;
        Assert.Equal(90, preview.Yaw);
        h.Tap(1, 1);

        // The tile is fetched again after the build, so the checks read what now stands in the
        // grid.
        var station = h.Tile(1, 1);
        Assert.Equal("Train Station", station.CubeClass);
        Assert.True(preview.IsDestroyed);
        Assert.Equal(90, station.Object.Yaw);
        Assert.Equal(new System.Numerics.Vector3(45, -45, 0), station.LabelCanvasAngles);
        var world = station.Object.GetComponent<livngWorld>()!;
        // The menu's station says "A" and the track was laid as "B", so "B" here can only have
        // come from the track.
        Assert.Equal("B", world.activeTurnSide);
        Assert.True(world.turnLevelSaved);
        // The factory beside the station earns 2, and the station brings it the same again as
        // extra income.
        Assert.Equal(2, h.Tile(2, 1).extraIncome);
    }

    [Fact]
    public void A_refused_station_leaves_the_track_closed_to_other_buildings()
    {
        var h = TrackGrid();
        var track = h.Tile(1, 1);
        h.Press(Station);
        // the power fails after the choice
        var energy = h.GameManager.currentEnergy;
        // Power is taken away only after the choice; earlier, the menu itself would refuse the
        // station and the tile would never be asked.
        h.GameManager.currentEnergy = 0;

        h.Tap(1, 1);
        h.Tap(1, 1);

        Assert.Equal("error", h.Sounds[^1]);
        Assert.True(track.hasBuilding);
        Assert.True(h.BuildManager.NoMoreEnergyIcon!.Shown);

        h.GameManager.currentEnergy = energy;
        h.Press(House);
        h.Tap(0, 1); // a tap elsewhere resets the track
        h.Tap(1, 1);
        // With a house chosen, the first tap on a closed track gives no preview, and the second
        // below builds nothing.
        Assert.Null(track.hoverObject);
        h.Tap(1, 1);
        Assert.Equal("TrainStraight", h.Tile(1, 1).CubeClass);
        Assert.True(h.Log.Contains("already build"));
    }

    [Fact]
    public void A_station_refused_in_the_menu_leaves_the_track_closed()
    {
        var h = TrackGrid();
        var track = h.Tile(1, 1);
        var energy = h.GameManager.currentEnergy;
        // too little power for a station: the menu refuses it, the template and preview go, the record stays behind
        h.GameManager.currentEnergy = 1;
        h.Press(Station);
        Assert.Null(h.BuildManager.currentBuilding);

        // No building is chosen now, yet the two taps must not open the track through the record
        // left behind.
        h.Tap(1, 1);
        h.Tap(1, 1);
        Assert.True(track.hasBuilding);

        // Power is restored so that the house can be chosen and only the track can stop it.
        h.GameManager.currentEnergy = energy;
        h.Press(House);
        h.Tap(0, 1);
        h.Tap(1, 1);
        h.Tap(1, 1);
        Assert.Equal("TrainStraight", h.Tile(1, 1).CubeClass);
    }

    [Fact]
    public void Any_other_building_on_a_track_is_already_built()
    {
        var h = TrackGrid();
        h.Press(Shop);
        h.Tap(1, 1);
        Assert.Null(h.Tile(1, 1).hoverObject);
        h.Tap(1, 1);
        Assert.True(h.Log.Contains("already build"));
        Assert.Equal("TrainStraight", h.Tile(1, 1).CubeClass);
    }
}
