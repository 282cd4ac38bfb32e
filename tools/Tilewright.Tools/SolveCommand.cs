/*
 * Runs the solver over the chosen levels, in this process or spread over worker processes, and
 * turns the results into an exit code: 0 when all checks hold, 1 when one fails, 2 when no level
 * is named. Run picks the names and Solve returns one Row for each, in the same order. A worker is
 * this same program started with WorkerFlag; it reads names from standard input and answers with
 * lines made by Format, which Parse turns back into rows. With --all, the rows then go through the
 * difficulty climb, and their ratings are either written out or compared with the stored ones.
 */
using System.Diagnostics;
using System.Globalization;
using Tilewright.Level;
using Tilewright.Platform;
using Tilewright.Solver;

namespace Tilewright.Tools;

/// <summary>
/// `solve --all` proves every shipped level winnable (the gallery, its extra sets, the run pool and the
/// tutorial's puzzles) and prints one table; `solve NAME` does one
/// level and prints its winning sequence as a command script. Exits 1 when a level is not proven.
/// </summary>
public static class SolveCommand
{
    public static int Run(string[] args)
    {
        string data = Path.Combine(AppContext.BaseDirectory, "data");
        var resources = new FileTextResources(data);
        var levels = new LevelLibrary(resources, Level.TemplateFactory.Load(resources));

        // Comes before anything is printed: a worker's standard output may carry only its answers,
        // one line for each name, so SolveOne sends its messages to standard error. An empty line
        // or the end of the input ends the loop.
        if (args.FirstOrDefault() == WorkerFlag)
        {
            // a worker reads level names, one a line, and answers each with one line
            var tables = new Tables(resources);
            while (Console.ReadLine() is { Length: > 0 } name)
            {
                Console.WriteLine(Format(SolveOne(tables, name)));
                Console.Out.Flush();
            }
            return 0;
        }
        bool all = args.Contains("--all");
        // One processor is left free by default, but there is at least one worker: 8 processors
        // give 7, and 1 gives 1.
        int workers = Option(args, "--jobs") is { } j ? int.Parse(j, CultureInfo.InvariantCulture) : Math.Max(1, Environment.ProcessorCount - 1);
        string? scriptFile = Option(args, "--script");
        string? ratingsFile = Option(args, "--write-ratings");
        // Option values do not start with -- themselves, so they are gathered here to keep them
        // out of the level names: in solve X --jobs 4, the 4 is dropped and X stays.
        var values = new[] { scriptFile, ratingsFile, Option(args, "--jobs") };
        var groups = ShippedLevels.Groups(resources, levels);
        var names = all ? groups.SelectMany(g => g.Levels).ToList() : args.Where(a => !a.StartsWith("--", StringComparison.Ordinal) && !values.Contains(a)).ToList();
        if (names.Count == 0)
        {
            Console.Error.WriteLine("solve: name a level or give --all");
            return 2;
        }

        var clock = Stopwatch.StartNew();
        var rows = Solve(names, resources, workers);
        Console.WriteLine(Table(rows));
        Console.WriteLine($"{rows.Count(r => r.Report.Proven)} of {rows.Count} levels proven winnable in {clock.Elapsed.TotalSeconds:0.0} s");
        bool ok = rows.All(r => r.Report.Proven);

        if (all)
        {
            // &= evaluates its right side even when ok is already false, so the climb and the
            // ratings are still reported when a level is not proven.
            ok &= Climb(groups, rows);
            if (ratingsFile != null)
            {
                File.WriteAllText(ratingsFile, LevelRatings.Write(rows.Select(r => (r.Report.Level, r.Report.Rating))));
                Console.WriteLine($"ratings written to {ratingsFile}");
            }
            else ok &= StoredRatingsHold(resources, rows);
        }
        else
            foreach (var row in rows.Where(r => r.Report.Proven))
            {
                var script = CommandScript.For(row.Report);
                if (scriptFile != null) File.WriteAllText(scriptFile, script);
                else Console.WriteLine(script);
            }
        return ok ? 0 : 1;
    }

    // the measured ratings against the climb the stars promise: per world its median and range, then what breaks
    private static bool Climb(IReadOnlyList<LevelGroup> groups, List<Row> rows)
    {
        // ToDictionary throws on a repeated key, so each level may occur only once in the rows.
        var measured = rows.ToDictionary(r => r.Report.Level, r => r.Report.Rating);
        double? Of(string name) => measured.TryGetValue(name, out var r) ? r : null;
        Console.WriteLine();
        foreach (var g in DifficultyClimb.Rate(groups, Of)) Console.WriteLine(g.Summary);
        var problems = DifficultyClimb.Problems(groups, Of);
        foreach (var p in problems) Console.WriteLine("climb: " + p);
        Console.WriteLine(problems.Count == 0 ? "the difficulty climbs with the stars" : $"{problems.Count} breaks in the difficulty climb");
        return problems.Count == 0;
    }

    // the stored ratings that the fast tests read must still be what the solver measures
    private static bool StoredRatingsHold(ITextResources resources, List<Row> rows)
    {
        IReadOnlyDictionary<string, double> stored;
        try
        {
            stored = LevelRatings.Load(resources);
        }
        catch (Data.DataFileException e)
        {
            Console.WriteLine($"stored ratings: {e.Message}; write them with --write-ratings data/{LevelRatings.ResourceName}");
            return false;
        }
        // A level with no stored rating counts as drifted. The 1e-9 lets a difference equal to the
        // tolerance pass despite rounding: in doubles, 0.4 - 0.3 comes out slightly above 0.1.
        var drifted = rows.Where(r => !stored.TryGetValue(r.Report.Level, out var s) || Math.Abs(s - r.Report.Rating) > LevelRatings.Tolerance + 1e-9).ToList();
        foreach (var r in drifted)
            Console.WriteLine(stored.TryGetValue(r.Report.Level, out var s)
                ? string.Create(CultureInfo.InvariantCulture, $"stored rating of {r.Report.Level} is {s:0.0}, measured {r.Report.Rating:0.0}")
                : $"{r.Report.Level} has no stored rating");
        if (drifted.Count > 0) Console.WriteLine($"write the measured ratings with --write-ratings data/{LevelRatings.ResourceName}");
        return drifted.Count == 0;
    }

    private sealed record Row(SolveReport Report, TimeSpan Time);

    // the language is the program's and the search runs a whole main scene, so each worker is a process of its own with one table
    private static List<Row> Solve(List<string> names, ITextResources resources, int workers)
    {
        if (workers <= 1 || names.Count == 1) return SolveHere(names, resources);
        // a few long-lived workers take the next level as soon as they are done, the biggest boards first,
        // so that no worker is left with a long level at the end
        var levels = new LevelLibrary(resources, Level.TemplateFactory.Load(resources));
        // The queue holds indices, not names, so the rows keep the caller's order whatever order
        // the work is done in: widths 4, 8, 6 are queued as 1, 2, 0.
        var queue = new System.Collections.Concurrent.ConcurrentQueue<int>(
            Enumerable.Range(0, names.Count).OrderByDescending(i => WidthOf(levels, names[i])));
        var rows = new Row?[names.Count];
        var threads = Enumerable.Range(0, Math.Min(workers, names.Count)).Select(_ => new Thread(() =>
        {
            using var process = Process.Start(WorkerStart())!;
            while (queue.TryDequeue(out int i))
            {
                process.StandardInput.WriteLine(names[i]);
                process.StandardInput.Flush();
                var line = process.StandardOutput.ReadLine();
                // No lock is needed, as an index is dequeued once and so no two threads write the
                // same element. A null line means the worker's output has ended, and the level is
                // put down as not proven.
                rows[i] = line == null ? Unsolved(names[i]) : Parse(line);
            }
            // Closing the input ends the worker's read loop; without it, WaitForExit would wait
            // for a process that is itself waiting for input.
            process.StandardInput.Close();
            process.WaitForExit();
        })).ToList();
        foreach (var t in threads) t.Start();
        foreach (var t in threads) t.Join();
        return rows.Select(r => r!).ToList();
    }

    /// <summary>
    /// Used only to order the queue. A level that cannot be read gets 0 and goes last, and is
    /// reported when its turn to be solved comes.
    /// </summary>
    private static int WidthOf(LevelLibrary levels, string name)
    {
        try
        {
            return levels.Get(name).width;
        }
        catch (Data.DataFileException)
        {
            return 0;
        }
    }

    private static ProcessStartInfo WorkerStart()
    {
        // When run through dotnet, the process path is the host, so the assembly must be named
        // before the command: dotnet X.dll solve --worker. A program with its own executable needs
        // only solve --worker.
        string host = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(host) { RedirectStandardInput = true, RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(host) == "dotnet") start.ArgumentList.Add(typeof(SolveCommand).Assembly.Location);
        start.ArgumentList.Add("solve");
        start.ArgumentList.Add(WorkerFlag);
        return start;
    }

    private const string WorkerFlag = "--worker";

    private static List<Row> SolveHere(List<string> names, ITextResources resources)
    {
        var tables = new Tables(resources);
        return names.Select(name => SolveOne(tables, name)).ToList();
    }

    // the tutorial's puzzles are played in the tutorial scene, every other level in the main scene
    private sealed class Tables(ITextResources resources)
    {
        /// <summary>
        /// Each table is made when a level first needs it and then kept, so a run without tutorial
        /// puzzles does not build that one. ??= takes no lock, so an instance must stay with one
        /// thread.
        /// </summary>
        private SolverTable? _main, _tutorial;

        public SolverTable For(string name) => ShippedLevels.IsTutorialPuzzle(name)
            ? _tutorial ??= new SolverTable(resources, tutorial: true)
            : _main ??= new SolverTable(resources);
    }

    private static Row SolveOne(Tables tables, string name)
    {
        // Starts before the table is fetched, so the first level to use a table also carries the
        // time it took to build.
        var clock = Stopwatch.StartNew();
        try
        {
            var table = tables.For(name);
            var report = LevelAnalysis.Analyse(table, table.Levels.Get(name), new SolverBudget());
            return new Row(report, clock.Elapsed);
        }
        catch (Exception e) when (e is Data.DataFileException or InvalidOperationException)
        {
            // a level that cannot be read or started is not proven; the table says so and the rest goes on
            Console.Error.WriteLine($"{name}: {e.Message}");
            return Unsolved(name);
        }
    }

    /// <summary>
    /// Parse reads these fields by position, so a change here needs the same change there, and no
    /// field may contain a tab or line break. Rating and Proven are not sent: the receiving side
    /// reads them from the rebuilt report.
    /// </summary>
    private static string Format(Row row)
    {
        var r = row.Report;
        return string.Join('\t', r.Level, r.Size, r.Goal, r.Solution is { } s ? SolverMove.Join(s) : "-", r.FirstMoves, r.FirstMovesTried, r.WinningFirstMoves,
            r.RandomPlay?.Games ?? 0, r.RandomPlay?.Wins ?? 0, r.RandomPlay?.Builds ?? 0, r.Builds, row.Time.TotalSeconds.ToString("R", CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Undoes Format: 40, 10, 900 in fields 7 to 9 give RandomPlay(40, 10, 900), while 0 in field 7
    /// gives null, as a dash in field 3 does for the solution.
    /// </summary>
    private static Row Parse(string line)
    {
        var f = line.TrimEnd('\r').Split('\t');
        int I(int i) => int.Parse(f[i], CultureInfo.InvariantCulture);
        var report = new SolveReport
        {
            Level = f[0], Size = I(1), Goal = f[2], Solution = f[3] == "-" ? null : SolverMove.ParseAll(f[3]),
            FirstMoves = I(4), FirstMovesTried = I(5), WinningFirstMoves = I(6), RandomPlay = I(7) == 0 ? null : new RandomPlay(I(7), I(8), I(9)), Builds = I(10),
        };
        return new Row(report, TimeSpan.FromSeconds(double.Parse(f[11], CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// Leaves Solution unset, and shows in the table as 0x0 with the goal ?.
    /// </summary>
    private static Row Unsolved(string name) =>
        new(new SolveReport { Level = name, Size = 0, Goal = "?" }, TimeSpan.Zero);

    /// <summary>
    /// Each row needs as many cells as the header, because the columns are counted from it.
    /// WinningFirstMoves 3, FirstMovesTried 12 and FirstMoves 40 print as 3/12 of 40.
    /// </summary>
    private static string Table(IEnumerable<Row> rows)
    {
        var lines = new List<string[]> { new[] { "level", "size", "goal", "length", "first wins", "random wins", "builds/win", "rating", "time", "solution" } };
        foreach (var (r, time) in rows)
            lines.Add(new[]
            {
                r.Level, $"{r.Size}x{r.Size}", r.Goal, r.Solution?.Count.ToString(CultureInfo.InvariantCulture) ?? "-",
                $"{r.WinningFirstMoves}/{r.FirstMovesTried} of {r.FirstMoves}",
                r.RandomPlay is { } p ? $"{p.Wins}/{p.Games}" : "-",
                r.RandomPlay is { } q ? q.BuildsPerWin.ToString("0.#", CultureInfo.InvariantCulture) : "-",
                r.Proven ? r.Rating.ToString("0.0", CultureInfo.InvariantCulture) : "NOT PROVEN",
                time.TotalSeconds.ToString("0.00", CultureInfo.InvariantCulture) + " s",
                r.Solution is { } s ? SolverMove.Join(s) : "",
            });
        // A column is as wide as its longest cell, header included: over a name of 9 letters, the
        // heading level is padded to 9.
        var widths = Enumerable.Range(0, lines[0].Length).Select(c => lines.Max(l => l[c].Length)).ToArray();
        return string.Join('\n', lines.Select(l => string.Join("  ", l.Select((cell, c) => cell.PadRight(widths[c]))).TrimEnd()));
    }

    /// <summary>
    /// Returns the argument after the name, or null when the name is absent or comes last: --jobs 4
    /// gives 4, while a closing --jobs gives null and so the default.
    /// </summary>
    private static string? Option(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
