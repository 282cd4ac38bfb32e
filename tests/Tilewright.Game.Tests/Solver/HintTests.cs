using Tilewright.Tests.Harness;
using Tilewright.Flow;
using Tilewright.Hints;
using Tilewright.Platform;
using Tilewright.Platform.Scripting;
using Tilewright.Solver;

namespace Tilewright.Tests.Solver;

/// <summary>The hint names a build from which the level can still be won.</summary>
public class HintTests
{
    [Fact]
    public void With_one_winning_build_left_the_hint_names_it()
    {
        // The finder gets the same fixture resources the level came from, so both know the fixture
        // names.
        var resources = new FixtureLevels();
        var levels = new SolverTable(resources).Levels;
        // power and food stand; only a house on the corner wins, anything else fills the land
        var hint = new HintFinder(resources).Next(levels.Get("fixture-order"), [("Energy", 0, 1), ("Farm", 1, 0)]);

        // Menu entry 0 is the House, and (0,0) is the corner between the two standing tiles.
        Assert.Equal(new SolverMove(0, 0, 0), hint);
    }

    [Fact]
    public void Where_no_win_is_left_there_is_no_hint()
    {
        var resources = new FixtureLevels();
        var levels = new SolverTable(resources).Levels;

        // The plant on (0,1) leaves two free tiles, while a farm and two houses are still wanted,
        // so no order can win.
        Assert.Null(new HintFinder(resources).Next(levels.Get("fixture-none"), [("Energy", 0, 1)]));
    }

    [Fact]
    public void At_the_start_of_every_shipped_level_the_hint_finds_a_build()
    {
        // a hint that gives up at the start of a winnable level tells the player there is no way
        var resources = new FileTextResources(GameHarness.DataFolder);
        var groups = ShippedLevels.Groups(resources, new Tilewright.Level.LevelLibrary(resources, GameHarness.Data));
        var finder = new HintFinder(resources);
        var levels = new SolverTable(resources).Levels;

        var without = groups.Where(g => g.Kind != LevelGroupKind.Tutorial).SelectMany(g => g.Levels)
            .Where(name => finder.Next(levels.Get(name), []) == null).ToList();

        Assert.Empty(without);
    }

    /// <summary>The main scene with the hint, English chosen, world1-1 standing.</summary>
    internal static GameHarness World1_1WithHints()
    {
        var prefs = new MemoryPreferences();
        prefs.SetString(PreferenceKeys.Language, "EN");
        var game = GameHarness.Game(prefs, fromStartUp: false, hints: true);
        game.Run(0.1f);
        game.Menu.RunChallenceClick(game.Director.Levels.Get("world1-1"));
        game.WaitForLevel();
        return game;
    }

    [Fact]
    public void Key_H_lights_the_tile_of_a_winning_build_and_the_guide_names_it()
    {
        var game = World1_1WithHints();
        // power and a farm stand; two houses are still to come
        foreach (var (menuIndex, x, z) in new[] { (1, 0, 0), (2, 0, 2) }) game.Build(menuIndex, x, z);

        game.Key(HintControl.Key);

        var hint = game.Scene.FindComponent<HintControl>()!;
        Assert.Equal(0, hint.LastHint!.Value.MenuIndex);
        var marker = game.Scene.Find(HintControl.MarkerName)!;
        Assert.Equal(new System.Numerics.Vector3(hint.LastHint.Value.X * 3, 0, hint.LastHint.Value.Z * 3), marker.Position);
        var guide = game.Scene.FindComponent<global::Tilewright.Feedback.AvatarManager>()!;
        Assert.True(guide.BuildingTextObject!.IsShown);
        Assert.StartsWith("Try House on the tile that lights up", guide.buildinginfoText!.Text);
        // played by keys, the tile cursor stands on the lit tile: one light on the board, and Enter taps it
        Assert.Equal((hint.LastHint.Value.X, hint.LastHint.Value.Z), game.Scene.Focus.Cursor);
    }

    [Theory]
    [InlineData("a build elsewhere")]
    [InlineData("an undo")]
    [InlineData("a restart")]
    public void The_hint_light_and_its_words_go_when_the_board_changes(string change)
    {
        var game = World1_1WithHints();
        game.Build(1, 0, 0);
        game.Key(HintControl.Key);
        var guide = game.Scene.FindComponent<global::Tilewright.Feedback.AvatarManager>()!;
        var hint = game.Scene.FindComponent<HintControl>()!.LastHint!.Value;
        Assert.NotNull(game.Scene.Find(HintControl.MarkerName));

        switch (change)
        {
            case "a build elsewhere":
                // a farm on a free tile the hint did not name
                var free = new[] { (0, 1), (0, 2), (1, 0), (1, 1), (1, 2) }.First(t => t != (hint.X, hint.Z));
                game.Build(2, free.Item1, free.Item2);
                break;
            case "an undo":
                game.Press("UndoButton");
                break;
            case "a restart":
                game.Key("R");
                game.WaitForLevel();
                break;
        }
        game.Run(0.2f);

        Assert.Null(game.Scene.Find(HintControl.MarkerName));
        Assert.False(guide.BuildingTextObject!.IsShown && guide.buildinginfoText!.Text.Contains("lights up", StringComparison.Ordinal),
            $"after {change} the guide still says \"{guide.buildinginfoText!.Text}\"");
    }

    [Fact]
    public void The_tile_info_box_keeps_clear_of_the_tile_the_hint_lights()
    {
        var game = World1_1WithHints();
        var ui = game.Ui;
        // the window projects the board's points as its camera sees them; headless the same camera is used
        ui.WorldToScreen = p => game.ViewCamera is { } camera ? CameraView.Project(camera, ui.ScreenWidth, ui.ScreenHeight, p) : null;
        // power in the middle of the board; the hint then names the corner tile beside and behind it
        game.Build(1, 1, 1);
        game.RightClickBoard();
        // the pointer rests on the power plant: its info box opens beside the pointer, over the corner
        // (by mouse: played by keys, the cursor moves onto the lit tile and the box goes with it)
        game.Hover((1, 1));
        game.Press("HintButton");
        game.Run(0.2f);

        var hint = game.Scene.FindComponent<HintControl>()!.LastHint!.Value;
        var box = ui.Find(Tilewright.Screens.InfoBoxLayout.BoxName)!;
        Assert.True(box.IsShown, "the info box of the tile under the pointer closed");
        var corners = new[] { (0f, 0f), (3f, 0f), (0f, 3f), (3f, 3f) }
            .Select(c => ui.WorldToScreen(new System.Numerics.Vector3(hint.X * 3 + c.Item1, 1, hint.Z * 3 + c.Item2))!.Value).ToList();
        var tile = new Tilewright.Platform.Ui.UiRect(corners.Min(c => c.x), corners.Min(c => c.y),
            corners.Max(c => c.x) - corners.Min(c => c.x), corners.Max(c => c.y) - corners.Min(c => c.y));
        Assert.False(ui.RectOf(box).Overlaps(tile), $"the info box {ui.RectOf(box)} lies over the lit tile {hint.X},{hint.Z} at {tile}");
    }

    [Fact]
    public void After_a_win_the_hint_is_gone_and_key_H_says_nothing()
    {
        var game = World1_1WithHints();
        foreach (var (menuIndex, x, z) in new[] { (1, 0, 0), (2, 0, 2), (0, 1, 0), (0, 1, 2) }) game.Build(menuIndex, x, z);
        game.Run(1f);
        Assert.True(game.Shown("NextLevelScreen"));

        game.Key(HintControl.Key);
        var guide = game.Scene.FindComponent<global::Tilewright.Feedback.AvatarManager>()!;
        Assert.False(game.Shown("HintButton"));
        Assert.DoesNotContain("no way", guide.buildinginfoText!.Text);
        Assert.Null(game.Scene.Find(HintControl.MarkerName));

        game.Press("NextButton");
        game.WaitForLevel();
        Assert.True(game.Shown("HintButton"));
    }
}
