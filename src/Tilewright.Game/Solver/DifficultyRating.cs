namespace Tilewright.Solver;

/// <summary>
/// A difficulty from 1 (trivial) to 10: longer solutions, fewer first builds that keep a win in reach,
/// and fewer random games that win all make a level harder.
/// </summary>
public static class DifficultyRating
{
    public static double Of(SolveReport r)
    {
        if (r.Solution is not { } solution) return 10;
        double length = Math.Min(1, (solution.Count - 1) / 14.0);
        double narrow = r.FirstMovesTried == 0 ? 0 : 1 - (double)r.WinningFirstMoves / r.FirstMovesTried;
        double luck = r.Playouts == 0 ? 0.5 : 1 - (double)r.PlayoutWins / r.Playouts;
        return Math.Round(1 + 9 * (0.35 * length + 0.30 * narrow + 0.35 * luck), 1);
    }
}
