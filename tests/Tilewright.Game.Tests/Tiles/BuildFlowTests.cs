using Tilewright.Platform.Ui;
using Tilewright.Tiles;

namespace Tilewright.Tests.Tiles;

public class BuildFlowTests
{
    [Fact]
    public void First_tap_previews_and_the_second_builds_in_the_same_grid_place()
    {
        var grid = new TileGrid(3, "", "Shop", "", "Trafic");
        grid.Choose("House", cost: 3);
        var site = grid.Tile(1, 1);
        var oldObject = site.Object;

        grid.Tap(1, 1);

        Assert.True(site.firstPhoneClick);
        Assert.True(site.hasBuild);
        Assert.True(site.sellectionObj!.Active);
        Assert.Equal("House_Build", site.hoverObject!.Template!.Name);
        Assert.Equal(oldObject.Position, site.hoverObject.Position);
        Assert.Equal("click", grid.Sounds[^1]);
        Assert.Same(oldObject, grid.Grid.currentCubes[4]);

        grid.Tap(1, 1);

        var built = grid.Grid.currentCubes[4];
        var record = grid.Grid.currentCubesellections[4];
        Assert.Equal("House", built.Template!.Name);
        Assert.Equal("1,1", built.Name);
        Assert.Same(grid.Grid.LevelHolder, built.Parent);
        Assert.Same(record, built.GetComponent<CubeSellection>());
        Assert.Equal(9, grid.Grid.currentCubes.Count);
        Assert.True(record.hasBuilding);
        Assert.True(oldObject.IsDestroyed);
        Assert.True(site.hoverObject == null);
        Assert.Same(built, site.newBuilding);
        // neighbours now point at the new record, in the same order as before
        Assert.Equal(new[] { grid.Tile(2, 1), grid.Tile(0, 1), grid.Tile(1, 0), grid.Tile(1, 2) }, record.neigbors);
        Assert.Contains(record, grid.Tile(0, 1).neigbors);
        Assert.DoesNotContain(site, grid.Tile(0, 1).neigbors);
        Assert.Equal(17, grid.Economy.currentGoldAmount);
        Assert.Equal(1, grid.Builder.BuildCounter);
        Assert.True(grid.Results.CheckingResultesActive);
        Assert.Equal("build", grid.Sounds[^1]);

        var effect = Assert.Single(grid.Graphics, g => g.Name == "buildGraphic");
        grid.Scene.Tick(2.9f);
        Assert.Contains(effect, grid.Graphics);
        grid.Scene.Tick(0.2f);
        Assert.DoesNotContain(effect, grid.Graphics);
    }

    [Fact]
    public void A_reset_takes_the_preview_away_and_another_tile_can_take_the_build()
    {
        var grid = new TileGrid(3);
        grid.Choose("Farm");
        var first = grid.Tile(0, 0);
        grid.Tap(0, 0);
        var preview = first.hoverObject!;
        var window = grid.Scene.Ui.Add(new UiPanel { Name = CubeSellection.BuildChoiceWindowName });

        first.resetClick();

        Assert.False(window.Shown);
        Assert.True(preview.IsDestroyed);
        Assert.Null(first.hoverObject);
        Assert.False(first.hasBuild);
        Assert.False(first.firstPhoneClick);
        Assert.False(first.sellectionObj!.Active);

        grid.Tap(2, 2);
        Assert.NotNull(grid.Tile(2, 2).hoverObject);
        grid.Tap(2, 2);
        Assert.Equal("Farm", grid.Tile(2, 2).CubeClass);
        Assert.Equal("", grid.Tile(0, 0).CubeClass);
        Assert.Equal(1, grid.Builder.BuildCounter);
    }

    [Fact]
    public void Without_two_tap_mode_every_tap_builds()
    {
        var grid = new TileGrid(3);
        grid.Choose("Office");
        grid.Tile(0, 2).isAndroid = false;
        grid.Tap(0, 2);
        Assert.Equal("Office", grid.Tile(0, 2).CubeClass);
    }

    [Fact]
    public void A_tap_over_the_interface_does_nothing()
    {
        var grid = new TileGrid(3);
        grid.Choose("Office");
        grid.Scene.Ui.Add(new UiButton { Name = "menu", Width = 1280, Height = 720 });
        grid.Scene.Ui.Pointer = (10, 10);
        grid.Tap(0, 0);
        Assert.False(grid.Tile(0, 0).firstPhoneClick);
        Assert.Empty(grid.Sounds);
    }

    public enum Refusal { WindParkCrowded, NextToWindPark, NoForest, StationOffTrack, Unaffordable, NoPower }

    [Theory]
    [InlineData(Refusal.WindParkCrowded)]
    [InlineData(Refusal.NextToWindPark)]
    [InlineData(Refusal.NoForest)]
    [InlineData(Refusal.StationOffTrack)]
    [InlineData(Refusal.Unaffordable)]
    [InlineData(Refusal.NoPower)]
    public void A_refused_build_plays_the_error_sound_and_changes_nothing(Refusal why)
    {
        // (1,1) is the site; (2,1) holds a house or a wind park
        var classes = new string[9];
        Array.Fill(classes, "");
        classes[7] = why == Refusal.NextToWindPark ? "WindPark" : "House";
        var grid = new TileGrid(3, classes);
        grid.Choose(why switch
        {
            Refusal.WindParkCrowded => "WindPark",
            Refusal.NoForest => "SawMill",
            Refusal.StationOffTrack => "Train Station",
            _ => "House",
        });
        if (why == Refusal.Unaffordable) grid.AffordNothing();
        if (why == Refusal.NoPower) grid.NotEnoughPower();
        var site = grid.Tile(1, 1);
        var gold = grid.Economy.currentGoldAmount;

        grid.Tap(1, 1);
        Assert.Equal("CantBuild", site.hoverObject!.Template!.Name);
        grid.Tap(1, 1);

        Assert.Equal("error", grid.Sounds[^1]);
        Assert.Same(site, grid.Grid.currentCubesellections[4]);
        Assert.False(site.Object.IsDestroyed);
        Assert.False(site.hasBuilding);
        Assert.True(site.firstPhoneClick);
        Assert.Equal(gold, grid.Economy.currentGoldAmount);
        Assert.Equal(0, grid.Builder.BuildCounter);
    }

    [Fact]
    public void A_third_tap_tries_again_once_the_build_is_affordable()
    {
        var grid = new TileGrid(3);
        grid.Choose("Farm");
        grid.AffordNothing();
        grid.Tap(0, 0);
        grid.Tap(0, 0);
        Assert.Equal("", grid.Tile(0, 0).CubeClass);

        grid.AffordEverything();
        grid.Tap(0, 0);
        Assert.Equal("Farm", grid.Tile(0, 0).CubeClass);
    }

    [Fact]
    public void Occupied_or_blocked_tiles_take_no_building()
    {
        var grid = new TileGrid(3, "Shop");
        grid.Choose("House");
        grid.Tap(0, 0);
        Assert.Null(grid.Tile(0, 0).hoverObject);
        grid.Tap(0, 0);
        Assert.True(grid.Log.Contains("already build"));
        Assert.DoesNotContain("error", grid.Sounds);

        grid.Tile(2, 2).buildBlock = true;
        grid.Tap(2, 2);
        grid.Tap(2, 2);
        Assert.Equal("", grid.Tile(2, 2).CubeClass);
        Assert.Equal(0, grid.Builder.BuildCounter);
    }

    [Fact]
    public void Shops_earn_three_two_one_then_nothing()
    {
        // a power plant in the middle keeps the shops powered through the recounts
        var grid = new TileGrid(3, "", "", "", "", "Energy");
        grid.Choose("Shop");
        var incomes = new List<float>();
        foreach (var (x, z) in new[] { (0, 0), (0, 2), (2, 0), (2, 2) })
        {
            grid.Tap(x, z);
            grid.Tap(x, z);
            incomes.Add(grid.Tile(x, z).resources);
        }
        Assert.Equal(new float[] { 3, 2, 1, 0 }, incomes);
        Assert.Equal(4, grid.Builder.numberOfshopsBuild);
    }

    [Fact]
    public void A_new_farm_joins_the_farm_beside_it()
    {
        var classes = new string[9];
        Array.Fill(classes, "");
        classes[7] = "Farm";
        var grid = new TileGrid(3, classes);
        var neighbour = grid.Tile(2, 1);
        grid.Choose("Farm");
        grid.Tap(1, 1);
        grid.Tap(1, 1);
        Assert.False(neighbour.FarmHouse!.Active);
        Assert.True(neighbour.ExtraField!.Active);
    }

    [Fact]
    public void A_build_on_a_tile_that_ends_the_choice_clears_it()
    {
        var grid = new TileGrid(3);
        grid.Choose("Park");
        grid.Tile(1, 0).undoButtonPress = true;
        grid.Tap(1, 0);
        grid.Tap(1, 0);
        Assert.Equal("Park", grid.Tile(1, 0).CubeClass);
        Assert.Null(grid.Builder.currentBuilding);
        Assert.Null(grid.Builder.currentBuildingScript);
        Assert.Null(grid.Builder.currentObjectToBuild);
    }
}
