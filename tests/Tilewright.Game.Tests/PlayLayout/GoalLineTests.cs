/*
 * Starts a level from the gallery and steps it frame by frame, checking that the goal line is
 * shown and has text while the guide speaks, is dismissed and shows building info.
 */
using Tilewright.Feedback;
using Tilewright.Tests.Harness;

namespace Tilewright.Tests.PlayLayout;

/// <summary>The level goal stays in sight the whole time a level is played, whatever the guide says.</summary>
public class GoalLineTests
{
    [Fact]
    public void The_goal_line_is_shown_every_frame_from_the_built_grid_through_the_guide_and_the_first_build()
    {
        var game = GameHarness.MainScene();
        var level = game.Gallery.CityALevels[0];
        game.Menu.levelGalleryClick(level, 0, 3);
        game.WaitForLevel();
        var guide = game.Scene.FindComponent<AvatarManager>()!;

        void ShownFor(float seconds, string when)
        {
            // Checks before it steps, so the frame right after the preceding action is covered
            // too, and a line hidden for a single frame fails.
            for (float t = 0; t < seconds; t += GameHarness.Frame)
            {
                Assert.True(game.Shown("GoalLine"), $"the goal line is hidden {t:0.0} s {when}");
                Assert.NotEqual("", game.Text("LevelGoal"));
                game.Run(GameHarness.Frame);
            }
        }

        // The guide must be speaking at the start, otherwise the tap below would dismiss nothing.
        Assert.True(game.Shown("GuideSpeech"));
        ShownFor(8, "after the level started, past the goal card");
        game.Press("GuideButton");
        ShownFor(1, "after the guide was tapped");
        guide.showBuildingInfo("Farms grow food.");
        ShownFor(1, "while the building info shows");
    }
}
