using Tilewright.Flow;
using Tilewright.Platform;
using Tilewright.Platform.Scripting;
using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Controls;

/// <summary>
/// A puzzle won from the main menu without the mouse: once with the keyboard only (Tab, arrows, Enter, number
/// keys) and once with the pad only (d-pad, A, RB). The test looks at the screen as a player would, to see
/// where the focus and the cursor are, and only presses keys or buttons.
/// </summary>
public class KeyboardAndPadPlayTests
{
    // world1-1 (a small square board the arrows steer across plainly), opened by stored progress, and its stored
    // win: menu entry : tile
    private const string Puzzle = "world1-1";
    private static int Slot => ShippedGallery.WorldOneIndexOf(Puzzle);
    private static IEnumerable<(int Entry, int X, int Z)> Win => ShippedGallery.SolutionOf(Puzzle).Split(' ')
        .Select(step => step.Split(':', ',').Select(int.Parse).ToArray()).Select(p => (p[0], p[1], p[2]));

    private static GameHarness MainMenu()
    {
        var prefs = new MemoryPreferences();
        prefs.SetString(PreferenceKeys.Language, "EN");
        prefs.SetInt(PreferenceKeys.Puzzle(1), Slot);
        var game = GameHarness.Game(prefs, fromStartUp: false);
        game.Run(GameHarness.Frame);
        return game;
    }

    [Fact]
    public void A_puzzle_is_won_with_the_keyboard_only()
    {
        var game = MainMenu();
        TabTo(game, "PlayButton");
        game.Key("Enter");
        TabTo(game, "PuzzleSlot_" + Slot);
        game.Key("Enter");
        game.Run(1.5f);
        game.WaitForLevel();
        Assert.NotNull(game.Cursor);
        PlayTheWin(game, entry => game.Key(((entry + 1) % 10).ToString(System.Globalization.CultureInfo.InvariantCulture)), game.Key, "Enter");
    }

    [Fact]
    public void A_puzzle_is_won_with_the_pad_only()
    {
        var game = MainMenu();
        PadTo(game, "PlayButton");
        game.PadPress("A");
        PadTo(game, "PuzzleSlot_" + Slot);
        game.PadPress("A");
        game.Run(1.5f);
        game.WaitForLevel();
        PlayTheWin(game, entry =>
        {
            // the shoulder button steps through the entries; one that cannot be afforded yet is refused and stepped past
            for (int i = 0; i < 12 && !(game.BuildManager.currentBuilding != null && game.Text("CurrentBuildName") == EntryName(game, entry)); i++)
                game.PadPress("RB");
            Assert.Equal(EntryName(game, entry), game.Text("CurrentBuildName"));
        }, game.PadPress, "A");
    }

    /// <summary>Plays the stored win: each build chosen as given, the cursor steered onto its tile, two taps there.</summary>
    private static void PlayTheWin(GameHarness game, Action<int> choose, Action<string> push, string tap)
    {
        foreach (var (entry, x, z) in Win)
        {
            choose(entry);
            Steer(game, (x, z), push);
            push(tap);
            push(tap);
            game.Run(1.5f);
            Assert.False(game.Shown("GameoverScreen"), game.Describe());
        }
        game.Run(1f);
        Assert.True(game.Shown("NextLevelScreen"), game.Describe());
    }

    [Fact]
    public void The_right_stick_turns_the_board_and_the_cursor_follows_the_turned_view()
    {
        var game = MainMenu();
        game.Menu.RunChallenceClick(game.Director.Levels.Get("world1-1"));
        game.WaitForLevel();
        var camera = game.MainCamera;
        var before = (camera.Position, camera.Target);
        game.Pad.RightStick = new System.Numerics.Vector2(1, 0);
        game.Run(1f);
        game.Pad.RightStick = default;
        var pad = game.Component<Tilewright.Feedback.PadCamera>();
        Assert.InRange(pad.Turn, 80, 100);
        Assert.NotEqual(before.Position, camera.Position);
        // the board is seen a quarter turned: Right still moves the cursor to the tile on the right of the screen
        var at = game.Cursor!.Value;
        var from = game.Scene.Focus.Board!.ScreenPoint!.Value;
        game.PadPress("Right");
        Assert.NotEqual(at, game.Cursor!.Value);
        Assert.True(game.Scene.Focus.Board!.ScreenPoint!.Value.X > from.X);

        game.Pad.RightTrigger = 1;
        game.Run(2f);
        Assert.Equal(Tilewright.Feedback.PadCamera.NearestZoom, pad.Zoom, 3);
    }

    [Fact]
    public void The_pad_types_the_editor_s_level_name_on_a_keyboard_on_screen()
    {
        using var folder = new Tilewright.Tests.Editor.EditorFolder();
        var game = folder.OpenEditor();
        PadTo(game, "LevelNameField");
        game.PadPress("A");
        Assert.True(game.Shown(Tilewright.Screens.OnScreenKeyboard.WindowName));
        foreach (var key in new[] { "Osk_Shift", "Osk_p", "Osk_Shift", "Osk_a", "Osk_d", "Osk_d", "Osk_Backspace", "Osk_1" })
        {
            PadTo(game, key);
            game.PadPress("A");
        }
        Assert.Equal("Pad1", game.Text("LevelNameField"));
        // B closes the keyboard; the name stays and the pad is back in the editor
        game.PadPress("B");
        Assert.False(game.Shown(Tilewright.Screens.OnScreenKeyboard.WindowName));
        Assert.Equal("Pad1", game.Text("LevelNameField"));
        Assert.True(game.Shown("MapEditorWindow"));
        Assert.NotNull(game.Focused);
    }

    [Fact]
    public void Y_restarts_only_when_held_and_X_undoes()
    {
        var game = MainMenu();
        game.Menu.RunChallenceClick(game.Director.Levels.Get("world1-1"));
        game.WaitForLevel();
        string ground = game.Tile(0, 0).Object.Template!.Name, shore = game.Tile(0, 2).Object.Template!.Name;
        game.Build(1, 0, 0);
        game.Build(2, 0, 2);
        Assert.NotEqual(shore, game.Tile(0, 2).Object.Template!.Name);
        game.PadPress("X");
        game.Run(1f);
        Assert.Equal(shore, game.Tile(0, 2).Object.Template!.Name);

        // a short hold fills part of the bar under the restart button and restarts nothing
        game.Pad.Hold("Y");
        game.Run(0.3f);
        Assert.True(game.Shown(Tilewright.Screens.LevelHud.RestartHoldBar));
        game.Pad.Release("Y");
        game.Run(0.5f);
        Assert.False(game.Shown(Tilewright.Screens.LevelHud.RestartHoldBar));
        Assert.NotEqual(ground, game.Tile(0, 0).Object.Template!.Name);
        game.PadHold("Y", 1f);
        game.WaitForLevel();
        Assert.Equal(ground, game.Tile(0, 0).Object.Template!.Name);
    }

    [Fact]
    public void A_first_start_is_answered_with_the_keyboard_and_with_the_pad()
    {
        var byKeys = GameHarness.Game();
        byKeys.RunToMainScene();
        TabTo(byKeys, "Lang_DE");
        byKeys.Key("Space");
        Assert.Equal("DE", byKeys.Preferences.GetString(PreferenceKeys.Language));

        var byPad = GameHarness.Game();
        byPad.RunToMainScene();
        PadTo(byPad, "Lang_EN");
        byPad.PadPress("A");
        Assert.Equal("EN", byPad.Preferences.GetString(PreferenceKeys.Language));
    }

    [Fact]
    public void A_level_is_painted_turned_named_and_saved_in_the_editor_with_the_keyboard_only()
    {
        using var folder = new Tilewright.Tests.Editor.EditorFolder();
        var game = folder.OpenEditor();
        TabTo(game, "Palette_Terrain_B");
        game.Key("Enter");
        TabTo(game, "Cell_1_2");
        game.Key("Enter");
        // Shift+F10 does a right click's work: the cell turns a quarter
        game.Key("Shift+F10");
        Assert.Equal(1, ((Tilewright.Platform.Ui.UiImage)game.Element("CellImage_1_2")).QuarterTurns);

        TabTo(game, "LevelNameField");
        game.Key("Enter");
        Assert.Equal("LevelNameField", game.Ui.FocusedField?.Name);
        game.Type("keys");
        game.Key("Enter");
        Assert.Null(game.Ui.FocusedField);
        TabTo(game, "SaveButton");
        game.Key("Enter");
        game.Run(0.5f);
        Assert.True(File.Exists(Path.Combine(folder.Levels, "keys-turns.txt")), string.Join(", ", Directory.GetFiles(folder.Levels)));
        Assert.Equal('1', folder.Read("keys-turns.txt")[5 * 1 + 2]);
    }

    [Theory]
    [InlineData("Up", "Down")]
    [InlineData("Down", "Up")]
    public void The_pad_steps_off_the_board_onto_the_interface_and_back_while_the_arrows_keep_to_the_board(string way, string back)
    {
        var game = MainMenu();
        game.Menu.RunChallenceClick(game.Director.Levels.Get("world1-1"));
        game.WaitForLevel();
        for (int i = 0; i < 12; i++) game.Key(way);
        Assert.Null(game.Focused);
        Assert.NotNull(game.Cursor);

        for (int i = 0; i < 12 && game.Focused == null; i++) game.PadPress(way);
        var control = game.Focused;
        Assert.NotNull(control);
        Assert.Null(game.Cursor);
        game.PadPress(back);
        Assert.True(game.Cursor != null, $"from {control} {back} went to {game.Focused}");
    }

    [Fact]
    public void The_dump_names_the_focus_and_the_cursor()
    {
        var game = MainMenu();
        TabTo(game, "PlayButton");
        var dump = SceneDump.Build(game.Scene);
        Assert.Equal(("PlayButton", null), (dump["focus"], dump["cursor"]));
    }

    private static string EntryName(GameHarness game, int entry) => Tilewright.Screens.PlayScreen.ButtonName(game.BuildManager.MenuButtons[entry]);

    /// <summary>Tab until the control has the focus, as a player watching the screen would.</summary>
    private static void TabTo(GameHarness game, string name)
    {
        for (int i = 0; i < 80 && game.Focused != name; i++) game.Key("Tab");
        Assert.Equal(name, game.Focused);
    }

    /// <summary>Pushes the d-pad towards the control until it has the focus.</summary>
    private static void PadTo(GameHarness game, string name)
    {
        var seen = new List<string?>();
        for (int i = 0; i < 40 && game.Focused != name; i++)
        {
            seen.Add(game.Focused);
            if (game.Scene.Focus.Focused is not { } from) { game.PadPress("Down"); continue; }
            var a = game.Ui.RectOf(from);
            var b = game.Ui.RectOf(game.Element(name));
            float dx = b.X + b.Width / 2 - (a.X + a.Width / 2), dy = b.Y + b.Height / 2 - (a.Y + a.Height / 2);
            // left and right move a slider, so a player leaves one up or down; back where they were, they try the other way
            bool vertical = MathF.Abs(dy) > MathF.Abs(dx) || from is Tilewright.Platform.Ui.UiSlider;
            if (seen.Count(n => n == game.Focused) > 1 && from is not Tilewright.Platform.Ui.UiSlider && MathF.Abs(dx) > 4 && MathF.Abs(dy) > 4) vertical = !vertical;
            game.PadPress(vertical ? (dy > 0 ? "Down" : "Up") : (dx > 0 ? "Right" : "Left"));
        }
        Assert.True(name == game.Focused, $"{game.Focused} after {string.Join(" ", seen)} of {string.Join(" ", game.Scene.Focus.Candidates().Select(c => c.Name + game.Ui.RectOf(c)))}");
    }

    /// <summary>Moves the cursor onto the tile with the arrows (or the d-pad): each push goes the way that brings it
    /// nearer, tried as a player looking at the turned board would, taking a wrong step back.</summary>
    private static void Steer(GameHarness game, (int X, int Z) to, Action<string> push)
    {
        for (int i = 0; i < 30 && game.Cursor != to; i++)
        {
            var at = game.Cursor ?? throw new Xunit.Sdk.XunitException("the board has no cursor");
            int before = Math.Abs(at.X - to.X) + Math.Abs(at.Z - to.Z);
            foreach (var (way, back) in new[] { ("Up", "Down"), ("Down", "Up"), ("Left", "Right"), ("Right", "Left") })
            {
                push(way);
                // the pad steps off the board's edge onto the interface; the way back leads onto the board again
                if (game.Cursor == null) push(back);
                var now = game.Cursor ?? throw new Xunit.Sdk.XunitException($"{way} and {back} took the cursor off the board");
                if (Math.Abs(now.X - to.X) + Math.Abs(now.Z - to.Z) < before) break;
                if (now != at) push(back);
            }
        }
        Assert.Equal(to, game.Cursor);
    }
}
