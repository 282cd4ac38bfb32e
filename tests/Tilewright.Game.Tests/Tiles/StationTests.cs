using Tilewright.World;

namespace Tilewright.Tests.Tiles;

public class StationTests
{
    // (1,1) is a straight track on the "B" side, turned a quarter; a factory stands at (2,1).
    private static TileGrid TrackGrid()
    {
        var classes = new string[9];
        Array.Fill(classes, "");
        classes[4] = "TrainStraight";
        classes[7] = "Industrie";
        var grid = new TileGrid(3, classes);
        grid.Tile(1, 1).Object.Yaw = 90;
        var world = grid.Tile(1, 1).Object.AddComponent<livngWorld>();
        world.turnOnB(false);
        grid.Tile(2, 1).resources = 2;
        return grid;
    }

    private static void ChooseStation(TileGrid grid) =>
        grid.Choose(TileGrid.Building("Train Station", "Train Station", extra: () => new livngWorld { turnLevelSaved = true }));

    [Fact]
    public void A_station_goes_on_a_straight_track_and_keeps_its_side_and_turn()
    {
        var grid = TrackGrid();
        ChooseStation(grid);

        grid.Tap(1, 1);
        var preview = grid.Tile(1, 1).hoverObject!;
        Assert.Equal(90, preview.Yaw);
        grid.Tap(1, 1);

        var station = grid.Tile(1, 1);
        Assert.Equal("Train Station", station.CubeClass);
        Assert.True(preview.IsDestroyed);
        Assert.Equal(90, station.Object.Yaw);
        Assert.Equal(new System.Numerics.Vector3(45, -45, 0), station.labelCanvasAngles);
        var world = station.Object.GetComponent<livngWorld>()!;
        Assert.Equal("B", world.activeTurnSide);
        Assert.True(world.turnLevelSaved);
        Assert.Equal(2, grid.Tile(2, 1).extraIncome);
    }

    [Fact]
    public void A_refused_station_leaves_the_track_closed_to_other_buildings()
    {
        var grid = TrackGrid();
        var track = grid.Tile(1, 1);
        ChooseStation(grid);
        grid.NotEnoughPower();
        grid.Economy.currentEnergy = 0;

        grid.Tap(1, 1);
        grid.Tap(1, 1);

        Assert.Equal("error", grid.Sounds[^1]);
        Assert.True(track.hasBuilding);
        Assert.True(grid.Builder.NoMoreEnergyIcon!.Shown);

        grid.AffordEverything();
        grid.Choose("House");
        track.resetClick();
        grid.Tap(1, 1);
        Assert.Null(track.hoverObject);
        grid.Tap(1, 1);
        Assert.Equal("TrainStraight", grid.Tile(1, 1).CubeClass);
        Assert.True(grid.Log.Contains("already build"));
    }

    [Fact]
    public void A_station_refused_in_the_menu_leaves_the_track_closed()
    {
        var grid = TrackGrid();
        var track = grid.Tile(1, 1);
        ChooseStation(grid);
        // the menu refused the station: the template and preview go, the record stays behind
        grid.Builder.CancelCurentBuilding();

        grid.Tap(1, 1);
        grid.Tap(1, 1);
        Assert.True(track.hasBuilding);

        grid.Choose("House");
        track.resetClick();
        grid.Tap(1, 1);
        grid.Tap(1, 1);
        Assert.Equal("TrainStraight", grid.Tile(1, 1).CubeClass);
    }

    [Fact]
    public void Any_other_building_on_a_track_is_already_built()
    {
        var grid = TrackGrid();
        grid.Choose("Shop");
        grid.Tap(1, 1);
        Assert.Null(grid.Tile(1, 1).hoverObject);
        grid.Tap(1, 1);
        Assert.True(grid.Log.Contains("already build"));
        Assert.Equal("TrainStraight", grid.Tile(1, 1).CubeClass);
    }
}
