namespace Tilewright.Solver;

/// <summary>What the solver found out about one level.</summary>
public sealed record SolveReport
{
    public required string Level { get; init; }
    public required int Size { get; init; }
    /// <summary>"build N X", "fill" or "gold N".</summary>
    public required string Goal { get; init; }
    /// <summary>A winning sequence replayed from a fresh start, or null when none was found within the budget.</summary>
    public IReadOnlyList<SolverMove>? Solution { get; init; }
    public bool Proven => Solution != null;
    /// <summary>Distinct legal first builds, how many of them were searched on, and how many of those the
    /// search could still turn into a win.</summary>
    public int FirstMoves { get; init; }
    public int FirstMovesTried { get; init; }
    public int WinningFirstMoves { get; init; }
    /// <summary>The plain random player's games on the level, or null when none were played.</summary>
    public RandomPlay? RandomPlay { get; init; }
    /// <summary>Builds the solver made in all.</summary>
    public int Builds { get; init; }
    public double Rating => DifficultyRating.Of(this);
}
