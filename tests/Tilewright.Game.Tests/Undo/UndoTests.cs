using Tilewright.Platform;
using Tilewright.Tests.Feedback;

namespace Tilewright.Tests.Undo;

public sealed class UndoTests
{
    private static readonly Template House = PlayFixture.TileTemplate("House", "House", 1);
    private static readonly Template Shop = PlayFixture.TileTemplate("Shop", "Shop", 2);
    private static readonly Template Farm = PlayFixture.TileTemplate("Farm", "Farm", 2);
    private static readonly Template Station = PlayFixture.TileTemplate("Train Station", "Train Station", 0);

    [Fact]
    public void Three_builds_are_taken_back_newest_first_with_the_gold_restored()
    {
        var f = new PlayFixture(startGold: 20);
        var ground = new[] { f.ObjectAt(0), f.ObjectAt(4), f.ObjectAt(8) };
        f.BuildByClick(0, House);
        f.BuildByClick(4, Shop);
        f.BuildByClick(8, Farm);
        Assert.Equal(15, f.Economy.currentGoldAmount);
        Assert.True(f.Undo.UndoButton!.Shown);

        var order = new List<string>();
        foreach (var index in new[] { 8, 4, 0 })
        {
            var before = f.ObjectAt(index).Name + "/" + f.ObjectAt(index).Template!.Name;
            f.Undo.UndoButton.Click();
            order.Add(before);
            Assert.Equal("Ground", f.ObjectAt(index).Template!.Name);
            Assert.True(f.ObjectAt(index).IsShown);
            Assert.Same(f.ObjectAt(index).GetComponent<Tiles.CubeSellection>(), f.TileAt(index));
            f.Tick(0.45f);
        }

        Assert.Equal(new[] { "2,2/Farm", "1,1/Shop", "0,0/House" }, order);
        Assert.Equal(20, f.Economy.currentGoldAmount);
        Assert.Equal(0, f.Builds.BuildCounter);
        Assert.False(f.Undo.UndoButton.Shown);
        Assert.Empty(f.Undo.cloneList);
        // the copies stand where the replaced tiles stood, as tiles that take a build again
        for (int i = 0; i < 3; i++)
        {
            Assert.NotSame(ground[i], f.ObjectAt(new[] { 0, 4, 8 }[i]));
            Assert.Equal(ground[i].Position, f.ObjectAt(new[] { 0, 4, 8 }[i]).Position);
        }
        Assert.All(new[] { 0, 4, 8 }, i => Assert.False(f.TileAt(i).hasBuilding || f.TileAt(i).firstPhoneClick));
        Assert.Equal(9, f.Grid.LevelHolder!.Children.Count(c => c.IsShown));
    }

    [Fact]
    public void A_second_multi_step_press_within_the_release_time_does_nothing()
    {
        var f = new PlayFixture();
        f.BuildByClick(0, House);
        f.BuildByClick(1, House);
        f.Undo.UndoButtonPress2();
        f.Tick(0.3f);
        f.Undo.UndoButtonPress2();
        Assert.Equal("House", f.ObjectAt(0).Template!.Name);
        Assert.Equal(1, f.Builds.BuildCounter);
        f.Tick(0.15f);
        f.Undo.UndoButtonPress2();
        Assert.Equal("Ground", f.ObjectAt(0).Template!.Name);
    }

    [Fact]
    public void Undoing_a_shop_gives_the_next_shop_the_income_of_its_place_again()
    {
        var f = new PlayFixture();
        f.BuildByClick(0, Shop);
        f.BuildByClick(1, Shop);
        Assert.Equal(2, f.Builds.numberOfshopsBuild);
        f.Undo.UndoButtonPress2();
        Assert.Equal(1, f.Builds.numberOfshopsBuild);
        f.Tick(0.5f);
        f.BuildByClick(1, Shop);
        Assert.Equal(2, f.TileAt(1).resources);
    }

    [Fact]
    public void Undoing_a_station_lowers_the_tracks_and_leaves_the_straight_track_occupied()
    {
        var f = new PlayFixture();
        var straight = PlayFixture.TileTemplate("RailStraight", "TrainStraight", 0, resources: 1);
        var rail = PlayFixture.TileTemplate("Rail", "Train", 0, resources: 1);
        f.Place(3, straight);
        f.Place(4, rail);
        f.Place(5, straight);
        f.TileAt(4).hasBuilding = f.TileAt(3).hasBuilding = true;

        f.BuildByClick(3, Station);
        // the station's own reaction on every track tile
        foreach (var t in f.Grid.currentCubesellections)
            if (t.CubeClass is "Train" or "TrainStraight") t.resources += 1;

        f.Undo.UndoButtonPress2();
        Assert.Equal("TrainStraight", f.TileAt(3).CubeClass);
        Assert.Equal(new[] { 1f, 1f, 1f }, new[] { f.TileAt(3).resources, f.TileAt(4).resources, f.TileAt(5).resources });
        Assert.True(f.TileAt(3).hasBuilding);
    }

    [Fact]
    public void After_an_undo_nothing_is_judged_until_the_next_build()
    {
        var f = new PlayFixture();
        f.BuildByClick(0, House);
        Assert.True(f.Win.CheckingResultesActive);
        f.Undo.UndoButtonPress2();
        Assert.False(f.Win.CheckingResultesActive);
        f.Tick(0.5f);
        f.BuildByClick(1, House);
        Assert.True(f.Win.CheckingResultesActive);
    }

    [Fact]
    public void The_single_step_press_takes_back_one_build_until_the_next_is_recorded()
    {
        var f = new PlayFixture(startGold: 10);
        f.BuildByClick(0, Shop);
        f.BuildByClick(1, Shop);
        f.Undo.UndoButtonPress();
        f.Tick(1f);
        f.Undo.UndoButtonPress();
        Assert.Equal(("Shop", "Ground"), (f.ObjectAt(0).Template!.Name, f.ObjectAt(1).Template!.Name));
        Assert.Equal(8, f.Economy.currentGoldAmount);
        Assert.False(f.Undo.UndoButton!.Shown);

        // the multi-step press after a new build skips the build the single step already took back
        f.BuildByClick(2, Shop);
        f.Undo.UndoButtonPress2();
        f.Tick(0.5f);
        f.Undo.UndoButtonPress2();
        Assert.Equal(new[] { "Ground", "Ground", "Ground" }, new[] { 0, 1, 2 }.Select(i => f.ObjectAt(i).Template!.Name));
        Assert.Equal(10, f.Economy.currentGoldAmount);
        Assert.Equal(9, f.Grid.currentCubes.Distinct().Count(o => !o.IsDestroyed));
    }

    [Fact]
    public void The_game_over_undo_closes_the_screen_and_takes_the_last_build_back()
    {
        var f = new PlayFixture();
        f.BuildByClick(0, House);
        var button = f.Undo.UndoButtonGameOverScreen!;
        Assert.Same(f.Win.GameoverScreen, button.Parent);
        f.Win.GameoverScreen!.Shown = true;
        Assert.True(button.IsShown);
        button.Click();
        Assert.False(f.Win.GameoverScreen.Shown);
        Assert.Equal("Ground", f.ObjectAt(0).Template!.Name);
        Assert.False(button.Shown);
    }

    [Fact]
    public void Ctrl_Z_presses_the_play_screen_undo_only_while_it_shows()
    {
        var f = new PlayFixture();
        f.Scene.Input.KeysPressed.Add("Ctrl+Z");
        f.Scene.Tick(0.05f);
        f.BuildByClick(0, House);
        f.Scene.Input.KeysPressed.Add("Ctrl+Z");
        f.Scene.Tick(0.05f);
        Assert.Equal("Ground", f.ObjectAt(0).Template!.Name);
        Assert.Equal(0, f.Builds.BuildCounter);
    }

    [Fact]
    public void Builds_made_while_taking_back_are_not_recorded_until_a_click()
    {
        var f = new PlayFixture();
        f.BuildByClick(0, House);
        f.Undo.UndoButtonPress2();
        f.Build(1, House);
        Assert.Empty(f.Undo.cloneList);
        f.BuildByClick(2, House);
        Assert.Single(f.Undo.cloneList);
    }

    [Fact]
    public void Leaving_the_level_destroys_the_copies_and_hides_the_buttons()
    {
        var f = new PlayFixture();
        f.BuildByClick(0, House);
        f.BuildByClick(1, House);
        var copies = f.Undo.cloneList.ToList();
        f.Undo.UndoButtonPress2();
        f.Undo.emptyCloneList();
        Assert.True(copies[0].IsDestroyed);
        Assert.False(copies[1].IsDestroyed); // already back in the grid
        Assert.Empty(f.Undo.NewBuildObjectList);
        Assert.False(f.Undo.buttonIsPressed || f.Undo.undoPressed);
        Assert.False(f.Undo.UndoButton!.Shown);
    }
}
