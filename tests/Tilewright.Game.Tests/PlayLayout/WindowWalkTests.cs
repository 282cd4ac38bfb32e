/*
 * Drives headless games through their windows and hands each state to a LayoutWalk, which is built
 * for the same width and height the window was set to. Each theory case builds its own game, sets
 * the window size, presses its way to a state by button name, asserts that the expected window is
 * shown, and only then walks it, so a missing window fails under its own name. WindowWalkTests
 * covers menu, editor, gallery, adverts and tutorial; DailyWalkTests borrows its sizes and runs
 * apart because making the daily puzzle is heavy.
 */
using Tilewright.Tests.Editor;
using Tilewright.Tests.Harness;
using Tilewright.Tests.Tutorial;

namespace Tilewright.Tests.PlayLayout;

/// <summary>The windows the main menu opens, the map editor, the daily puzzle and the tutorial, walked at each end of
/// the interface sizes and at the normal one: every button is in reach and takes its click.</summary>
public class WindowWalkTests
{
    /// <summary>
    /// Forwards the sizes of the overlay layout tests, so both suites cover the same set;
    /// DailyWalkTests reaches this member by name through MemberType.
    /// </summary>
    public static TheoryData<int, int, float> Sizes() => OverlayLayoutTests.Sizes();

    /// <summary>
    /// Builds the game with tutorial, services, hints and daily puzzle switched on, so that their
    /// menu buttons exist to be pressed. The folder receives the levels saved in the editor; the
    /// caller owns it and must keep it alive as long as the game.
    /// </summary>
    private static GameHarness WholeGame(string folder, int width, int height, float scale)
    {
        // The language is stored before the game is built, because a start over empty preferences
        // opens the language window, as the first-start test below relies on.
        var preferences = new Tilewright.Platform.MemoryPreferences();
        preferences.SetString(Tilewright.Flow.PreferenceKeys.Language, "EN");
        // A fixed date and player name keep the service's answers independent of the machine's
        // clock and user.
        var service = new Tilewright.Services.LocalGameServices(null, new Tilewright.Platform.MemoryLog(), () => new DateOnly(2026, 12, 23), "Tester");
        var game = GameHarness.Game(preferences, fromStartUp: false, tutorial: true, runs: service, hints: true, userDir: folder, daily: true);
        game.Ui.SetWindow(width, height, scale);
        game.Run(2f);
        return game;
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_menu_windows_and_the_map_editor_keep_every_button_in_reach(int width, int height, float scale)
    {
        // Disposed when the test ends, so each size starts with no saved levels and the first save
        // below meets no existing name.
        using var folder = new EditorFolder();
        var game = WholeGame(folder.UserDir, width, height, scale);
        var walk = new LayoutWalk(game, width, height);
        // each window the menu opens, and the button that closes it
        foreach (var (open, window, close) in new[]
                 {
                     ("LanguageButton", "LanguageWindow", "LanguageCloseButton"), ("ShopButton", "ShopWindow", "ShopCloseButton"),
                     ("AchievementsButton", "AchievementsScreen", "AchievementsCloseButton"),
                     ("LeaderboardsButton", "LeaderboardScreen", "LeaderboardsCloseButton"),
                     ("TutorialButton", "LessonChoiceWindow", "LessonChoiceCloseButton"),
                 })
        {
            game.Press(open);
            game.Run(0.5f);
            Assert.True(game.Shown(window), $"{open} opens no {window}");
            walk.Check(window);
            // in less width its card is laid out narrower: it scrolls down, never across
            Assert.Equal(0f, game.Ui.ScrollRange(game.Element(window)).X);
            // Closing is part of the loop's contract: the next open button is pressed on the bare
            // menu, so a window left open would spoil the following round.
            game.Press(close);
            Assert.False(game.Shown(window), $"{close} leaves {window} open");
        }

        // the editor, empty and with a painted board, its question before a level is replaced, and its test play
        game.Press(Tilewright.Screens.MenuScreens.EditorButtonName);
        walk.Check("editor");
        // in less width its palettes stand under the board: the card scrolls down, never across
        Assert.Equal(0f, game.Ui.ScrollRange(game.Element("MapEditorWindow")).X);
        // The first name picks the palette entry and the remaining names are the cells it is
        // painted on.
        game.Paint("Palette_Terrain_1", "Cell_0_0", "Cell_1_0");
        game.Paint("Palette_Building_1", "Cell_2_2");
        walk.Check("editor painted");
        // the keyboard on screen a pad player types the name with
        Tilewright.Screens.OnScreenKeyboard.Open(game.Ui, (Tilewright.Platform.Ui.UiTextField)game.Element("LevelNameField"));
        walk.Check("keyboard on screen");
        Tilewright.Screens.OnScreenKeyboard.Close(game.Ui);
        // This first save takes the name. The paint after it changes the board, and the plain
        // SaveButton press then meets the stored level and raises the question; without this save
        // there would be nothing to replace.
        game.SaveAs("Walked");
        game.Paint("Palette_Terrain_1", "Cell_0_1");
        game.Press("SaveButton");
        Assert.True(game.Shown("OverwriteWindow"), "a second save under the same name asks first");
        walk.Check("editor overwrite question");
        game.Press("OverwriteYesButton");
        game.Press("TestButton");
        // The test play loads a level, so the walk has to wait for it or it would measure the
        // editor or a half-built scene.
        game.WaitForLevel();
        walk.Check("editor test play");
        game.Press("PauseButton");
        game.Run(1f);
        walk.Check("editor test pause");
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_gallery_page_of_own_levels_keeps_every_button_in_reach(int width, int height, float scale)
    {
        using var folder = new EditorFolder();
        var game = WholeGame(folder.UserDir, width, height, scale);
        var walk = new LayoutWalk(game, width, height);
        game.Press(Tilewright.Screens.MenuScreens.EditorButtonName);
        // A level is painted and saved first so that the page of own levels has an entry to lay
        // out, and the editor is closed before the gallery is opened from the menu.
        game.Paint("Palette_Building_1", "Cell_1_1");
        game.SaveAs("Walked");
        game.Press("EditorCloseButton");
        game.OpenMyLevels();
        walk.Check("my levels");
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_first_start_s_language_window_and_tutorial_offer_keep_every_button_in_reach(int width, int height, float scale)
    {
        // Empty preferences stand for a first start: no language is stored, so the game asks for
        // one before anything else.
        var game = GameHarness.MainSceneWithTutorial(new Tilewright.Platform.MemoryPreferences());
        game.Ui.SetWindow(width, height, scale);
        var walk = new LayoutWalk(game, width, height);
        Assert.True(game.Shown("LanguageWindow"));
        walk.Check("language on the first start");
        game.Press("Lang_EN");
        // One frame is run after the choice, and the tutorial offer is expected to have followed
        // the language window by then.
        game.Run(GameHarness.Frame);
        Assert.True(game.Shown("TutorialOfferWindow"));
        walk.Check("tutorial offer");
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_skip_offer_and_its_advert_keep_every_button_in_reach(int width, int height, float scale)
    {
        var game = GameHarness.MainScene(adverts: GameHarness.SureAdverts);
        game.Ui.SetWindow(width, height, scale);
        var walk = new LayoutWalk(game, width, height);
        game.Press("PlayButton");
        game.Press("PuzzleSlot_0");
        game.WaitForLevel();
        // The skip depends on an advert being ready, so the game runs for the advert's load time
        // before the button is looked for.
        game.Run(GameHarness.AdvertLoadTime);
        Assert.True(game.Shown("SkipButton"), "no skip is offered");
        walk.Check("skip offer");
        game.Press("SkipButton");
        game.Run(1f);
        Assert.True(game.Shown("AdvertWindow"));
        walk.Check("rewarded advert");
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_tutorial_keeps_every_button_in_reach_from_a_lesson_s_first_words_to_its_puzzle(int width, int height, float scale)
    {
        // Walks the first and the last lesson. The index counts from zero, while the labels add
        // one, so index 0 is reported as lesson 1.
        foreach (int lesson in new[] { 0, Tilewright.Tutorial.LessonEntry.All.Count - 1 })
        {
            var game = GameHarness.Tutorial(lesson);
            game.Ui.SetWindow(width, height, scale);
            var walk = new LayoutWalk(game, width, height);
            walk.Check($"lesson {lesson + 1} opening");
            // Takes the first listed puzzle step at or after the lesson's starting place. With a
            // lesson placed at 10 and puzzle steps 4 and 13, for example, it gives 13. First
            // throws if no step qualifies.
            int puzzle = TutorialSolutions.PuzzleSteps.First(step => step >= Tilewright.Tutorial.LessonEntry.All[lesson].Place);
            // One step is taken by hand so that the second text can be walked; the loop then goes
            // on to the puzzle's place, and does nothing if this step already reached it.
            game.Next();
            walk.Check($"lesson {lesson + 1} second words");
            while (game.Lessons().TutorialPlace < puzzle) game.Next();
            game.WaitForPuzzle();
            walk.Check($"lesson {lesson + 1} puzzle");
            game.Press("TutorialPauseButton");
            Assert.True(game.Shown("TutorialPauseWindow"));
            walk.Check($"lesson {lesson + 1} pause");
            game.Press("TutorialResumeButton");
        }

        // a lost puzzle's window
        var lost = GameHarness.Tutorial(1);
        lost.Ui.SetWindow(width, height, scale);
        while (lost.Lessons().TutorialPlace < 18) lost.Next();
        lost.WaitForPuzzle();
        // offices on every free tile leave no room for the houses the puzzle asks for
        foreach (int z in new[] { 0, 1, 2 }) lost.Build(4, 2, z);
        lost.Run(1f);
        Assert.True(lost.Shown("PuzzleFailedWindow"));
        new LayoutWalk(lost, width, height).Check("lost lesson puzzle");
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_world_completed_message_keeps_every_button_in_reach(int width, int height, float scale)
    {
        var prefs = new Tilewright.Platform.MemoryPreferences();
        prefs.SetInt("puzzle 1", 11);
        var game = GameHarness.MainScene(prefs);
        game.Ui.SetWindow(width, height, scale);
        // Index 11 needs at least twelve levels in this list. The level is not solved: NextPuzzle
        // is called directly once it has loaded, and from this place it must bring up the message.
        var world = game.Gallery.CityALevels;
        game.Menu.levelGalleryClick(world[11], 11, world.Count);
        game.WaitForLevel();
        game.Menu.NextPuzzle();
        Assert.True(game.Shown("WorldCompletedMessage"));
        new LayoutWalk(game, width, height).Check("world completed");
    }
}

/// <summary>The daily puzzle's window and the puzzle it makes, walked like the other windows (the puzzle is made by
/// the solver, so this runs with the other solver-heavy tests).</summary>
[Collection("Solver-heavy")]
public class DailyWalkTests
{
    [Theory]
    [MemberData(nameof(WindowWalkTests.Sizes), MemberType = typeof(WindowWalkTests))]
    public void The_daily_window_and_its_puzzle_keep_every_button_in_reach(int width, int height, float scale)
    {
        // The calendar is fixed so that the same date's puzzle is made on each run, whatever the
        // day.
        var game = GameHarness.MainScene(daily: true, calendar: new Tilewright.Platform.FixedCalendar(new DateOnly(2027, 2, 1)), hints: true);
        game.Ui.SetWindow(width, height, scale);
        var walk = new LayoutWalk(game, width, height);
        game.Press("DailyButton");
        game.Run(GameHarness.Frame * 2);
        // Two frames are enough here because no held worker is passed in; if the button is still
        // missing, the progress text goes into the failure message to tell how far the making got.
        Assert.True(game.Shown("DailyPlayButton"), "the puzzle was not made: " + game.Text("DailyProgress"));
        walk.Check("daily window");
        game.Press("DailyPlayButton");
        game.WaitForLevel();
        walk.Check("daily puzzle");
    }
}
