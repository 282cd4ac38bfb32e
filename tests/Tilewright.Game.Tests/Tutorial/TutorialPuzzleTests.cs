/*
 * Proves that the stored solutions win, with the puzzle index selecting both the step in
 * PuzzleSteps and the builds in Puzzles. The test starts the puzzle's lesson, wins the lesson's
 * earlier puzzles in order and then the one under test. ReachAndWin does this by pressing next up
 * to the step, waiting for the grid and playing the builds.
 */
using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Tutorial;

/// <summary>Every tutorial puzzle is won by its stored solution, played inside its lesson as a player reaches it.</summary>
public class TutorialPuzzleTests
{
    [Theory]
    [InlineData(0, 0)] [InlineData(0, 1)] [InlineData(0, 2)] [InlineData(0, 3)]
    [InlineData(1, 4)] [InlineData(1, 5)]
    [InlineData(2, 6)] [InlineData(2, 7)]
    [InlineData(3, 8)] [InlineData(3, 9)] [InlineData(3, 10)] [InlineData(3, 11)]
    public void A_tutorial_puzzle_is_won_by_its_solution(int lesson, int puzzle)
    {
        var game = GameHarness.Tutorial(lesson);
        int step = TutorialSolutions.PuzzleSteps[puzzle];
        for (int earlier = 0; earlier < puzzle; earlier++)
        {
            // Puzzles of earlier lessons lie behind the starting place. For lesson 1 and puzzle 5
            // the place is 16, so steps 4 to 13 are skipped and step 18 is won first.
            if (TutorialSolutions.PuzzleSteps[earlier] < game.Lessons().TutorialPlace) continue;
            ReachAndWin(game, earlier);
        }
        ReachAndWin(game, puzzle);
        Assert.Equal(step + 1, game.Lessons().TutorialPlace);
    }

    private static void ReachAndWin(GameHarness game, int puzzle)
    {
        int step = TutorialSolutions.PuzzleSteps[puzzle];
        while (game.Lessons().TutorialPlace < step) game.Next();
        game.WaitForPuzzle();
        Assert.True(game.Lessons().puzzleActive);
        game.Play(TutorialSolutions.Puzzles[puzzle]);
        game.Run(2.5f);
        // A win moves the place on by one after a delay; the message gives the goal line, which
        // shows what was still missing.
        Assert.True(step + 1 == game.Lessons().TutorialPlace,
            $"puzzle {puzzle} ({game.Grid.currentLevelToLoad?.Name}) was not won: goal \"{game.Text("LevelObjectiveText")}\", place {game.Lessons().TutorialPlace}");
    }
}
