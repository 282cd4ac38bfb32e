namespace Tilewright.Solver;

/// <summary>How much work the solver may spend, counted in builds (the game clock runs for each one).</summary>
public sealed record SolverBudget
{
    /// <summary>Builds the search for a win may try.</summary>
    public int SearchBuilds { get; init; } = 3000;
    /// <summary>Builds the search from each first move may try.</summary>
    public int FirstMoveBuilds { get; init; } = 30;
    /// <summary>First builds searched on at most (spread over all of them).</summary>
    public int FirstMovesTried { get; init; } = 16;
    /// <summary>Random legal games played to the end.</summary>
    public int Playouts { get; init; } = 16;
    public ulong Seed { get; init; } = 1;

    /// <summary>Just the search for a win, for the hint.</summary>
    public static SolverBudget SearchOnly(int builds) => new() { SearchBuilds = builds, FirstMoveBuilds = 0, Playouts = 0 };
}
