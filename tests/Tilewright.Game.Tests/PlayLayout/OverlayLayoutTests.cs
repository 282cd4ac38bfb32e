using Tilewright.Platform.Scripting;
using Tilewright.Platform.Ui;
using Tilewright.Tests.Harness;
using Tilewright.Tests.Runs;

namespace Tilewright.Tests.PlayLayout;

/// <summary>No advert banner or floating sign lies over a button the player can press (or the run's score card and the
/// end screens' cards), on any screen, read from the rectangles the window's dump reports.</summary>
public class OverlayLayoutTests
{
    /// <summary>The main menu as the program composes it (tutorial, runs, hints, editor and daily puzzle all join it,
    /// so it holds the most buttons) and its pause menu over a level: every button is in reach at every size.</summary>
    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_whole_main_menu_and_the_pause_menu_keep_every_button_in_the_window(int width, int height, float scale)
    {
        var folder = Directory.CreateTempSubdirectory("tilewright-menu-").FullName;
        try
        {
            var preferences = new Tilewright.Platform.MemoryPreferences();
            preferences.SetString(Tilewright.Flow.PreferenceKeys.Language, "EN");
            var service = new Tilewright.Services.LocalGameServices(null, new Tilewright.Platform.MemoryLog(), () => new DateOnly(2026, 12, 23), "Tester");
            var game = GameHarness.Game(preferences, fromStartUp: false, tutorial: true, runs: service, hints: true, userDir: folder, daily: true);
            Sized(game, width, height, scale);
            var walk = new LayoutWalk(game, width, height);
            game.Run(2f);
            foreach (var name in new[] { "QuitButton", "PlayButton", Tilewright.Screens.MenuScreens.EditorButtonName, "TutorialButton", "RunButton" })
                Assert.True(game.Shown(name), $"the menu lacks {name}");
            walk.Check("whole menu");

            var world = game.Gallery.CityALevels;
            game.Menu.levelGalleryClick(world[0], 0, world.Count);
            game.WaitForLevel();
            game.Run(2f);
            game.Press("PauseButton");
            game.Run(1f);
            Assert.True(game.Shown("ResumeButton"));
            walk.Check("pause of the whole menu");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A build ("menu index:x,z") with only a moment after it, while its signs still float.</summary>
    private static void BuildQuickly(GameHarness game, string step)
    {
        var p = step.Split(':', ',');
        game.Press(int.Parse(p[0]));
        game.Tap(int.Parse(p[1]), int.Parse(p[2]));
        game.Tap(int.Parse(p[1]), int.Parse(p[2]));
        game.Run(0.4f);
    }

    private static GameHarness Sized(GameHarness game, int width, int height, float scale)
    {
        var ui = game.Ui;
        ui.SetWindow(width, height, scale);
        // the window projects the board's points as its camera sees them; headless the same camera is used
        ui.WorldToScreen = p => game.ViewCamera is { } camera ? CameraView.Project(camera, ui.ScreenWidth, ui.ScreenHeight, p) : null;
        game.Run(GameHarness.Frame);
        return game;
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Menu_gallery_play_win_game_over_and_pause_keep_adverts_and_signs_off_the_buttons(int width, int height, float scale)
    {
        var game = Sized(GameHarness.MainScene(), width, height, scale);
        var walk = new LayoutWalk(game, width, height);
        game.Run(2f);
        walk.Check("menu");
        // the settings window, each of its pages (the tallest window of the game)
        game.Press("SoundButton");
        foreach (var page in new[] { "General", "Access", "Controls" })
        {
            game.Press("SettingsTab_" + page);
            walk.Check("settings " + page);
        }
        game.Press("SoundCloseButton");

        game.Press("PlayButton");
        for (int page = 0; page < 30; page++)
        {
            walk.Check("gallery page " + page);
            // in less width the puzzles stand four across: the card scrolls down, never across
            Assert.Equal(0f, game.Ui.ScrollRange(game.Element("GalleryWindow")).X);
            // however far the card has been scrolled, closing and paging need no scrolling first
            foreach (var name in new[] { "GalleryCloseButton", "GalleryBackButton", "GalleryNextButton" })
                if (game.Ui.Find(name) is UiButton { IsShown: true } control)
                {
                    var r = game.Ui.RectOf(control);
                    Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.Width <= game.Ui.ScreenWidth && r.Y + r.Height <= game.Ui.ScreenHeight,
                        $"gallery page {page} at {width}×{height}: {name} needs scrolling, at {r}");
                }
            if (game.Ui.Find("GalleryNextButton") is not UiButton { IsShown: true, Interactable: true }) break;
            game.Press("GalleryNextButton");
        }
        // the first puzzle of the first world
        game.Press("GalleryCloseButton");
        var world = game.Gallery.CityALevels;
        game.Menu.levelGalleryClick(world[0], 0, world.Count);
        game.WaitForLevel();
        walk.Check("play");
        // the level's opening card with its goal goes after a few seconds
        game.Run(2f);
        var steps = ShippedGallery.SolutionOf(game.Grid.currentLevelToLoad!.Name).Split(' ');
        BuildQuickly(game, steps[0]);
        // the signs of the build float for a while
        walk.Check("play after a build");

        game.Press("PauseButton");
        game.Run(1f);
        walk.Check("pause");
        game.Press("ResumeButton");

        foreach (var step in steps.Skip(1))
        {
            BuildQuickly(game, step);
            game.Run(1.1f);
        }
        Assert.True(game.Shown("NextLevelScreen"), game.Describe());
        walk.Check("win");
        game.Run(2f);
        walk.Check("win with its banner");

        game.Press("NextButton");
        game.WaitForLevel();
        BuildQuickly(game, ShippedGallery.SolutionOf(game.Grid.currentLevelToLoad!.Name).Split(' ')[0]);
        game.GameManager.currentHappyness = -20;
        game.Results.checkWincondision();
        game.Run(0.7f);
        Assert.True(game.Shown("GameoverScreen"));
        walk.Check("game over");
        game.Run(2f);
        walk.Check("game over with its offer");

        // at the largest interface size the menu leaves the banner no clear place, and it is not drawn
        if (scale <= 1) Assert.Contains(walk.Seen, s => s.EndsWith(":MenuBanner", StringComparison.Ordinal));
        Assert.Contains(walk.Seen, s => s.StartsWith("play after a build:", StringComparison.Ordinal));
    }

    /// <summary>Two window sizes at each end of the interface sizes and at the normal one.</summary>
    public static TheoryData<int, int, float> Sizes() => new()
    {
        { 1280, 720, 1f }, { 640, 360, 1f }, { 1280, 720, 0.8f }, { 640, 360, 0.8f }, { 1280, 720, 1.5f }, { 640, 360, 1.5f },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_run_screens_keep_adverts_and_signs_off_the_buttons(int width, int height, float scale)
    {
        var (game, _) = RunGame.Start();
        Sized(game, width, height, scale);
        var walk = new LayoutWalk(game, width, height);
        game.Run(2f);
        game.Press("RunButton");
        walk.Check("run screen");
        game.Press("StartRunButton");
        game.WaitForLevel();
        var run = game.RunScript();
        for (int level = 0; level < run.currentRunList.Count; level++)
        {
            foreach (var step in RunPoolTests.Solutions[run.currentRunList[level].Name].Split(' '))
            {
                BuildQuickly(game, step);
                walk.Check($"run level {level + 1}");
                game.Run(1.1f);
            }
            game.Run(1f);
            walk.Check($"run level {level + 1} won");
            if (level + 1 < run.currentRunList.Count)
            {
                game.Press("NextButton");
                game.WaitForLevel();
            }
        }
        Assert.True(game.Shown("EndRunScreen"));
        walk.Check("run end");

        // a no-mercy run: its give-up question, and the screen its first loss ends on
        game.Press("EndRunMenuButton");
        game.Run(1f);
        walk.Check("menu after the run");
        game.Press("NoMercyButton");
        game.Press("StartRunButton");
        game.WaitForLevel();
        // the give-up button finds a place in the folded rows: the interface keeps the size chosen
        Assert.Equal(UiRoot.ScaleFor(width, height) * scale, game.Ui.PixelScale, 3);
        game.Press("GiveUpButton");
        walk.Check("give-up question");
        game.Press("GiveUpNoButton");
        BuildQuickly(game, RunPoolTests.Solutions[run.currentRunList[0].Name].Split(' ')[0]);
        game.GameManager.currentHappyness = -20;
        game.Results.checkWincondision();
        game.Run(0.7f);
        Assert.True(game.Shown("GameOverRunScreen"));
        walk.Check("no-mercy run over");
        Assert.Contains(walk.Seen, s => s.StartsWith("run level", StringComparison.Ordinal));
    }
}
