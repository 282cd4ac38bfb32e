using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Tilewright.Desktop.Hosting;

namespace Tilewright.Bench;

/// <summary>
/// Time from starting a process to its first frame on screen: the game (to the first frame that shows the
/// main menu, booted straight into the main scene: the start-up scene's one-second pause is the design's,
/// not a cost) against a bare raylib-cs window drawing one empty frame. Each is started afresh, in turns.
/// </summary>
public static class StartupBench
{
    public const string ChildCommand = "startup-child";
    private const string Marker = "first-frame";
    private const string RssPrefix = "peak-rss ";
    private const double StaySeconds = 3;

    /// <summary>The peak resident set, written after the first screen has been shown a few seconds.</summary>
    private static void ReportMemory() =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{RssPrefix}{FramesBench.PeakRssMb():0.0}"));

    public static int Run(Arguments args)
    {
        int runs = args.Number("runs", 7);
        var game = new List<double>();
        var bare = new List<double>();
        var gameRss = new List<double>();
        var bareRss = new List<double>();
        var gameSplit = new Dictionary<string, List<double>>(StringComparer.Ordinal);
        var bareSplit = new Dictionary<string, List<double>>(StringComparer.Ordinal);
        var userDir = Directory.CreateTempSubdirectory("tilewright-startup-").FullName;
        try
        {
            // one start to warm the disk cache and store the language and the renderer, as a player's second start would
            Start("game", userDir);
            for (int i = 0; i < runs; i++)
            {
                var (seconds, marks, rss) = Start("game", userDir);
                game.Add(seconds);
                gameRss.Add(rss);
                Collect(gameSplit, marks);
                (seconds, marks, rss) = Start("bare", userDir);
                bare.Add(seconds);
                bareRss.Add(rss);
                Collect(bareSplit, marks);
            }
        }
        finally
        {
            try { Directory.Delete(userDir, recursive: true); } catch (IOException) { }
        }
        double g = Median(game), b = Median(bare);
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(inv, $"game runs: {string.Join(", ", game.Select(t => t.ToString("0.000", inv)))} s"));
        Console.WriteLine(string.Create(inv, $"bare runs: {string.Join(", ", bare.Select(t => t.ToString("0.000", inv)))} s"));
        Console.WriteLine(string.Create(inv, $"game split, median ms from starting the process: {Describe(gameSplit)}"));
        Console.WriteLine(string.Create(inv, $"bare split, median ms from starting the process: {Describe(bareSplit)}"));
        Console.WriteLine(string.Create(inv, $"startup: game {g:0.000} s; bare {b:0.000} s; ratio {g / b:0.00}"));
        // each child's peak resident set after a few seconds of its first screen; medians
        Console.WriteLine(BareWindow.Line(Median(gameRss), Median(bareRss)));
        return 0;
    }

    private static void Collect(Dictionary<string, List<double>> split, List<(string step, double ms)> marks)
    {
        foreach (var (step, ms) in marks)
        {
            if (!split.TryGetValue(step, out var times)) split[step] = times = new List<double>();
            times.Add(ms);
        }
    }

    private static string Describe(Dictionary<string, List<double>> split) =>
        string.Join("; ", split.Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.Key} {Median(p.Value):0}")));

    private static double Median(List<double> values)
    {
        var s = values.Order().ToArray();
        return s.Length % 2 == 1 ? s[s.Length / 2] : (s[s.Length / 2 - 1] + s[s.Length / 2]) / 2;
    }

    /// <summary>
    /// Starts this bench as a child and times it to the line it writes after its first frame; the child
    /// then writes its start-up marks ("mark STEP=TIMESTAMP" on the steady clock all processes share), which
    /// come after the time is taken and are turned into milliseconds from the start here, and last its peak
    /// resident set after a few more seconds of its first screen.
    /// </summary>
    private static (double seconds, List<(string step, double ms)> marks, double rss) Start(string what, string userDir)
    {
        // the game as this bench is compiled; the bare window always as a plain raylib-cs program runs
        var info = what == "bare" ? BenchChild.Managed([ChildCommand, what, userDir]) : BenchChild.Info([ChildCommand, what, userDir]);
        long started = Stopwatch.GetTimestamp();
        using var child = Process.Start(info) ?? throw new InvalidOperationException("the child did not start");
        string? line;
        while ((line = child.StandardOutput.ReadLine()) != null && line != Marker) { }
        double seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
        var marks = new List<(string step, double ms)>();
        double rss = double.NaN;
        string? rest;
        while ((rest = child.StandardOutput.ReadLine()) != null)
            if (rest.StartsWith(RssPrefix, StringComparison.Ordinal)) rss = double.Parse(rest[RssPrefix.Length..], CultureInfo.InvariantCulture);
            else if (rest.StartsWith("mark ", StringComparison.Ordinal) && rest.LastIndexOf('=') is var eq and > 5
                && long.TryParse(rest[(eq + 1)..], NumberStyles.Integer, CultureInfo.InvariantCulture, out var moment))
                marks.Add((rest[5..eq], Stopwatch.GetElapsedTime(started, moment).TotalMilliseconds));
        child.WaitForExit();
        if (line != Marker) throw new InvalidOperationException($"the {what} child ended (exit {child.ExitCode}) before its first frame");
        if (double.IsNaN(rss)) throw new InvalidOperationException($"the {what} child ended (exit {child.ExitCode}) without its memory");
        return (seconds, marks, rss);
    }

    public static int Child(string[] args)
    {
        if (args is not [var what, var userDir]) throw new ArgumentException("startup-child game|bare USERDIR");
        return what == "bare" ? Bare() : Game(userDir);
    }

    /// <summary>The line the parent times to, then the marks it turns into the split.</summary>
    private static void Report()
    {
        Console.WriteLine(Marker);
        foreach (var (step, moment) in StartupMarks.All())
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"mark {step}={moment}"));
    }

    private static int Bare()
    {
        StartupMarks.Enable();
        StartupMarks.Mark("main entered");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(GraphicsQuality.Flags(msaa: false, uncapped: false));
        Raylib.InitWindow(GameWindow.Width, GameWindow.Height, "bare");
        StartupMarks.Mark("window open");
        // no frame cap: raylib would sleep out the rest of a 60 Hz frame after this quick one (the game's first
        // frame, slower than that, never waits), and the sleep would count as the bare window's start-up
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.EndDrawing();
        StartupMarks.Mark("first frame");
        Report();
        Raylib.SetTargetFPS(60);
        var shown = Stopwatch.StartNew();
        while (shown.Elapsed.TotalSeconds < StaySeconds)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.EndDrawing();
        }
        ReportMemory();
        Raylib.CloseWindow();
        return 0;
    }

    private static int Game(string userDir)
    {
        StartupMarks.Enable();
        StartupMarks.Mark("main entered");
        var data = DataFolder.Find() ?? throw new ArgumentException("no data folder beside the bench");
        var options = new DesktopOptions { UserDir = userDir };
        var opened = WindowStart.Open(BenchServices.Maker(userDir, data), options, data, skipStartup: true);
        if (opened.Start is not { } start) throw new ArgumentException(opened.Error);
        var services = start.Services;
        try
        {
            using var game = new WindowGame(options, services, start, null);
            for (int frame = 0; frame < 600; frame++)
            {
                if (game.Frame() is { } exit) return exit;
                // the tree as the frame just drew it, with the menu's card and logo shown
                var ui = game.Scene.Ui;
                bool menu = ui.Find("MenuCard") is { IsShown: true } && ui.Find("MenuLogo") is { IsShown: true };
                if (menu)
                {
                    StartupMarks.Mark("first frame");
                    Report();
                    var shown = Stopwatch.StartNew();
                    while (shown.Elapsed.TotalSeconds < StaySeconds)
                        if (game.Frame() is { } ended) return ended;
                    ReportMemory();
                    return 0;
                }
            }
            return 1;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
