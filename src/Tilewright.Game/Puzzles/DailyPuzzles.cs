using System.Globalization;
using Tilewright.Data;
using Tilewright.Editor;
using Tilewright.Solver;

namespace Tilewright.Puzzles;

/// <summary>
/// The puzzle of a day, from its date alone: the date picks the size, the goal and the first seed, and the
/// generator tries seeds from there in order until one is proven and rated in the band. Every player gets the
/// same puzzle on the same day, and the same one however often it is made.
/// </summary>
public static class DailyPuzzles
{
    /// <summary>Neither a walk-over nor a wall.</summary>
    public static readonly RatingBand Band = new(2.5, 8.5);
    public const int Tries = 200;
    /// <summary>The shipped levels' rating with fewer random games (12 wins or 800 builds): close enough to keep a
    /// board inside the band, and it lets the puzzle be ready in a few seconds.</summary>
    public static readonly SolverBudget Budget = ProvenLevels.Budget with { Playouts = 8, PlayoutWins = 12, PlayoutBuilds = 800 };

    /// <summary>Size, goal and first seed of a day: the goals take turns, and each goal comes in three sizes.</summary>
    public static (int Size, LevelGoal Goal, int Seed) For(DateOnly date)
    {
        int day = date.DayNumber;
        var goal = (LevelGoal)(day % 3);
        int size = LevelGenerator.SmallestSize + day / 3 % 3;
        int seed = (date.Year * 10000 + date.Month * 100 + date.Day) * 10;
        return (size, goal, seed);
    }

    public static string NameOf(DateOnly date) => "daily-" + date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>The day's proven puzzle, named after the day; null only when no seed of <see cref="Tries"/> passed.</summary>
    public static ProvenLevel? Make(DateOnly date, Func<SolverTable> tableFor, GameData data, int sideBySide, Action<int>? progress = null)
    {
        var (size, goal, seed) = For(date);
        var found = ProvenLevels.Find(tableFor, data, size, goal, seed, Band, Tries, sideBySide, progress, Budget);
        return found == null ? null : found with { Level = found.Level with { Name = NameOf(date) } };
    }
}
