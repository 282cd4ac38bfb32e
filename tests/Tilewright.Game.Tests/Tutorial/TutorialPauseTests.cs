/*
 * Opens and closes the pause window through keys and button presses, and reads the lesson's place,
 * the goal line and the stored preferences to see what the pause left alone. One test resumes a
 * puzzle, the other leaves a lesson for the main menu.
 */
using Tilewright.Flow;
using Tilewright.Platform;
using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Tutorial;

/// <summary>A lesson can be paused and left at any moment, by Escape or by its pause button.</summary>
public class TutorialPauseTests
{
    [Fact]
    public void Escape_and_the_pause_button_open_the_pause_over_a_puzzle_and_resume_leaves_the_lesson_where_it_was()
    {
        var game = GameHarness.Tutorial(0);
        while (game.Lessons().TutorialPlace < 4) game.Next();
        game.WaitForPuzzle();
        int place = game.Lessons().TutorialPlace;

        game.Key("Escape");
        Assert.True(game.Shown("TutorialPauseWindow"));
        Assert.True(game.Shown("TutorialResumeButton"));
        Assert.True(game.Shown("TutorialMenuButton"));
        // the number keys choose nothing under the pause
        Assert.Null(game.BuildManager.currentBuilding);
        // With the pause open, the key that could pick a menu entry must leave currentBuilding
        // null, or a build would be waiting after the resume.
        game.Key("1");
        Assert.Null(game.BuildManager.currentBuilding);
        game.Press("TutorialResumeButton");
        Assert.False(game.Shown("TutorialPauseWindow"));
        Assert.Equal(place, game.Lessons().TutorialPlace);

        Assert.True(game.Shown("TutorialPauseButton"));
        game.Press("TutorialPauseButton");
        Assert.True(game.Shown("TutorialPauseWindow"));
        // Escape works both ways: it opened the window above and closes it here.
        game.Key("Escape");
        Assert.False(game.Shown("TutorialPauseWindow"));

        // the puzzle goes on as before
        game.Build(0, 1, 0);
        // This is the first of the six builds in the puzzle's stored solution, so five remain on
        // the goal line.
        Assert.Equal("Build 5 houses for your first town", game.Text("LevelObjectiveText"));
    }

    [Fact]
    public void Back_to_menu_from_a_guide_text_leaves_for_the_main_menu_and_keeps_the_stored_lesson()
    {
        var prefs = new MemoryPreferences();
        // The test keeps its own reference to the preferences, so it can read the lesson number
        // after the scene has changed.
        var game = GameHarness.Tutorial(2, prefs);
        game.Next();
        Assert.True(game.Shown("TutorialPauseButton"));
        game.Press("TutorialPauseButton");
        game.Press("TutorialMenuButton");
        game.RunToMainScene();

        Assert.True(game.Shown("MenuWindow"));
        Assert.Equal(2, prefs.GetInt(PreferenceKeys.TutorialNr));
    }
}
