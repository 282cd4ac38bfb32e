/*
 * Measures a list of levels one after another, each through a child run of the frames command, and
 * reduces their result lines to the worst ratio and the worst p99. Run hands the same options to
 * each child and picks the result out of its output with a regular expression. A level that fails
 * is noted and the rest still run.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Tilewright.Level;
using Tilewright.Platform;
using Tilewright.Solver;

namespace Tilewright.Bench;

/// <summary>
/// `frames --all`: every shipped level (or those <c>--levels</c> names) in a fresh process of its own, one line a
/// level, then the worst of them. Fast graphics unless <c>--quality</c> says otherwise; shorter runs than one
/// level's (300 frames after three seconds of traffic) unless told.
/// </summary>
public static partial class FramesAll
{
    /// <summary>
    /// Has to match the "frames" result line at the end of FramesBench.Measure word for word, since
    /// it is anchored at both ends. If the two drift apart, levels are reported as not measured
    /// although their children succeeded.
    /// </summary>
    [GeneratedRegex(@"^frames (?<level>\S+): game mean (?<mean>[\d.]+) ms p99 (?<p99>[\d.]+) ms; bare mean (?<bare>[\d.]+) ms; ratio (?<ratio>[\d.]+)$")]
    private static partial Regex Result();

    public static int Run(Arguments args)
    {
        // "--levels" without a value throws in Text instead of falling back to the shipped levels.
        var names = args.Has("levels") ? args.Text("levels", "").Split(',', StringSplitOptions.RemoveEmptyEntries).ToList() : Shipped();
        // "--all" is not among the passed options, or each child would start the whole round
        // again. "--no-rss" spares each level the extra bare window process.
        var passed = new List<string> { "--quality", args.Text("quality", "fast"), "--frames", args.Number("frames", 300).ToString(CultureInfo.InvariantCulture),
            "--traffic", args.Number("traffic", 3).ToString(CultureInfo.InvariantCulture), "--no-rss" };
        if (args.Has("window")) passed.AddRange(["--window", args.Text("window", "")]);
        var inv = CultureInfo.InvariantCulture;
        (double ratio, string level) worst = (0, "");
        (double p99, string level) slowest = (0, "");
        // Levels land here for two reasons: the child ended with an error, or it ended well
        // without a line that matches.
        var failed = new List<string>();
        Console.WriteLine($"measuring {names.Count} levels, each in a process of its own");
        foreach (var name in names)
        {
            List<string> lines;
            try
            {
                // Lines returns only once the child has ended, so levels never run side by side
                // and disturb each other's timing. A non-zero exit code arrives as an
                // InvalidOperationException.
                lines = BenchChild.Lines(["frames", "--level", name, .. passed]);
            }
            catch (InvalidOperationException e)
            {
                Console.WriteLine($"frames {name}: not measured ({e.Message})");
                failed.Add(name);
                continue;
            }
            var match = lines.Select(l => Result().Match(l)).FirstOrDefault(m => m.Success);
            if (match == null)
            {
                Console.WriteLine($"frames {name}: not measured (no result line)");
                failed.Add(name);
                continue;
            }
            Console.WriteLine(match.Value);
            double ratio = double.Parse(match.Groups["ratio"].Value, inv), p99 = double.Parse(match.Groups["p99"].Value, inv);
            // Ratio and p99 are tracked apart, as the two worst figures may come from different
            // levels. On a tie the earlier level stays.
            if (ratio > worst.ratio) worst = (ratio, name);
            if (p99 > slowest.p99) slowest = (p99, name);
        }
        if (failed.Count > 0) Console.WriteLine($"not measured: {string.Join(", ", failed)}");
        Console.WriteLine($"measured {names.Count - failed.Count} levels; the worst p99 was {slowest.level}'s");
        Console.WriteLine(string.Create(inv, $"frames all: worst ratio {worst.ratio:0.00} at {worst.level}; worst p99 {slowest.p99:0.00} ms"));
        // One unmeasured level is enough for exit code 1, even though the summary of the others is
        // printed.
        return failed.Count == 0 ? 0 : 1;
    }

    /// <summary>The gallery's worlds, the extra sets and the run pool (the tutorial's puzzles play inside their lessons).</summary>
    private static List<string> Shipped()
    {
        var data = Tilewright.Desktop.Hosting.DataFolder.Find() ?? throw new ArgumentException("no data folder beside the bench");
        var resources = new FileTextResources(data);
        var levels = new LevelLibrary(resources, TemplateFactory.Load(resources));
        // Distinct keeps a level that is listed in more than one group from being measured twice.
        return ShippedLevels.Groups(resources, levels).Where(g => g.Kind != LevelGroupKind.Tutorial)
            .SelectMany(g => g.Levels).Distinct().ToList();
    }
}
