/*
 * Drives lesson 0 to its first puzzle in a window enlarged by 1.5, then checks the scale, the
 * place of the clickable buttons and finally the play itself. The order matters: the buttons are
 * measured while the puzzle stands, before the solution moves the lesson on.
 */
using Tilewright.Platform.Ui;
using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Tutorial;

/// <summary>The tutorial's puzzles at the largest interface size: drawn at that size, every control inside the window
/// and taking a click on its middle, and the puzzle still won by its solution.</summary>
public class TutorialLayoutTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(640, 360)]
    public void The_first_puzzle_at_150_percent_keeps_every_control_in_reach_and_is_won(int width, int height)
    {
        var game = GameHarness.Tutorial(0);
        game.Ui.SetWindow(width, height, 1.5f);
        while (game.Lessons().TutorialPlace < TutorialSolutions.PuzzleSteps[0]) game.Next();
        game.WaitForPuzzle();
        var ui = game.Ui;
        // ScaleFor gives the scale for the window's size alone, so the chosen 1.5 must appear as a
        // plain factor on top of it.
        Assert.True(Math.Abs(UiRoot.ScaleFor(width, height) * 1.5f - ui.PixelScale) < 0.001f, $"drawn at {ui.PixelScale}");

        // Buttons with a world anchor are left out, because their place follows a point of the
        // scene and not the screen's layout.
        var buttons = ui.Descendants().OfType<UiButton>().Where(b => b.IsShown && b.Interactable && b.BlocksPointer && b.WorldAnchor == null).ToList();
        Assert.Contains(buttons, b => b.Name == "TutorialPauseButton");
        foreach (var button in buttons)
        {
            var r = ui.RectOf(button);
            Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.Width <= ui.ScreenWidth + 0.5f && r.Y + r.Height <= ui.ScreenHeight + 0.5f,
                $"{button.Name} lies at {r} in {ui.ScreenWidth}×{ui.ScreenHeight}");
            bool reached = false;
            // The hit may be a child of the button, such as its label, so the walk climbs the
            // parents until it meets the button or runs out.
            for (var hit = ui.HitTest(r.X + r.Width / 2, r.Y + r.Height / 2); hit != null && !reached; hit = hit.Parent)
                reached = ReferenceEquals(hit, button);
            Assert.True(reached, $"{button.Name} is covered by {ui.HitTest(r.X + r.Width / 2, r.Y + r.Height / 2)?.Name}");
        }

        game.Play(TutorialSolutions.Puzzles[0]);
        game.Run(2.5f);
        Assert.Equal(TutorialSolutions.PuzzleSteps[0] + 1, game.Lessons().TutorialPlace);
    }
}
