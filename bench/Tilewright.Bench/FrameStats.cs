/*
 * Summarises frame times for FramesBench by sorting them once and reading ranks from the sorted
 * array; an empty set throws in Average.
 */
using System.Globalization;

namespace Tilewright.Bench;

/// <summary>Mean, median, 99th percentile and worst of a set of frame times in milliseconds.</summary>
public sealed record FrameStats(double Mean, double P50, double P99, double Max, int Count)
{
    public static FrameStats Of(IReadOnlyCollection<double> ms)
    {
        var sorted = ms.Order().ToArray();
        // Nearest rank, no interpolation: of 50 times, p99 is ceil(49.5) - 1 = index 49, the worst
        // one.
        double At(double q) => sorted[Math.Clamp((int)Math.Ceiling(q * sorted.Length) - 1, 0, sorted.Length - 1)];
        return new FrameStats(sorted.Average(), At(0.5), At(0.99), sorted[^1], sorted.Length);
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"mean {Mean:0.00} ms, p50 {P50:0.00} ms, p99 {P99:0.00} ms, max {Max:0.00} ms over {Count} frames");
}
