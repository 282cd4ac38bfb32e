using System.Diagnostics;

namespace Tilewright.Desktop.Hosting;

/// <summary>
/// Milliseconds from the process's start to each step of opening the game, kept only when the start-up bench
/// asks for them (it prints where the time goes); otherwise marking costs nothing.
/// </summary>
public static class StartupMarks
{
    private static readonly List<(string step, double ms)> Marks = new();
    private static DateTime _processStart;

    public static bool Enabled { get; private set; }

    public static void Enable()
    {
        using var self = Process.GetCurrentProcess();
        _processStart = self.StartTime;
        Enabled = true;
    }

    /// <summary>Notes that <paramref name="step"/> is done now (any thread).</summary>
    public static void Mark(string step)
    {
        if (!Enabled) return;
        var ms = (DateTime.Now - _processStart).TotalMilliseconds;
        lock (Marks) Marks.Add((step, ms));
    }

    public static IReadOnlyList<(string step, double ms)> All()
    {
        lock (Marks) return Marks.ToList();
    }
}
