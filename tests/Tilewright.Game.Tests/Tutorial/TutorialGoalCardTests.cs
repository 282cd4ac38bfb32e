using System.Numerics;
using Tilewright.Platform.Scripting;
using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Tutorial;

/// <summary>The goal card of a lesson's puzzle stands above the board, so nothing built on its far row hides behind it.</summary>
public class TutorialGoalCardTests
{
    [Theory]
    // lesson, its last step
    [InlineData(0, 14)]
    [InlineData(1, 21)]
    [InlineData(2, 28)]
    [InlineData(3, 38)]
    public void Every_puzzle_s_goal_card_ends_above_the_tops_of_the_buildings_on_its_board(int lesson, int lastStep)
    {
        var game = GameHarness.Tutorial(lesson);
        for (int puzzle = 0; puzzle < TutorialSolutions.PuzzleSteps.Length; puzzle++)
        {
            int step = TutorialSolutions.PuzzleSteps[puzzle];
            if (step <= game.Lessons().TutorialPlace || step > lastStep) continue;
            while (game.Lessons().TutorialPlace < TutorialSolutions.PuzzleSteps[puzzle]) game.Next();
            game.WaitForPuzzle();
            var card = game.Ui.RectOf(game.Element("AvatarLevelTextBlock"));
            var camera = CameraView.ViewCamera(game.Scene)!;
            foreach (var tile in game.Grid.currentCubesellections)
            {
                // where a building's warning stands: just over its roof
                var top = CameraView.Project(camera, game.Ui.ScreenWidth, game.Ui.ScreenHeight, tile.Object.Position + new Vector3(1.5f, 1.8f, 1.5f));
                Assert.True(top is { } p && p.y >= card.Y + card.Height,
                    $"puzzle {puzzle}: the top of tile {tile.Object.Name} stands at {top?.y:0} behind the goal card, which ends at {card.Y + card.Height:0}");
            }
            game.Play(TutorialSolutions.Puzzles[puzzle]);
            game.Run(2.5f);
        }
    }
}
