using Tilewright.Platform;
using Tilewright.Tests.Feedback;
using Tilewright.Tiles;

namespace Tilewright.Tests.Undo;

public sealed class UndoTests
{
    private static readonly Template House = PlayFixture.TileTemplate("House", "House", 1);
    private static readonly Template Shop = PlayFixture.TileTemplate("Shop", "Shop", 2);
    private static readonly Template Farm = PlayFixture.TileTemplate("Farm", "Farm", 2);
    private static readonly Template Station = PlayFixture.TileTemplate("Train Station", "Train Station", 0);

    private static string NameAt(PlayFixture f, int index) => f.ObjectAt(index).Template!.Name;

    [Fact]
    public void Three_builds_are_taken_back_newest_first_with_the_gold_restored()
    {
        var f = new PlayFixture(startGold: 20);
        var ground = new[] { 0, 4, 8 }.Select(i => f.ObjectAt(i)).ToArray();
        f.BuildByClick(0, House);
        f.BuildByClick(4, Shop);
        f.BuildByClick(8, Farm);
        Assert.Equal(15, f.Economy.currentGoldAmount);
        Assert.Equal(3, f.Builds.BuildCounter);
        Assert.True(f.Undo.UndoButton!.Shown);

        var takenBack = new List<string>();
        foreach (var index in new[] { 8, 4, 0 })
        {
            takenBack.Add(NameAt(f, index));
            f.Undo.UndoButton.Click();
            Assert.Equal("Ground", NameAt(f, index));
            Assert.True(f.ObjectAt(index).IsShown);
            Assert.Same(f.ObjectAt(index).GetComponent<CubeSellection>(), f.TileAt(index));
            f.Tick(0.45f);
        }

        Assert.Equal(new[] { "Farm", "Shop", "House" }, takenBack);
        Assert.Equal(20, f.Economy.currentGoldAmount);
        Assert.Equal(0, f.Builds.BuildCounter);
        Assert.False(f.Undo.UndoButton.Shown);
        Assert.Empty(f.Undo.cloneList);
        for (int i = 0; i < 3; i++)
        {
            var restored = f.ObjectAt(new[] { 0, 4, 8 }[i]);
            Assert.NotSame(ground[i], restored);
            Assert.Equal((ground[i].Name, ground[i].Position), (restored.Name, restored.Position));
        }
        Assert.Equal(9, f.Grid.LevelHolder!.Children.Count(c => c.IsShown && c.GetComponent<CubeSellection>() != null));
        // the neighbours are linked to the restored tiles again
        Assert.Contains(f.TileAt(0), f.TileAt(1).neigbors);
    }

    [Fact]
    public void A_restored_tile_previews_on_the_next_tap_instead_of_building_at_once()
    {
        var f = new PlayFixture();
        f.BuildByClick(4, House);
        f.Undo.UndoButtonPress2();
        Assert.False(f.TileAt(4).hasBuilding || f.TileAt(4).hasBuild || f.TileAt(4).firstPhoneClick);
        f.TileAt(4).androidCLick();
        Assert.Equal("Ground", NameAt(f, 4));
        Assert.True(f.TileAt(4).hasBuild);
        f.TileAt(4).androidCLick();
        Assert.Equal("House", NameAt(f, 4));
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
        Assert.Equal(("House", 1), (NameAt(f, 0), f.Builds.BuildCounter));
        f.Tick(0.15f);
        f.Undo.UndoButtonPress2();
        Assert.Equal("Ground", NameAt(f, 0));
    }

    [Fact]
    public void Undoing_a_shop_gives_the_next_shop_the_income_of_its_place_again()
    {
        var f = new PlayFixture();
        f.BuildByClick(0, Shop);
        f.BuildByClick(1, Shop);
        Assert.Equal((3f, 2f, 2), (f.TileAt(0).resources, f.TileAt(1).resources, f.Builds.numberOfshopsBuild));
        f.Undo.UndoButtonPress2();
        Assert.Equal(1, f.Builds.numberOfshopsBuild);
        f.Tick(0.5f);
        f.BuildByClick(2, Shop);
        Assert.Equal(2, f.TileAt(2).resources);
    }

    [Fact]
    public void Undoing_a_station_lowers_the_tracks_and_leaves_the_straight_track_occupied()
    {
        var f = new PlayFixture();
        var straight = PlayFixture.TileTemplate("RailStraight", "TrainStraight", 0, resources: 1);
        f.Place(3, straight);
        f.Place(4, PlayFixture.TileTemplate("Rail", "Train", 0, resources: 1));
        f.Place(5, straight);

        f.BuildByClick(3, Station);
        Assert.Equal(("Train Station", 2f, 2f), (f.TileAt(3).CubeClass, f.TileAt(4).resources, f.TileAt(5).resources));

        f.Undo.UndoButtonPress2();
        Assert.Equal("TrainStraight", f.TileAt(3).CubeClass);
        Assert.Equal(new[] { 1f, 1f, 1f }, new[] { 3, 4, 5 }.Select(i => f.TileAt(i).resources));
        Assert.True(f.TileAt(3).hasBuilding);
    }

    [Fact]
    public void After_an_undo_a_losing_town_is_not_judged_until_the_next_build()
    {
        var f = new PlayFixture(checksOff: false);
        f.Place(8, PlayFixture.TileTemplate("Energy", "Energy", 0));
        f.Place(6, PlayFixture.TileTemplate("Dump", "Park", 0, happiness: -10));
        f.Economy.updateStatus();
        f.BuildByClick(0, Shop);
        f.Tick(1f);
        Assert.True(f.Win.GameoverScreen!.Shown);

        f.Undo.UndoButtonGameOverScreen!.Click();
        Assert.False(f.Win.GameoverScreen.Shown);
        Assert.True(f.Economy.currentHappyness < -5);
        f.Tick(2f);
        Assert.False(f.Win.GameoverScreen.Shown);

        f.BuildByClick(1, Shop);
        f.Tick(1f);
        Assert.True(f.Win.GameoverScreen.Shown);
    }

    [Fact]
    public void Undoing_the_last_of_five_builds_recounts_the_town_hall_penalty_with_four()
    {
        var f = new PlayFixture();
        f.Place(8, PlayFixture.TileTemplate("Energy", "Energy", 0));
        f.BuildByClick(0, PlayFixture.TileTemplate("TownHall", "TownHall", 0));
        foreach (var i in new[] { 2, 4, 6, 1 }) f.BuildByClick(i, Shop);
        float withFive = f.Economy.currentHappyness;
        f.Undo.UndoButtonPress2();
        Assert.Equal(4, f.Builds.BuildCounter);
        // (5 - 1) x 1 before, (4 - 1) x 1 after; the last shop itself touched no one's happiness
        Assert.Equal(withFive + 1, f.Economy.currentHappyness);
    }

    [Fact]
    public void The_single_step_press_takes_back_one_build_until_the_next_is_recorded()
    {
        var f = new PlayFixture(startGold: 10);
        f.BuildByClick(0, Farm);
        f.BuildByClick(1, Farm);
        f.Undo.UndoButtonPress();
        f.Tick(1f);
        f.Undo.UndoButtonPress();
        Assert.Equal(("Farm", "Ground"), (NameAt(f, 0), NameAt(f, 1)));
        Assert.Equal(8, f.Economy.currentGoldAmount);
        Assert.False(f.Undo.UndoButton!.Shown);

        // the multi-step press after a new build skips the build the single step already took back
        f.BuildByClick(2, Farm);
        f.Undo.UndoButtonPress2();
        f.Tick(0.5f);
        f.Undo.UndoButtonPress2();
        Assert.Equal(new[] { "Ground", "Ground", "Ground" }, new[] { 0, 1, 2 }.Select(i => NameAt(f, i)));
        Assert.Equal(10, f.Economy.currentGoldAmount);
        Assert.Equal(9, f.Grid.currentCubes.Count(o => !o.IsDestroyed && o.IsShown));
    }

    [Fact]
    public void The_game_over_undo_sits_on_the_game_over_screen()
    {
        var f = new PlayFixture();
        Assert.False(f.Undo.UndoButtonGameOverScreen!.Shown);
        f.BuildByClick(0, House);
        Assert.True(f.Undo.UndoButtonGameOverScreen.Shown);
        Assert.False(f.Undo.UndoButtonGameOverScreen.IsShown);
        f.Win.GameoverScreen!.Shown = true;
        Assert.True(f.Undo.UndoButtonGameOverScreen.IsShown);
    }

    [Fact]
    public void Ctrl_Z_presses_the_play_screen_undo_only_while_it_shows()
    {
        var f = new PlayFixture();
        f.Scene.Input.KeysPressed.Add("Ctrl+Z");
        f.Scene.Tick(0.05f);
        // with nothing recorded a press has nothing to take back and changes nothing
        f.Undo.UndoButtonPress2();
        f.Undo.UndoButtonPress();
        Assert.Equal((0, 20f), (f.Builds.BuildCounter, f.Economy.currentGoldAmount));
        f.Tick(0.5f);
        f.BuildByClick(0, House);
        f.BuildByClick(1, House);
        f.Scene.Input.KeysPressed.Add("Ctrl+Z");
        f.Scene.Tick(0.05f);
        Assert.Equal(("House", "Ground", 1), (NameAt(f, 0), NameAt(f, 1), f.Builds.BuildCounter));
    }

    [Fact]
    public void A_build_by_click_after_an_undo_is_recorded_again()
    {
        var f = new PlayFixture();
        f.BuildByClick(0, House);
        f.Undo.UndoButtonPress2();
        Assert.True(f.Undo.undoPressed);
        f.Tick(0.5f);
        f.BuildByClick(1, House);
        Assert.Single(f.Undo.cloneList);
        Assert.True(f.Undo.UndoButton!.Shown);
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
        Assert.False(copies[1].IsDestroyed); // back in the grid as a tile of the level
        Assert.Empty(f.Undo.NewBuildObjectList);
        Assert.False(f.Undo.buttonIsPressed || f.Undo.undoPressed);
        Assert.False(f.Undo.UndoButton!.Shown);
    }
}
