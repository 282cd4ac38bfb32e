using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tilewright.Desktop.Hosting;
using Tilewright.Desktop.Rendering;
using Tilewright.Platform;

namespace Tilewright.Bench;

/// <summary>
/// The processor the game takes at the window's 60 Hz cap, against the bare draw of the same picture at the same
/// cap, in the same process and window, in alternating blocks: on the main menu, on a level, and on the level
/// with the window's focus taken away (the bare draw does not know about focus, so it is measured the same way
/// there). Each scenario runs in a fresh process; the figure is the whole process's processor time (the
/// software renderer's threads included) over the wall time, in per cent of one core.
/// </summary>
public static class CpuBench
{
    public const string ChildCommand = "cpu-child";
    private static readonly string[] Scenarios = ["menu", "play", "background"];

    public static int Run(Arguments args)
    {
        int seconds = args.Number("seconds", 20);
        var level = args.Text("level", "harbour");
        var quality = args.Text("quality", "fast");
        foreach (var scenario in Scenarios)
            BenchChild.Lines([ChildCommand, scenario, seconds.ToString(CultureInfo.InvariantCulture), level, quality], Console.WriteLine);
        return 0;
    }

    public static int Child(string[] args)
    {
        if (args is not [var scenario, var secondsText, var level, var quality]) throw new ArgumentException("cpu-child SCENARIO SECONDS LEVEL QUALITY");
        double seconds = double.Parse(secondsText, CultureInfo.InvariantCulture);
        int setting = quality == "fine" ? GraphicsPreference.Fine : quality == "auto" ? GraphicsPreference.Auto : GraphicsPreference.Fast;
        var data = DataFolder.Find() ?? throw new ArgumentException("no data folder beside the bench");
        var userDir = Directory.CreateTempSubdirectory("tilewright-cpu-").FullName;
        bool menu = scenario == "menu";
        try
        {
            var options = new DesktopOptions { Level = menu ? null : level, UserDir = userDir };
            var opened = WindowStart.Open(BenchServices.Maker(userDir, data, setting), options, data, skipStartup: menu);
            if (opened.Start is not { } start) throw new ArgumentException(opened.Error);
            try
            {
                using var game = new WindowGame(options, start.Services, start, null);
                Settle(game, menu);
                if (scenario == "background" && !TakeFocus(game))
                {
                    Console.WriteLine("cpu background: not measured (the window kept the focus)");
                    return 0;
                }
                var (g, b) = Measure(game, seconds);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"cpu {scenario}: game {g:0} %; bare {b:0} %; ratio {g / b:0.00}"));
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
        return 0;
    }

    /// <summary>The menu shown (or the level built) and a few seconds of it, so nothing measured is start-up work.</summary>
    private static void Settle(WindowGame game, bool menu)
    {
        bool ready = false;
        if (!menu) FramesBench.PlayReady(game, () => ready = true);
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < 60)
        {
            Step(game);
            if (menu) ready = game.Scene.Ui.Find("MenuCard") is { IsShown: true };
            if (ready) break;
        }
        if (!ready) throw new ArgumentException("the scene was not ready within a minute");
        var after = Stopwatch.StartNew();
        while (after.Elapsed.TotalSeconds < 3) Step(game);
    }

    private static (double game, double bare) Measure(WindowGame game, double seconds)
    {
        const int Blocks = 4;
        var bare = new BareDraw(new LitShader());
        double gameCpu = 0, gameWall = 0, bareCpu = 0, bareWall = 0;
        float time = 0;
        for (int block = 0; block < Blocks; block++)
        {
            var (c, w) = Sample(seconds / Blocks, () => Step(game));
            gameCpu += c; gameWall += w;
            bare.Take(game.Renderer.LastMeshes(game.Scene), SceneCamera.From(game.Scene), game.Renderer.Shadows, SceneRenderer.LitAsTown(game.Scene));
            (c, w) = Sample(seconds / Blocks, () => bare.Frame(time += 1f / 60f));
            bareCpu += c; bareWall += w;
        }
        return (100 * gameCpu / gameWall, 100 * bareCpu / bareWall);
    }

    /// <summary>Runs frames for a while; the process's processor seconds and the wall seconds they took.</summary>
    private static (double cpu, double wall) Sample(double seconds, Action frame)
    {
        using var self = Process.GetCurrentProcess();
        var cpuBefore = self.TotalProcessorTime;
        var wall = Stopwatch.StartNew();
        while (wall.Elapsed.TotalSeconds < seconds) frame();
        self.Refresh();
        return ((self.TotalProcessorTime - cpuBefore).TotalSeconds, wall.Elapsed.TotalSeconds);
    }

    private static void Step(WindowGame game)
    {
        if (game.Frame() is { } exit) throw new ArgumentException($"the game ended during the bench (exit {exit})");
    }

    /// <summary>Gives the display's keyboard focus to no window, as clicking another program would, and waits until the game has heard.</summary>
    private static bool TakeFocus(WindowGame game)
    {
        if (!OperatingSystem.IsLinux()) return false;
        var display = XOpenDisplay(0);
        if (display == 0) return false;
        XSetInputFocus(display, 0, 0, 0);
        XFlush(display);
        XCloseDisplay(display);
        for (int i = 0; i < 20 && Raylib.IsWindowFocused(); i++) Step(game);
        if (Raylib.IsWindowFocused()) return false;
        // a few background frames before the measure
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < 2) Step(game);
        return !Raylib.IsWindowFocused();
    }

    [DllImport("libX11.so.6")] private static extern nint XOpenDisplay(nint name);
    [DllImport("libX11.so.6")] private static extern int XSetInputFocus(nint display, nint focus, int revertTo, nint time);
    [DllImport("libX11.so.6")] private static extern int XFlush(nint display);
    [DllImport("libX11.so.6")] private static extern int XCloseDisplay(nint display);
}
