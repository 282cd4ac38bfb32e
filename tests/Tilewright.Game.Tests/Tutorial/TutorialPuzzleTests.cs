/*
 * Plays lessons through the harness and judges a win by the lesson's place, which must move
 * exactly one step past the puzzle. ReachAndWin does this for one puzzle, and the theory calls it
 * for the earlier puzzles of the same lesson first, since the steps in between can't be passed
 * without winning them. The second test makes its builds by hand to read the goal line after each
 * one.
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
            // A lesson starts past the puzzles of the lessons before it. For lesson 1 and puzzle
            // 5, puzzles 0 to 3 are skipped and puzzle 4 is played first.
            if (TutorialSolutions.PuzzleSteps[earlier] < game.Lessons().TutorialPlace) continue;
            ReachAndWin(game, earlier);
        }
        ReachAndWin(game, puzzle);
        Assert.Equal(step + 1, game.Lessons().TutorialPlace);
    }

    [Fact]
    public void A_counting_goal_that_is_met_says_so_rather_than_asking_for_none()
    {
        var game = GameHarness.Tutorial(0);
        while (game.Lessons().TutorialPlace < TutorialSolutions.PuzzleSteps[0]) game.Next();
        game.WaitForPuzzle();
        var lines = new List<string>();
        foreach (var step in TutorialSolutions.Puzzles[0].Split(' '))
        {
            // "0:1,3" splits into menu entry 0, x 1 and z 3.
            var p = step.Split(':', ',');
            game.Press(int.Parse(p[0]));
            game.Tap(int.Parse(p[1]), int.Parse(p[2]));
            game.Tap(int.Parse(p[1]), int.Parse(p[2]));
            game.Run(0.2f);
            lines.Add(game.Text("LevelObjectiveText"));
        }
        Assert.StartsWith("Build 5", lines[0]);
        Assert.Equal("Goal reached!", lines[^1]);
        // The spaces around the zero keep a number such as 10 from matching.
        Assert.DoesNotContain(lines, l => l.Contains(" 0 ", StringComparison.Ordinal));
    }

    private static void ReachAndWin(GameHarness game, int puzzle)
    {
        int step = TutorialSolutions.PuzzleSteps[puzzle];
        while (game.Lessons().TutorialPlace < step) game.Next();
        game.WaitForPuzzle();
        Assert.True(game.Lessons().puzzleActive);
        game.Play(TutorialSolutions.Puzzles[puzzle]);
        // The lesson moves on some time after the last build, so the place is read only after this
        // run.
        game.Run(2.5f);
        Assert.True(step + 1 == game.Lessons().TutorialPlace,
            $"puzzle {puzzle} ({game.Grid.currentLevelToLoad?.Name}) was not won: goal \"{game.Text("LevelObjectiveText")}\", place {game.Lessons().TutorialPlace}");
    }
}
