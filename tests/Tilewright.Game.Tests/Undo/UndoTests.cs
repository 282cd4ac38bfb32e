/*
 * Plays builds and undo presses on a small town through GameHarness and checks that tiles, gold,
 * counters, track income and buttons return to what they were. Play sets up the board, BuildAt
 * makes a build, and PressUndo presses the multi-step button; the single-step press is called
 * directly on the session's Undo object. That object keeps the recorded tiles in cloneList, which
 * several tests read. Between two multi-step presses a test has to let the harness run, or the
 * second press is ignored.
 */
using Tilewright.Tests.Harness;
using static Tilewright.Tests.Harness.MenuEntry;

namespace Tilewright.Tests.Undo;

public sealed class UndoTests
{
    private const string Ground = "ground";

    // A 4 × 4 board: the tests build on its 3 × 3 corner; a power plant and a farm on the far row keep the builds
    // affordable. The menu's houses cost 1, shops and farms 2, stations and town halls nothing.
    private static GameHarness Play(int startGold = 20, string set = "A", params (int x, int z, string cls)[] tiles)
    {
        var classes = new string[16];
        // A new string array holds nulls, so each tile first gets the empty class.
        Array.Fill(classes, "");
        (classes[12], classes[15]) = ("Energy", "Farm");
        // Tiles are numbered x * 4 + z, so (1, 2) is 6, while 12 and 15 above are (3, 0) and (3,
        // 3). The caller's tiles are written last and would replace those two.
        foreach (var (x, z, cls) in tiles) classes[x * 4 + z] = cls;
        return GameHarness.Play(GameHarness.Town(classes, width: 4, startGold: startGold, set: set), data: TestData.With(
            TestData.Building("House", "House", 1), TestData.Building("Shop", "Shop", 2), TestData.Building("Farm", "Farm", 2),
            TestData.Building("Train Station", "Train Station"), TestData.Building("TownHall", "TownHall"),
            TestData.Tile("Placed Park", new { CubeClass = "Park", BasicHappyness = -10 }),
            TestData.Tile("town-rail-straight", new { CubeClass = "TrainStraight", resources = 1 }),
            TestData.Tile("town-rail-corner", new { CubeClass = "Train", resources = 1 })));
    }

    /// <summary>Chooses in the menu and taps the tile twice, with no time to spare.</summary>
    private static void BuildAt(GameHarness h, int entry, int x, int z)
    {
        h.Press(entry);
        // The first tap only previews the building; the second on the same tile builds it.
        h.Tap(x, z);
        h.Tap(x, z);
    }

    private static string NameAt(GameHarness h, int x, int z) => h.Tile(x, z).Object.Template!.Name;

    private static void PressUndo(GameHarness h) => h.Press("UndoButton");

    [Fact]
    public void Three_builds_are_taken_back_newest_first_with_the_gold_restored()
    {
        var h = Play();
        var places = new[] { (0, 0), (1, 1), (2, 2) };
        // Kept for the end of the test, where each restored tile must be another object with the
        // same name and position.
        var ground = places.Select(p => h.Tile(p.Item1, p.Item2).Object).ToArray();
        BuildAt(h, House, 0, 0);
        BuildAt(h, Shop, 1, 1);
        BuildAt(h, Farm, 2, 2);
        // 20 - 1 - 2 - 2 = 15 for the house, the shop and the farm.
        Assert.Equal(15, h.GameManager.currentGoldAmount);
        Assert.Equal(3, h.BuildManager.BuildCounter);
        var undo = h.PlaySession.Undo;
        Assert.True(undo.UndoButton!.Shown);

        var takenBack = new List<string>();
        foreach (var (x, z) in places.Reverse())
        {
            // The name has to be read before the press, while the building still stands.
            takenBack.Add(NameAt(h, x, z));
            PressUndo(h);
            Assert.Equal(Ground, NameAt(h, x, z));
            Assert.True(h.Tile(x, z).Object.IsShown);
            // Looking the tile up by its coordinates must give the component of the restored
            // object, not that of the building taken away.
            Assert.Same(h.Tile(x, z).Object.GetComponent<Tilewright.Tiles.CubeSellection>(), h.Tile(x, z));
            // Lets the release time of the button pass, so that the next press in the loop counts.
            h.Run(0.4f);
        }

        Assert.Equal(new[] { "Farm", "Shop", "House" }, takenBack);
        Assert.Equal(20, h.GameManager.currentGoldAmount);
        Assert.Equal(0, h.BuildManager.BuildCounter);
        Assert.False(undo.UndoButton.Shown);
        Assert.Empty(undo.cloneList);
        for (int i = 0; i < 3; i++)
        {
            var restored = h.Tile(places[i].Item1, places[i].Item2).Object;
            Assert.NotSame(ground[i], restored);
            Assert.Equal((ground[i].Name, ground[i].Position), (restored.Name, restored.Position));
        }
        // 16 shown tiles on a 4 × 4 board mean that no undone building stayed behind and no place
        // was left empty.
        Assert.Equal(16, h.LevelHolder.Children.Count(c => c.IsShown && c.GetComponent<Tilewright.Tiles.CubeSellection>() != null));
        // the neighbours are linked to the restored tiles again
        Assert.Contains(h.Tile(0, 0), h.Tile(0, 1).neigbors);
    }

    [Fact]
    public void A_restored_tile_previews_on_the_next_tap_instead_of_building_at_once()
    {
        var h = Play();
        BuildAt(h, House, 1, 1);
        PressUndo(h);
        var tile = h.Tile(1, 1);
        // With all three flags down the next tap counts as a first one. The preview then raises
        // hasBuild while the tile still has its ground template.
        Assert.False(tile.hasBuilding || tile.hasBuild || tile.firstPhoneClick);
        h.Tap(1, 1);
        Assert.Equal(Ground, NameAt(h, 1, 1));
        Assert.True(h.Tile(1, 1).hasBuild);
        h.Tap(1, 1);
        Assert.Equal("House", NameAt(h, 1, 1));
    }

    [Fact]
    public void A_second_multi_step_press_within_the_release_time_does_nothing()
    {
        var h = Play();
        BuildAt(h, House, 0, 0);
        BuildAt(h, House, 0, 1);
        PressUndo(h);
        h.Run(0.25f);
        PressUndo(h); // 0.3 s after the first
        // The first house and a counter of 1 show that only the first press worked; a second undo
        // would have emptied (0, 0) and left 0.
        Assert.Equal(("House", 1), (NameAt(h, 0, 0), h.BuildManager.BuildCounter));
        h.Run(0.1f);
        PressUndo(h); // 0.45 s after it
        Assert.Equal(Ground, NameAt(h, 0, 0));
    }

    [Fact]
    public void Undoing_a_shop_gives_the_next_shop_the_income_of_its_place_again()
    {
        var h = Play();
        BuildAt(h, Shop, 0, 0);
        BuildAt(h, Shop, 0, 1);
        // The first shop earns 3 and the second 2. The undo has to lower the shop counter to 1, so
        // that the shop at (0, 2) is a second shop again and earns 2.
        Assert.Equal((3f, 2f, 2), (h.Tile(0, 0).resources, h.Tile(0, 1).resources, h.BuildManager.numberOfshopsBuild));
        PressUndo(h);
        Assert.Equal(1, h.BuildManager.numberOfshopsBuild);
        h.Run(0.5f);
        BuildAt(h, Shop, 0, 2);
        Assert.Equal(2, h.Tile(0, 2).resources);
    }

    [Fact]
    public void Undoing_a_station_lowers_the_tracks_and_leaves_the_straight_track_occupied()
    {
        // set B's menu has the station
        var h = Play(20, "B", (1, 0, "TrainStraight"), (1, 1, "Train"), (1, 2, "TrainStraight"));
        // Read before the station is built, so the test compares against the tracks' own starting
        // values: the station adds 1 to each of the other two, and the undo must take exactly that
        // off.
        var tracks = new[] { 0, 1, 2 }.Select(z => h.Tile(1, z).resources).ToArray();

        BuildAt(h, Station, 1, 0);
        Assert.Equal(("Train Station", tracks[1] + 1, tracks[2] + 1), (h.Tile(1, 0).CubeClass, h.Tile(1, 1).resources, h.Tile(1, 2).resources));

        PressUndo(h);
        Assert.Equal("TrainStraight", h.Tile(1, 0).CubeClass);
        Assert.Equal(tracks, new[] { 0, 1, 2 }.Select(z => h.Tile(1, z).resources));
        // A restored ground tile comes back with this flag down, but a restored straight track
        // must keep it up.
        Assert.True(h.Tile(1, 0).hasBuilding);
    }

    [Fact]
    public void After_an_undo_a_losing_town_is_not_judged_until_the_next_build()
    {
        // a park that makes everyone unhappy
        var h = Play(20, "A", (2, 0, "Park"));
        // The park is already there, yet no screen shows before the first build.
        Assert.Equal("", h.Screen);
        BuildAt(h, Shop, 0, 0);
        h.Run(1f);
        Assert.True(h.Results.GameoverScreen!.Shown);

        h.Press("UndoButtonGameOverScreen");
        Assert.False(h.Results.GameoverScreen.Shown);
        // Happiness is still low after the undo, so it is not a recovered town that keeps the
        // screen away during the next two seconds.
        Assert.True(h.GameManager.currentHappyness < -5);
        h.Run(2f);
        Assert.False(h.Results.GameoverScreen.Shown);

        BuildAt(h, Shop, 0, 1);
        h.Run(1f);
        Assert.True(h.Results.GameoverScreen.Shown);
    }

    [Fact]
    public void Undoing_the_last_of_five_builds_recounts_the_town_hall_penalty_with_four()
    {
        var h = Play();
        BuildAt(h, TownHall, 0, 0);
        // Four shops cost 8 of the 20 gold and the town hall nothing, so all five builds can be
        // paid for.
        foreach (var (x, z) in new[] { (0, 2), (1, 1), (2, 0), (0, 1) }) BuildAt(h, Shop, x, z);
        Assert.Equal(5, h.BuildManager.BuildCounter);
        float withFive = h.GameManager.currentHappyness;
        PressUndo(h);
        Assert.Equal(4, h.BuildManager.BuildCounter);
        // (5 - 1) x 1 before, (4 - 1) x 1 after; the last shop itself touched no one's happiness
        Assert.Equal(withFive + 1, h.GameManager.currentHappyness);
    }

    [Fact]
    public void The_single_step_press_takes_back_one_build_until_the_next_is_recorded()
    {
        var h = Play(startGold: 10);
        var undo = h.PlaySession.Undo;
        BuildAt(h, Farm, 0, 0);
        BuildAt(h, Farm, 0, 1);
        undo.UndoButtonPress();
        h.Run(1f);
        // A full second has passed, so the release time does not explain why this press does
        // nothing: the single step is used up until another build is recorded. Gold stays at 10 -
        // 2 - 2 + 2 = 8.
        undo.UndoButtonPress();
        Assert.Equal(("Farm", Ground), (NameAt(h, 0, 0), NameAt(h, 0, 1)));
        Assert.Equal(8, h.GameManager.currentGoldAmount);
        Assert.False(undo.UndoButton!.Shown);

        // the multi-step press after a new build skips the build the single step already took back
        BuildAt(h, Farm, 0, 2);
        // Gold is 6 after the third farm. The two presses take back (0, 2) and then (0, 0),
        // passing over (0, 1), and bring it to 8 and then 10.
        PressUndo(h);
        h.Run(0.5f);
        PressUndo(h);
        Assert.Equal(new[] { Ground, Ground, Ground }, new[] { 0, 1, 2 }.Select(z => NameAt(h, 0, z)));
        Assert.Equal(10, h.GameManager.currentGoldAmount);
        // The list is filtered for destroyed and hidden objects, so 16 counts the tiles really
        // standing.
        Assert.Equal(16, h.Grid.currentCubes.Count(o => !o.IsDestroyed && o.IsShown));
    }

    [Fact]
    public void The_game_over_undo_sits_on_the_game_over_screen()
    {
        var h = Play();
        var undo = h.PlaySession.Undo;
        Assert.False(undo.UndoButtonGameOverScreen!.Shown);
        BuildAt(h, House, 0, 0);
        // Shown is the button's own flag, while IsShown also depends on the screen around it. A
        // build raises the flag, but the button becomes visible only once the game over screen is
        // shown.
        Assert.True(undo.UndoButtonGameOverScreen.Shown);
        Assert.False(undo.UndoButtonGameOverScreen.IsShown);
        h.Results.GameoverScreen!.Shown = true;
        Assert.True(undo.UndoButtonGameOverScreen.IsShown);
    }

    [Fact]
    public void Ctrl_Z_presses_the_play_screen_undo_only_while_it_shows()
    {
        var h = Play();
        var undo = h.PlaySession.Undo;
        h.Key("Ctrl+Z");
        // with nothing recorded a press has nothing to take back and changes nothing
        undo.UndoButtonPress2();
        undo.UndoButtonPress();
        Assert.Equal((0, 20f), (h.BuildManager.BuildCounter, h.GameManager.currentGoldAmount));
        // Keeps the presses above from blocking the Ctrl+Z that follows the two builds.
        h.Run(0.5f);
        BuildAt(h, House, 0, 0);
        BuildAt(h, House, 0, 1);
        h.Key("Ctrl+Z");
        Assert.Equal(("House", Ground, 1), (NameAt(h, 0, 0), NameAt(h, 0, 1), h.BuildManager.BuildCounter));
    }

    [Fact]
    public void A_build_by_click_after_an_undo_is_recorded_again()
    {
        var h = Play();
        var undo = h.PlaySession.Undo;
        BuildAt(h, House, 0, 0);
        PressUndo(h);
        Assert.True(undo.undoPressed);
        h.Run(0.5f);
        BuildAt(h, House, 0, 1);
        // The raised undoPressed must not stop recording. The undone build has left the list, so
        // the single entry belongs to the new house.
        Assert.Single(undo.cloneList);
        Assert.True(undo.UndoButton!.Shown);
    }

    [Fact]
    public void Leaving_the_level_destroys_the_copies_and_hides_the_buttons()
    {
        var h = Play();
        var undo = h.PlaySession.Undo;
        BuildAt(h, House, 0, 0);
        BuildAt(h, House, 0, 1);
        // A copy of the list, because the undo and the clearing below both change cloneList. The
        // first entry is still waiting there when it is cleared; the second has already gone back
        // to the board.
        var copies = undo.cloneList.ToList();
        PressUndo(h);
        undo.emptyCloneList();
        Assert.True(copies[0].IsDestroyed);
        Assert.False(copies[1].IsDestroyed); // back in the grid as a tile of the level
        Assert.Empty(undo.NewBuildObjectList);
        Assert.False(undo.buttonIsPressed || undo.undoPressed);
        Assert.False(undo.UndoButton!.Shown);
    }
}
