/*
 * Plays each named level twice with RandomPlayer, once with the default budget and once with a
 * longer run set by the options, and prints both ratings as a tab-separated row. Both plays share
 * one table and level, so the budget is what differs between them. Rows are written as each level
 * finishes.
 */
using System.Globalization;
using Tilewright.Platform;
using Tilewright.Solver;

namespace Tilewright.Tools;

/// <summary>rating-check --levels A,B,… : sets each level's rating beside a long, independent random player.</summary>
public sealed class RatingCheckCommand : ICommand
{
    public string Name => "rating-check";
    public string Help => "--levels A,B,... [--wins N] [--builds N] [--seed S]: each level's rating beside the builds per win of a long random player with another seed";

    public int Run(CommandArgs args, TextWriter output)
    {
        var names = (args.Text("levels") ?? throw new ArgumentException("name the levels with --levels A,B,...")).Split(',', StringSplitOptions.RemoveEmptyEntries);
        // One budget serves all the names, so every level's long run starts from the same seed and
        // limits.
        var longRun = new SolverBudget
        {
            Playouts = 1, PlayoutWins = (int)args.Number("wins", 200), PlayoutBuilds = (int)args.Number("builds", 20000),
            Seed = (ulong)args.Number("seed", 7),
        };
        var resources = new FileTextResources(SoakCommand.DataFolder());
        SolverTable? main = null, tutorial = null;
        output.WriteLine("level\trating\tits builds/win\tlong games\tlong wins\tlong builds/win\tlong rating");
        foreach (var name in names)
        {
            // Each of the two tables is built when the first level of its kind comes up, then kept
            // for later names; a list without tutorial puzzles never builds the tutorial one.
            var table = ShippedLevels.IsTutorialPuzzle(name) ? tutorial ??= new SolverTable(resources, tutorial: true) : main ??= new SolverTable(resources);
            var level = table.Levels.Get(name);
            var rated = RandomPlayer.Play(table, level, new SolverBudget());
            var play = RandomPlayer.Play(table, level, longRun);
            output.WriteLine(string.Join('\t', name, F(DifficultyRating.Of(rated)), F(rated.BuildsPerWin), play.Games, play.Wins, F(play.BuildsPerWin), F(DifficultyRating.Of(play))));
        }
        return 0;
    }

    /// <summary>
    /// The invariant culture keeps a decimal point, so 12.34 prints as 12.3 on any machine.
    /// </summary>
    private static string F(double v) => v.ToString("0.0", CultureInfo.InvariantCulture);
}
