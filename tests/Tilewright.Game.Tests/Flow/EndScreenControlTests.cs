/*
 * Checks that the win screen does not block the controls still visible around it. Won plays into
 * the first puzzle and brings up the win; Click then hit-tests a button's middle before pressing
 * it, so a covering element fails the test. The last test applies the same idea to all shown,
 * usable buttons and toggles.
 */
using Tilewright.Platform.Ui;
using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Flow;

/// <summary>What the controls left on screen do once a puzzle is won or lost.</summary>
public class EndScreenControlTests
{
    private static GameHarness FirstPuzzle()
    {
        var game = GameHarness.MainScene();
        game.Press("PlayButton");
        game.Press("PuzzleSlot_0");
        game.WaitForLevel();
        return game;
    }

    private static GameHarness Won()
    {
        var game = FirstPuzzle();
        game.WinStored();
        Assert.True(game.Shown("NextLevelScreen"));
        return game;
    }

    /// <summary>A click in the middle of the named button: it must be what the pointer meets there.</summary>
    private static void Click(GameHarness game, string name)
    {
        var r = game.Ui.RectOf(game.Element(name));
        Assert.Equal(name, game.Ui.HitTest(r.X + r.Width / 2, r.Y + r.Height / 2)?.Name);
        game.Press(name);
    }

    [Fact]
    public void A_click_on_pause_over_the_win_screen_pauses_and_resume_brings_the_win_back()
    {
        var game = Won();
        Click(game, "PauseButton");
        Assert.True(game.Shown("MenuWindow"));
        game.Press("ResumeButton");
        Assert.True(game.Shown("NextLevelScreen"));
    }

    [Fact]
    public void A_click_on_the_level_view_s_restart_over_the_win_screen_starts_the_puzzle_again()
    {
        var game = Won();
        Click(game, "RestartInGameButton");
        game.WaitForLevel();
        Assert.False(game.Shown("NextLevelScreen"));
        Assert.Equal(ShippedGallery.First, game.Grid.currentLevelToLoad!.Name);
        // The goal text is compared with that of a newly started game, so no wording is fixed
        // here.
        Assert.Equal(FirstPuzzle().Text("LevelGoal"), game.Text("LevelGoal"));
    }

    [Fact]
    public void On_the_win_screen_every_control_that_takes_a_press_is_reachable()
    {
        var game = Won();
        var dead = new List<string>();
        // The type pattern binds before &&, so being shown and usable is required of buttons and
        // toggles alike.
        foreach (var e in game.Ui.Descendants().Where(e => e is UiButton or UiToggle && e.IsShown && UiInput.Usable(e)))
        {
            var r = game.Ui.RectOf(e);
            var hit = game.Ui.HitTest(r.X + r.Width / 2, r.Y + r.Height / 2);
            bool reached = false;
            // The hit may be a label or picture inside the control, so the walk up through the
            // parents accepts any descendant as reaching it.
            for (var h = hit; h != null; h = h.Parent) reached |= ReferenceEquals(h, e);
            if (!reached) dead.Add($"{e.Name} (under {hit?.Name})");
        }
        // Failures are gathered first, so one run names every blocked control and what covers it.
        Assert.Empty(dead);
    }
}
