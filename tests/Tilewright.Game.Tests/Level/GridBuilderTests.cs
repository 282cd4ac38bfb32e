/*
 * Builds small levels from map texts held in memory, moves the game clock on and checks the tiles,
 * links, goals, sounds and messages that result. GameHarness.Play returns a session whose tiles
 * already lie, while tests that begin with GameHarness.Session call StartLevel and Run themselves
 * to see the steps in between. Tiles are listed in the reading order of the map, with the line as
 * x and the column as z, so in a level 3 wide the tile "x,z" has index x * 3 + z. The lists
 * currentCubes and currentCubesellections share that order, one for scene objects and one for tile
 * scripts.
 */
using Tilewright.Level;
using Tilewright.Platform.Ui;
using Tilewright.World;

using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Level;

public class GridBuilderTests
{
    /// <summary>
    /// Turns the neighbours of tile i into their indices in the same list, keeping the order the
    /// tile holds them in. A neighbour that is not in the list would show up as -1.
    /// </summary>
    private static int[] NeighbourIndices(GridBuilder grid, int i) =>
        grid.currentCubesellections[i].neigbors.Select(n => grid.currentCubesellections.IndexOf(n)).ToArray();

    [Fact]
    public void Tiles_are_named_placed_and_linked_to_their_four_neighbours()
    {
        var s = GameHarness.Play(GameHarness.Board("000\n000\n000"));
        var grid = s.GridBuilder;
        Assert.Equal(9, grid.currentCubes.Count);
        // Index 6 is 2 * 3 + 0, hence "2,0"; cells are 3 units wide, which puts the tile at x = 6.
        Assert.Equal("2,0", grid.currentCubes[6].Name);
        Assert.Equal(new System.Numerics.Vector3(6, 0, 0), grid.currentCubes[6].Position);
        // The order is x + 1, x - 1, z - 1, z + 1, so the centre (1,1) gets 7, 1, 3, 5. A side
        // beyond the edge is left out, not filled with null: (0,2) has only 5 and 1.
        Assert.Equal(new[] { 7, 1, 3, 5 }, NeighbourIndices(grid, 4));
        Assert.Equal(new[] { 5, 1 }, NeighbourIndices(grid, 2));
        Assert.Equal(new[] { 3, 7 }, NeighbourIndices(grid, 6));
        Assert.All(grid.currentCubes, o => Assert.Same(s.LevelHolder, o.Parent));
        // a tap at the middle of cell (1, 2) hits that tile
        var hit = s.Scene.Raycast(new System.Numerics.Vector3(4.5f, 20, 7.5f), -System.Numerics.Vector3.UnitY);
        Assert.Equal("1,2", hit?.Name);
    }

    [Fact]
    public void Nothing_is_judged_until_the_tiles_the_pause_and_the_two_seconds_have_passed()
    {
        var s = GameHarness.Session();
        var level = GameHarness.Board("00000\n00000\n00000\n00000\n00000", width: 5);
        s.StartLevel(level);
        // StartLevel lays the first tile before the clock has moved; at 0.05 seconds a tile, all
        // 25 are there after 1.25 seconds.
        Assert.Single(s.GridBuilder.currentCubes);
        s.Run(25 * 0.05f);
        Assert.Equal(25, s.GridBuilder.currentCubes.Count);
        Assert.False(s.GridBuilder.doneBuilding);
        s.Run(0.5f);
        Assert.True(s.GridBuilder.doneBuilding);
        // The two seconds count from the end of the pause: 1.9 is still too early, and 2.05 is
        // past the mark by more than one short frame.
        s.Run(1.9f);
        Assert.False(s.WinCondisions.CheckingResultesActive);
        s.Run(0.15f);
        Assert.True(s.WinCondisions.CheckingResultesActive);
        Assert.Equal(10, s.GameManager.currentGoldAmount);
    }

    [Fact]
    public void Percent_and_hash_tiles_after_the_last_terrain_tile_leave_MaxBuildings_above_the_count()
    {
        var level = GameHarness.Board("000\n000\n0%#", build: "###\n###\n###");
        var s = GameHarness.Play(level);
        // Seven cells hold "0", and the "%" and "#" behind them are not counted, so the counter
        // ends at 7 while the level's own limit is 9, the number of cells.
        Assert.Equal(7, s.GridBuilder.maxBuildingsCounter);
        Assert.Equal(9, level.MaxBuildings);
    }

    [Fact]
    public void Three_stations_make_every_station_and_track_disturb_by_four()
    {
        var s = GameHarness.Play(GameHarness.Board("###\nFFG\n000", build: "III\n###\n###"));
        var rail = s.GridBuilder.currentCubesellections.Where(t => t.CubeClass is "Train Station" or "Train" or "TrainStraight").ToList();
        // Three stations from the building map and the tracks F, F and G on the second line make
        // six; index 6 is the first plain tile below them and must stay at 0.
        Assert.Equal(6, rail.Count);
        Assert.All(rail, t => Assert.Equal(4, t.resources));
        Assert.Equal(0, s.GridBuilder.currentCubesellections[6].resources);
        Assert.Equal(new System.Numerics.Vector3(45, -45, 0), s.GridBuilder.currentCubesellections[0].LabelCanvasAngles);
    }

    [Fact]
    public void Of_eight_tiles_with_their_own_sound_the_first_and_the_fifth_keep_it()
    {
        // "1" is water, which has a sound of its own
        var s = GameHarness.Session();
        s.StartLevel(GameHarness.Board("111\n111\n110"));
        s.Run(9 * 0.05f);
        var sounds = s.GridBuilder.currentCubes.Take(8).Select(o => o.GetComponent<TileSound>()!.Enabled).ToArray();
        // One in four keeps its sound, counted over the tiles that have one: indices 0 and 4 here.
        // The ninth tile is "0", not water, which leaves a single tile-pop for the whole level.
        Assert.Equal(new[] { true, false, false, false, true, false, false, false }, sounds);
        Assert.Equal(1, s.Scene.Services.Audio.History.Count(c => c == "tile-pop"));
        Assert.Equal(2, s.Scene.Services.Audio.History.Count(c => c == "swipe"));
    }

    [Fact]
    public void Starting_the_same_level_twice_keeps_the_house_allowance_of_its_required_list()
    {
        var level = GameHarness.Board("000\n000\n000");
        level.MaxPopulation = 9;
        level.needToBuildList = new() { GameHarness.Data.Template("House"), GameHarness.Data.Template("House") };
        var s = GameHarness.Play(level);
        // Starting the level writes to the level object itself: the 9 set above gives way to 2,
        // the number of houses in the required list. The second start therefore reads a level that
        // the first has already changed, and must arrive at 2 again.
        Assert.Equal(2, level.MaxPopulation);
        s.StartLevel(level);
        s.Run(4f);
        Assert.Equal(2, level.MaxPopulation);
        Assert.Equal(2, s.GameManager.housesToBuild);
        Assert.Equal(9, s.GridBuilder.currentCubes.Count);
        Assert.All(s.GridBuilder.currentCubes, o => Assert.False(o.IsDestroyed));
        // Still two entries after two starts, so the goals of the first run are not added to those
        // of the second.
        Assert.Equal(2, s.WinCondisions.needToBuildList.Count);
        Assert.Equal(("House", 0), (s.GameMenu.LastGoalName, s.GameMenu.LastGoalAmount));
    }

    /// <summary>
    /// Only set A looks at the tutorial flag; set B plays its rain music and shows the rain either
    /// way. An empty clip name stands for silence, so the player must then be stopped and the
    /// history free of music.
    /// </summary>
    [Theory]
    [InlineData("A", false, "music-main", false)]
    [InlineData("A", true, "", false)]
    [InlineData("B", false, "music-rain", true)]
    [InlineData("B", true, "music-rain", true)]
    public void Music_and_rain_follow_the_building_set_and_set_A_stays_quiet_in_the_tutorial(string set, bool tutorial, string music, bool rain)
    {
        var s = GameHarness.Play(GameHarness.Board("000\n000\n000", set: set), tutorial);
        var player = s.Scene.Services.Audio.Player("music", "music");
        Assert.Equal(music, player.Clip);
        Assert.Equal(music.Length > 0, player.IsPlaying);
        Assert.Equal(rain, s.Rain.IsShown);
        // switched once, not once per tile
        Assert.Equal(music.Length > 0 ? 1 : 0, s.Scene.Services.Audio.History.Count(c => c.StartsWith("music")));
    }

    [Fact]
    public void Turn_digits_turn_shift_and_retag_and_road_codes_pick_the_variant()
    {
        // road corners ("B") are tagged "turn"; digit 1 retags them, digit 2 does not
        var s = GameHarness.Play(GameHarness.Board("BBA\n000\n000", turns: "125\n000\n000", road: "00D\n000\n000"));
        var tiles = s.GridBuilder.currentCubes;
        // Digit 1 turns the tile by 90 degrees and moves it 3 units down in z, from (0,0,0) to
        // (0,0,-3). Digit 2 on the next tile turns it the other way and moves it down in x, from
        // (0,0,3) to (-3,0,3).
        Assert.Equal((90f, new System.Numerics.Vector3(0, 0, -3), "negativeTurn"), (tiles[0].Yaw, tiles[0].Position, tiles[0].Tag));
        Assert.Equal((-90f, new System.Numerics.Vector3(-3, 0, 3), "turn"), (tiles[1].Yaw, tiles[1].Position, tiles[1].Tag));
        var road = tiles[2].GetComponent<livngWorld>()!;
        Assert.Equal(("B", false, true), (road.activeTurnSide, road.turnLevelSaved, road.sameTurnBool));
        // The box still spans 0 to 3 in x and z, the extent of cell (0,0), although the tile's
        // position has moved to z = -3.
        Assert.Equal(new Platform.Box(new(0, 0, 0), new(3, 1, 3)), tiles[0].Collider);
    }

    [Fact]
    public void Harbour_pieces_learn_their_place_in_the_sequence()
    {
        var s = GameHarness.Play(GameHarness.Board("###\n000\n000", build: "HHH\n###\n###"));
        var counters = s.GridBuilder.currentCubes.Take(3).Select(o => o.GetComponent<harbor>()!.harborReadyCounter);
        // The counter runs down along the line: a piece holds the number of harbour pieces that
        // come after it, and its tile script carries the same number in resources.
        Assert.Equal(new[] { 2, 1, 0 }, counters);
        Assert.Equal(new[] { 2f, 1f, 0f }, s.GridBuilder.currentCubesellections.Take(3).Select(t => t.resources));
        Assert.All(s.GridBuilder.currentCubesellections.Take(3), t => Assert.True(t.hasBuilding));
    }

    [Fact]
    public void A_level_with_a_broken_map_does_not_start_and_tells_the_player_why()
    {
        // A good level comes first, so the empty lists below prove that a refused level also
        // clears the tiles of the one before it.
        var s = GameHarness.Play(GameHarness.Board("000\n000\n000"));
        var broken = GameHarness.Board("000\n0?0\n000", name: "broken");
        s.StartLevel(broken);
        s.Run(4f);

        Assert.Empty(s.GridBuilder.currentCubes);
        Assert.Empty(s.LevelHolder.Children);
        Assert.False(s.WinCondisions.CheckingResultesActive);
        var text = s.Scene.Ui.Find<UiLabel>(Tilewright.Screens.LevelErrorPanel.TextName)!.Text;
        // The "?" is the second character of the second line, and the message counts both from 1.
        // Only these parts are compared, which leaves the wording around them free to change.
        foreach (var part in new[] { "\"broken\"", "world map", "line 2", "column 2" }) Assert.Contains(part, text);
        Assert.True(s.Scene.Ui.Find(Tilewright.Screens.LevelErrorPanel.PanelName)!.IsShown);
        Assert.True(s.Log.Contains(text));

        bool closed = false;
        // Subscribed before the click, because the event is raised while the panel closes.
        s.GridBuilder.LevelErrorClosed += () => closed = true;
        s.Scene.Ui.Find<UiButton>(Tilewright.Screens.LevelErrorPanel.OkName)!.Click();
        Assert.False(s.Scene.Ui.Find(Tilewright.Screens.LevelErrorPanel.PanelName)!.IsShown);
        Assert.True(closed);

        // the scene is still usable: the next good level builds
        s.StartLevel(GameHarness.Board("000\n000\n000"));
        s.Run(4f);
        Assert.Equal(9, s.GridBuilder.currentCubes.Count);
        Assert.Null(s.GridBuilder.LastLevelError);
    }

    [Fact]
    public void A_level_record_that_cannot_be_read_is_shown_instead_of_thrown()
    {
        var s = GameHarness.Session();
        // A missing record gives null and a message with the path that was tried. The same session
        // must then still start a level that exists.
        Assert.Null(s.TryStartLevel("no-such-level"));
        var text = s.Scene.Ui.Find<UiLabel>(Tilewright.Screens.LevelErrorPanel.TextName)!.Text;
        Assert.Contains("levels/no-such-level.json", text);
        Assert.True(s.Scene.Ui.Find(Tilewright.Screens.LevelErrorPanel.PanelName)!.IsShown);
        Assert.True(s.Log.Contains(text));
        Assert.NotNull(s.TryStartLevel("sample"));
    }
}
