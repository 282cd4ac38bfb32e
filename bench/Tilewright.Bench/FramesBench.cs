/*
 * Times the game's frames against a bare draw of the same picture and prints the figures with
 * their ratio. Run reads the options, opens the window on a temporary user folder and cleans both
 * up; Measure plays the level and does the timing in between. The phases of Measure follow a fixed
 * order: build-up, traffic, alternating blocks, forced interface redraws, then optional building.
 * The counters are read right after the blocks, so the later phases don't enter them. Memory is
 * reported last, once the window is closed.
 */
using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Tilewright.Desktop.Hosting;
using Tilewright.Desktop.Models;
using Tilewright.Desktop.Rendering;
using Tilewright.Level;
using Tilewright.Platform;

namespace Tilewright.Bench;

/// <summary>
/// Plays a level in the window with no frame cap, waits for its build-up and its traffic, then times the
/// game's frames and the bare draw of the same meshes in alternating blocks, so both see the same machine;
/// then, when asked, builds on the board while timing and reports those frames apart.
/// </summary>
public static class FramesBench
{
    /// <summary>
    /// The number of game and bare block pairs the frames are split into: 600 frames make 6 pairs
    /// of 100. A remainder adds a shorter pair, so 100 frames make six of 16 and one of 4.
    /// </summary>
    private const int Blocks = 6;

    public static int Run(Arguments args)
    {
        if (args.Has("all")) return FramesAll.Run(args);
        var level = args.Text("level", "harbour");
        int frames = args.Number("frames", 600);
        // Number refuses 0, so leaving the option out is the way to skip building. The 20 is never
        // used, because Number is called only when the name was given.
        int taps = args.Has("taps") ? args.Number("taps", 20) : 0;
        double traffic = args.Number("traffic", 6);
        var size = args.Size("window", (GameWindow.Width, GameWindow.Height));
        var quality = args.Text("quality", "auto");
        var data = DataFolder.Find() ?? throw new ArgumentException("no data folder beside the bench");
        // The graphics setting and the colour-vision flips are stored through services made on
        // this folder, which is deleted at the end.
        var userDir = Directory.CreateTempSubdirectory("tilewright-bench-").FullName;
        bool msaa;
        try
        {
            int setting = quality switch
            {
                "fast" => GraphicsPreference.Fast, "fine" => GraphicsPreference.Fine, "auto" => GraphicsPreference.Auto,
                _ => throw new ArgumentException($"--quality is auto, fast or fine, not \"{quality}\""),
            };
            var options = new DesktopOptions { Level = level, UserDir = userDir, Window = size };
            // With the frame cap on, waiting for the next frame would be part of the measured
            // times.
            var opened = WindowStart.Open(BenchServices.Maker(userDir, data, setting), options, data, uncapped: true);
            if (opened.Start is not { } start) throw new ArgumentException(opened.Error);
            // Kept outside the try because the bare window measured at the end must be opened with
            // the same setting.
            msaa = start.Quality.Msaa;
            var services = start.Services;
            try
            {
                Measure(level, frames, taps, traffic, services, options, start);
            }
            finally
            {
                // Measure has disposed the game by the time this runs, also when it threw.
                Raylib.CloseWindow();
            }
        }
        finally
        {
            try { Directory.Delete(userDir, recursive: true); } catch (IOException) { }
        }
        // The heap sizes describe the most recent garbage collection, not this very moment.
        var heap = GC.GetGCMemoryInfo();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"managed heap: {heap.HeapSizeBytes / 1048576.0:0.0} MB in use, {heap.TotalCommittedBytes / 1048576.0:0.0} MB committed; {Process.GetCurrentProcess().Threads.Count} threads"));
        // The game's peak is read before the bare window's process starts. Being a high-water
        // mark, it includes start-up and the bare draw as well as play.
        if (!args.Has("no-rss")) Console.WriteLine(BareWindow.Line(PeakRssMb(), BareWindow.PeakMb(size, msaa, uncapped: true)));
        return 0;
    }

    private static void Measure(string level, int frames, int taps, double trafficSeconds, GameServices services, DesktopOptions options, WindowStart start)
    {
        var graphics = start.Quality;
        using var game = new WindowGame(options, services, start, null);
        bool ready = false;
        // PlayReady only subscribes after one frame; the flag is set while the loop below keeps
        // stepping the game.
        PlayReady(game, () => ready = true);
        var clock = Stopwatch.StartNew();
        while (!ready && clock.Elapsed.TotalSeconds < 60) Step(game);
        if (!ready) throw new ArgumentException($"level {level} did not finish its build-up within a minute");
        var traffic = Stopwatch.StartNew();
        while (traffic.Elapsed.TotalSeconds < trafficSeconds) Step(game);

        var bare = new BareDraw(new LitShader());
        var gameTimes = new List<double>(frames);
        var bareTimes = new List<double>(frames);
        var vehicles = new List<int>();
        // At least 1, because 4 frames / 6 blocks gives 0 and the loop below would then never add
        // a frame.
        int perBlock = Math.Max(1, frames / Blocks);
        float time = 0;
        // The counters run on from the start of the game, so these values are subtracted later to
        // leave out build-up and traffic.
        int shadowsBefore = game.Renderer.ShadowRenders, mergesBefore = game.Renderer.BoardMerges;
        var (freshBefore, reusedBefore) = game.Ui.CacheUse;
        int piecesBefore = game.Ui.Pieces;
        while (gameTimes.Count < frames)
        {
            int n = Math.Min(perBlock, frames - gameTimes.Count);
            for (int i = 0; i < n; i++)
            {
                gameTimes.Add(Time(() => Step(game)));
                // Counted outside Time, so the search through the objects does not lengthen the
                // measured frame.
                vehicles.Add(game.Scene.Objects.Count(o => o.IsShown && VehicleModels.IsCentred(o.VisualKey)));
            }
            // Taken anew after each game block, so the bare draw shows the meshes, camera and
            // shadow map of the frame the game has just drawn. Collecting them is not timed.
            bare.Take(game.Renderer.LastMeshes(game.Scene), SceneCamera.From(game.Scene), game.Renderer.Shadows, SceneRenderer.LitAsTown(game.Scene));
            // The bare block has as many frames as the game block before it. Its shader time
            // advances by a fixed 1/60 s a frame, however fast the frames really are.
            for (int i = 0; i < n; i++) bareTimes.Add(Time(() => bare.Frame(time += 1f / 60f)));
        }
        var (fresh, reused) = game.Ui.CacheUse;
        int pieces = game.Ui.Pieces - piecesBefore;
        int shadows = game.Renderer.ShadowRenders - shadowsBefore, merges = game.Renderer.BoardMerges - mergesBefore;

        // the interface drawn afresh in every frame (the colour-vision choice flips between two palettes each
        // frame, which changes the cached interface's signature): what one change of the interface costs
        var freshTimes = new List<double>();
        // At most 120 frames, kept in a list of their own so they do not weigh on the game's mean
        // and p99.
        for (int i = 0; i < Math.Min(frames, 120); i++)
        {
            services.Preferences.SetInt(Comfort.ColourVisionKey, i % 2 == 0 ? 1 : 0);
            freshTimes.Add(Time(() => Step(game)));
        }
        // Back to one fixed palette before the building frames, whatever value the loop ended on.
        services.Preferences.SetInt(Comfort.ColourVisionKey, 0);

        BuildingFrames? building = null;
        if (taps > 0)
        {
            // Building frames go through the same Time method, so their p99 can be set against the
            // still mean.
            building = new BuildingFrames(game, Time);
            building.Run(taps);
        }

        var g = FrameStats.Of(gameTimes);
        var b = FrameStats.Of(bareTimes);
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine($"window {Raylib.GetScreenWidth()}×{Raylib.GetScreenHeight()}, graphics {graphics.Describe()}");
        Console.WriteLine(string.Create(inv, $"vehicles on the board: mean {vehicles.Average():0.0}, max {vehicles.Max()}; moving things drawn in {game.Renderer.LastMoving.calls} calls; bare meshes {bare.MeshCount}"));
        Console.WriteLine($"timed frames: interface drawn afresh in {fresh - freshBefore} of {fresh + reused - freshBefore - reusedBefore} ({pieces} of them in pieces); shadow map drawn {shadows} times, still board merged {merges} times");
        Console.WriteLine($"game: {g}");
        Console.WriteLine($"bare: {b}");
        Console.WriteLine($"game, the interface drawn afresh each frame: {FrameStats.Of(freshTimes)}");
        if (building != null)
        {
            // Without a single build there is no p99 to report. Throwing here also leaves out the
            // result line below.
            if (building.Times.Count == 0) throw new ArgumentException($"no build went through on {level} in {building.Attempts} tries");
            var t = FrameStats.Of(building.Times);
            Console.WriteLine(string.Create(inv, $"building: {t} ({building.Builds} builds in {building.Attempts} tries, each taken back)"));
            Console.WriteLine($"building frames by the drawing's work: {building.Breakdown()}; interface changes drawn in pieces so far: {game.Ui.Pieces}");
            // Sets the slow end of building against the average still frame: a p99 of 12 ms over a
            // mean of 4 ms gives 3.00.
            Console.WriteLine(string.Create(inv, $"taps {level}: building p99 {t.P99:0.00} ms; still mean {g.Mean:0.00} ms; ratio {t.P99 / g.Mean:0.00}"));
        }
        // FramesAll reads this line back with its regular expression, so wording, order and number
        // format must change in both places together. The ratio comes from the unrounded means and
        // may differ slightly from the printed ones.
        Console.WriteLine(string.Create(inv, $"frames {level}: game mean {g.Mean:0.00} ms p99 {g.P99:0.00} ms; bare mean {b.Mean:0.00} ms; ratio {g.Mean / b.Mean:0.00}"));
    }

    /// <summary>Calls <paramref name="ready"/> once the level's board is built (the scene is made on a worker, so its
    /// grid is found in the scene after the first frame rather than through the thread's current instance).</summary>
    public static void PlayReady(WindowGame game, Action ready)
    {
        Step(game);
        var grid = game.Scene.FindComponent<GridBuilder>() ?? throw new ArgumentException("the scene has no board");
        // Returns without waiting: the caller must keep running frames until ready has been
        // called.
        grid.PlayReady += _ => ready();
    }

    private static void Step(WindowGame game)
    {
        // Null means the game goes on; an exit code, 0 included, stops the bench, as the remaining
        // frames could not be measured.
        if (game.Frame() is { } exit) throw new ArgumentException($"the game ended during the bench (exit {exit})");
    }

    /// <summary>
    /// Wall time of one call in milliseconds, used alike for game and bare frames so that both
    /// carry the same overhead.
    /// </summary>
    private static double Time(Action frame)
    {
        long start = Stopwatch.GetTimestamp();
        frame();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>The process's high-water resident set (VmHWM), or the current working set where /proc is missing.</summary>
    public static double PeakRssMb()
    {
        const string Status = "/proc/self/status";
        if (File.Exists(Status))
            foreach (var line in File.ReadLines(Status))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return double.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024;
        // Reached when the file or its VmHWM line is missing. This is the process's peak working
        // set in bytes, hence two divisions by 1024.
        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64 / 1024.0 / 1024.0;
    }
}
