using System.Globalization;
using Raylib_cs;
using Tilewright.Desktop.Hosting;

namespace Tilewright.Bench;

/// <summary>
/// The memory of a bare raylib-cs window with the game's flags and size: a fresh process opens it, draws
/// cleared frames for two seconds and writes its peak resident set, what the game's figure is set against.
/// </summary>
public static class BareWindow
{
    public const string Command = "bare-window";
    private const string Rss = "rss ";

    /// <summary>The bare window's peak resident set in MB, measured in a process of its own.</summary>
    public static double PeakMb((int w, int h) size, bool msaa, bool uncapped) =>
        BenchChild.Value(BenchChild.Lines(BenchChild.Managed([Command, size.w.ToString(CultureInfo.InvariantCulture), size.h.ToString(CultureInfo.InvariantCulture),
            msaa ? "msaa" : "plain", uncapped ? "uncapped" : "capped"])), Rss);

    public static int Child(string[] args)
    {
        if (args is not [var w, var h, var msaa, var cap]) throw new ArgumentException("bare-window W H msaa|plain uncapped|capped");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(GraphicsQuality.Flags(msaa == "msaa", cap == "uncapped"));
        Raylib.InitWindow(int.Parse(w, CultureInfo.InvariantCulture), int.Parse(h, CultureInfo.InvariantCulture), "bare");
        Raylib.SetTargetFPS(60);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < 2)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.EndDrawing();
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Rss}{FramesBench.PeakRssMb():0.0}"));
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>The line both the frames and the start-up measures end their memory with.</summary>
    public static string Line(double game, double bare) =>
        string.Create(CultureInfo.InvariantCulture, $"rss: game {game:0} MB; bare {bare:0} MB; ratio {game / bare:0.00}");
}
