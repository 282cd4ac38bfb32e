using Tilewright.Editor;
using Tilewright.Platform;
using Tilewright.Puzzles;
using Tilewright.Solver;
using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Puzzles;

// the solver's searches of these tests take several cores each: one class at a time leaves the machine to the others
[Collection("Solver-heavy")]
public class DailyPuzzleTests
{
    private static readonly DateOnly Day = new(2027, 3, 14);

    private static ProvenLevel Make(DateOnly date, int sideBySide = 1)
    {
        var resources = new FileTextResources(GameHarness.DataFolder);
        using var tables = new ThreadLocal<SolverTable>(() => new SolverTable(resources));
        return DailyPuzzles.Make(date, () => tables.Value!, GameHarness.Data, sideBySide) ?? throw new Xunit.Sdk.XunitException($"no puzzle for {date}");
    }

    private static string Contents(ProvenLevel p) => string.Join("\n--\n", p.Level.Files.Select(f => f.resource + "\n" + f.contents));

    [Fact]
    public void One_date_gives_the_same_puzzle_twice_however_many_seeds_are_judged_side_by_side()
    {
        var first = Make(Day, sideBySide: 1);
        var second = Make(Day, sideBySide: 3);
        Assert.Equal(Contents(first), Contents(second));
        Assert.Equal(first.Seed, second.Seed);
        Assert.Equal(first.Rating, second.Rating);
        Assert.NotEqual(Contents(first), Contents(Make(Day.AddDays(3))));
    }

    [Fact]
    public void Thirty_dates_in_a_row_all_give_proven_puzzles_rated_in_the_band()
    {
        var dates = Enumerable.Range(0, 30).Select(i => new DateOnly(2027, 1, 1).AddDays(i)).ToArray();
        var made = new ProvenLevel?[dates.Length];
        // four at a time: a fair share of a machine that runs the other tests beside it
        Parallel.For(0, dates.Length, new ParallelOptions { MaxDegreeOfParallelism = 4 }, i => made[i] = Make(dates[i]));

        var resources = new FileTextResources(GameHarness.DataFolder);
        var table = new SolverTable(resources);
        for (int i = 0; i < dates.Length; i++)
        {
            var p = made[i]!;
            Assert.True(p.Report.Proven, $"{dates[i]} is not proven");
            Assert.True(DailyPuzzles.Band.Holds(p.Rating), $"{dates[i]} rates {p.Rating}");
            // the proof wins again on a table of its own, from a fresh read of the files
            var level = p.Level.Read(GameHarness.Data);
            table.Start(level);
            Assert.True(LevelAnalysis.Wins(table, p.Report.Solution!), $"{dates[i]}'s proof does not win");
            var (size, goal, _) = DailyPuzzles.For(dates[i]);
            Assert.Equal(size, level.width);
            Assert.Equal(goal, EditorLevelFiles.GoalOf(level).goal);
        }
        Assert.Equal(3, made.Select(p => EditorLevelFiles.GoalOf(p!.Level.Read(GameHarness.Data)).goal).Distinct().Count());
    }
}
