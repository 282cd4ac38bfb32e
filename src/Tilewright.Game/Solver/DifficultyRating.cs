namespace Tilewright.Solver;

/// <summary>
/// A difficulty from 1 (trivial) to 10, read from how many builds a plain random player needs for one win
/// (<see cref="RandomPlay.BuildsPerWin"/>): 1 + 3·log10(builds), so 1 build is 1, 10 builds 4, 100 builds 7 and
/// 1000 builds or more 10. Each point is about twice as many builds. A level without a proven win is 10.
/// </summary>
public static class DifficultyRating
{
    public const double Hardest = 10;

    public static double Of(SolveReport r) => r.Proven && r.RandomPlay is { } play ? Of(play) : Hardest;

    public static double Of(RandomPlay play) => FromBuildsPerWin(play.BuildsPerWin);

    public static double FromBuildsPerWin(double builds) =>
        double.IsFinite(builds) ? Math.Round(Math.Clamp(1 + 3 * Math.Log10(Math.Max(1, builds)), 1, Hardest), 1) : Hardest;

    /// <summary>The builds per win a rating stands for (the inverse of <see cref="FromBuildsPerWin"/>).</summary>
    public static double BuildsPerWinOf(double rating) => Math.Pow(10, (rating - 1) / 3);
}
