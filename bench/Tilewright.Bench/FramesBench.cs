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
/// game's frames and the bare draw of the same meshes in alternating blocks, so both see the same machine.
/// </summary>
public static class FramesBench
{
    private const int Blocks = 6;
    private const double TrafficSeconds = 6;

    public static int Run(Arguments args)
    {
        var level = args.Text("level", "harbour");
        int frames = args.Number("frames", 600);
        var quality = args.Text("quality", "auto");
        var data = DataFolder.Find() ?? throw new ArgumentException("no data folder beside the bench");
        var userDir = Directory.CreateTempSubdirectory("tilewright-bench-").FullName;
        try
        {
            int setting = quality switch
            {
                "fast" => GraphicsPreference.Fast, "fine" => GraphicsPreference.Fine, "auto" => GraphicsPreference.Auto,
                _ => throw new ArgumentException($"--quality is auto, fast or fine, not \"{quality}\""),
            };
            var options = new DesktopOptions { Level = level, UserDir = userDir };
            var opened = WindowStart.Open(BenchServices.Maker(userDir, data, setting), options, data, uncapped: true);
            if (opened.Start is not { } start) throw new ArgumentException(opened.Error);
            var services = start.Services;
            try
            {
                return Measure(level, frames, services, options, start);
            }
            finally
            {
                Raylib.CloseWindow();
            }
        }
        finally
        {
            try { Directory.Delete(userDir, recursive: true); } catch (IOException) { }
        }
    }

    private static int Measure(string level, int frames, GameServices services, DesktopOptions options, WindowStart start)
    {
        var graphics = start.Quality;
        using var game = new WindowGame(options, services, start, null);
        bool ready = false;
        GridBuilder.instance.PlayReady += _ => ready = true;
        var clock = Stopwatch.StartNew();
        while (!ready && clock.Elapsed.TotalSeconds < 60) Step(game);
        if (!ready) throw new ArgumentException($"level {level} did not finish its build-up within a minute");
        var traffic = Stopwatch.StartNew();
        while (traffic.Elapsed.TotalSeconds < TrafficSeconds) Step(game);

        var bare = new BareDraw(new LitShader());
        var gameTimes = new List<double>(frames);
        var bareTimes = new List<double>(frames);
        var vehicles = new List<int>();
        int perBlock = Math.Max(1, frames / Blocks);
        float time = 0;
        while (gameTimes.Count < frames)
        {
            int n = Math.Min(perBlock, frames - gameTimes.Count);
            for (int i = 0; i < n; i++)
            {
                gameTimes.Add(Time(() => Step(game)));
                vehicles.Add(game.Scene.Objects.Count(o => o.IsShown && VehicleModels.IsCentred(o.VisualKey)));
            }
            bare.Take(game.Renderer.LastMeshes(game.Scene), SceneCamera.From(game.Scene), game.Renderer.Shadows, SceneRenderer.LitAsTown(game.Scene));
            for (int i = 0; i < n; i++) bareTimes.Add(Time(() => bare.Frame(time += 1f / 60f)));
        }

        var g = FrameStats.Of(gameTimes);
        var b = FrameStats.Of(bareTimes);
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine($"window {Raylib.GetScreenWidth()}×{Raylib.GetScreenHeight()}, graphics {graphics.Describe()}");
        Console.WriteLine(string.Create(inv, $"vehicles on the board: mean {vehicles.Average():0.0}, max {vehicles.Max()}; moving things drawn in {game.Renderer.LastMoving.calls} calls; bare meshes {bare.MeshCount}"));
        var (fresh, reused) = game.Ui.CacheUse;
        Console.WriteLine($"interface drawn afresh in {fresh} of {fresh + reused} frames since the window opened");
        Console.WriteLine($"shadow map drawn {game.Renderer.ShadowRenders} times, still board merged {game.Renderer.BoardMerges} times since the window opened");
        Console.WriteLine($"game: {g}");
        Console.WriteLine($"bare: {b}");
        Console.WriteLine(string.Create(inv, $"peak RSS (frames run): {PeakRssMb():0} MB"));
        Console.WriteLine(string.Create(inv, $"frames {level}: game mean {g.Mean:0.00} ms p99 {g.P99:0.00} ms; bare mean {b.Mean:0.00} ms; ratio {g.Mean / b.Mean:0.00}"));
        return 0;
    }

    private static void Step(WindowGame game)
    {
        if (game.Frame() is { } exit) throw new ArgumentException($"the game ended during the bench (exit {exit})");
    }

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
        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64 / 1024.0 / 1024.0;
    }
}
