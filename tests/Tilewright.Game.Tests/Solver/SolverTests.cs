/*
 * Runs the solver and the level analysis on small fixture levels and on one tutorial puzzle, and
 * compares the result with what is known of them. A found solution is a list of moves whose
 * MenuIndex points into the table's menu names, and it is replayed through LevelAnalysis.Wins to
 * show that it really wins. The table is mutable: starting, playing and replaying change its
 * state, so the order of calls within a test matters.
 */
using Tilewright.Solver;

namespace Tilewright.Tests.Solver;

/// <summary>The solver on small levels whose answer is known.</summary>
public class SolverTests
{
    private static SolverTable Table() => new(new FixtureLevels());

    [Fact]
    public void A_winnable_level_is_proven_and_its_solution_wins_on_a_fresh_game()
    {
        var table = Table();
        var report = LevelAnalysis.Analyse(table, table.Levels.Get("fixture-fill"), new SolverBudget());

        Assert.True(report.Proven);
        Assert.Equal(4, report.Solution!.Count);
        // The replay uses a second table, so nothing the analysis left in the first one can help
        // the solution win.
        var fresh = Table();
        fresh.Start(fresh.Levels.Get("fixture-fill"));
        Assert.True(LevelAnalysis.Wins(fresh, report.Solution));
        // Together the two ranges demand 1 <= winning <= tried <= available first moves, so a
        // budget may leave some first moves untried.
        Assert.InRange(report.WinningFirstMoves, 1, report.FirstMovesTried);
        Assert.InRange(report.FirstMovesTried, 1, report.FirstMoves);
        Assert.InRange(report.Rating, 1, 10);
    }

    [Fact]
    public void A_level_without_a_win_is_reported_unproven_and_rated_hardest()
    {
        var table = Table();
        var report = LevelAnalysis.Analyse(table, table.Levels.Get("fixture-none"), new SolverBudget { Playouts = 4, PlayoutWins = 0 });

        Assert.False(report.Proven);
        Assert.Equal(10, report.Rating);
        Assert.Equal(0, report.RandomPlay!.Wins);
    }

    [Fact]
    public void The_only_win_needs_power_then_food_then_the_house()
    {
        var table = Table();
        table.Start(table.Levels.Get("fixture-order"));
        var win = new LevelSolver(table).FindWin(500);

        Assert.NotNull(win);
        Assert.Equal(new[] { "Energy", "Farm", "House" }, win!.Select(m => table.MenuNames()[m.MenuIndex]));
        // the other orders do not even build: the house wants food, the farm power
        table.Start(table.Level);
        // On the restarted level nothing is built yet, so win[2], the house, has no food and
        // win[1], the farm, has no power. The refusals must not spoil the replay that follows.
        Assert.Equal(BuildOutcome.Refused, table.Play(win[2]));
        Assert.Equal(BuildOutcome.Refused, table.Play(win[1]));
        Assert.True(LevelAnalysis.Wins(table, win));
    }

    [Fact]
    public void Searching_leaves_the_table_where_it_started_when_no_win_is_found()
    {
        var table = Table();
        table.Start(table.Levels.Get("fixture-none"));
        // One move is played before the search, so a search that went back to the bare start, and
        // not to this position, would change both the fingerprint and the played list.
        table.Play(new SolverMove(1, 0, 1));
        ulong before = table.Fingerprint();

        Assert.Null(new LevelSolver(table).FindWin(200));
        Assert.Equal(before, table.Fingerprint());
        Assert.Single(table.Played);
    }

    [Fact]
    public void A_tutorial_puzzle_is_proven_in_the_tutorial_scene_and_wins_again_from_each_fresh_start()
    {
        // the city's wind parks are offered only by the lesson that asks for them
        var table = new SolverTable(new Platform.FileTextResources(Tests.Harness.GameHarness.DataFolder), tutorial: true);
        var report = LevelAnalysis.Analyse(table, table.Levels.Get("tutorial-city-wind"), new SolverBudget { Playouts = 2, PlayoutWins = 0 });

        Assert.True(report.Proven);
        Assert.Equal(new[] { "WindPark", "WindPark" }, report.Solution!.Select(m => table.MenuNames()[m.MenuIndex]));
        // a start right after another must not leave the lesson asking for more than the puzzle does
        Assert.True(LevelAnalysis.Wins(table, report.Solution!));
        Assert.True(LevelAnalysis.Wins(table, report.Solution!));
        Assert.InRange(report.WinningFirstMoves, 1, report.FirstMovesTried);
    }
}
