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
    /// <summary>Random games played at least for the rating (none: no rating is measured).</summary>
    public int Playouts { get; init; } = 16;
    /// <summary>Random games go on past <see cref="Playouts"/> until they have won this often…</summary>
    public int PlayoutWins { get; init; } = 30;
    /// <summary>…or have made this many builds in all (a level this hard rates 10 anyway).</summary>
    public int PlayoutBuilds { get; init; } = 2000;
    public ulong Seed { get; init; } = 1;

    /// <summary>Just the search for a win, for the hint.</summary>
    public static SolverBudget SearchOnly(int builds) => new() { SearchBuilds = builds, FirstMoveBuilds = 0, Playouts = 0 };
}
