using Tilewright.Data;
using Tilewright.Editor;
using Tilewright.Solver;

namespace Tilewright.Puzzles;

/// <summary>A generated level the solver proved winnable, with its rating and the seed it came from.</summary>
public sealed record ProvenLevel(GeneratedLevel Level, SolveReport Report, int Seed, int SeedsTried)
{
    public double Rating => Report.Rating;
}

/// <summary>
/// Tries seeds in order, from the one given, until a board is proven winnable and rated inside the band. Seeds
/// are judged a few side by side, each on a search table of its own thread, and the first good one in seed
/// order is taken, so the answer never depends on which thread finished first.
/// </summary>
public static class ProvenLevels
{
    /// <summary>The proof and the rating of the shipped levels; no sampling of first builds.</summary>
    public static readonly SolverBudget Budget = new() { FirstMoveBuilds = 0 };

    /// <summary>The candidate's proof and rating, or null when it is not proven or rates outside the band.</summary>
    public static SolveReport? Check(SolverTable table, GameData data, GeneratedLevel candidate, RatingBand band, SolverBudget? budget = null)
    {
        budget ??= Budget;
        var level = candidate.Read(data);
        // the rating's random games cost most: only a proven board is rated
        var report = LevelAnalysis.Analyse(table, level, budget with { Playouts = 0 });
        if (!report.Proven) return null;
        report = report with { RandomPlay = RandomPlayer.Play(table, level, budget) };
        return band.Holds(report.Rating) ? report : null;
    }

    /// <param name="tableFor">Gives the search table of the calling thread (made on it, kept for its later seeds).</param>
    /// <param name="progress">Told the number of seeds judged so far, from any thread.</param>
    public static ProvenLevel? Find(Func<SolverTable> tableFor, GameData data, int size, LevelGoal goal, int seed, RatingBand band,
        int tries, int sideBySide, Action<int>? progress = null, SolverBudget? budget = null)
    {
        int judged = 0;
        sideBySide = Math.Max(1, sideBySide);
        for (int first = 0; first < tries; first += sideBySide)
        {
            int count = Math.Min(sideBySide, tries - first);
            var found = new SolveReport?[count];
            var made = new GeneratedLevel[count];
            Parallel.For(0, count, new ParallelOptions { MaxDegreeOfParallelism = sideBySide }, i =>
            {
                made[i] = LevelGenerator.Make(size, goal, seed + first + i);
                found[i] = Check(tableFor(), data, made[i], band, budget);
                progress?.Invoke(Interlocked.Increment(ref judged));
            });
            for (int i = 0; i < count; i++)
                if (found[i] is { } report) return new ProvenLevel(made[i], report, seed + first + i, first + i + 1);
        }
        return null;
    }
}
