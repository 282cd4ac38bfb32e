using System.Diagnostics;

namespace Tilewright.Desktop.Hosting;

/// <summary>
/// The moment each step of opening the game is done, on the machine's steady clock, kept only when the
/// start-up bench asks for them (it prints where the time goes); otherwise marking costs nothing. The clock
/// is shared by all processes, so the bench measures the steps from the moment it started the game; the
/// wall clock and the process table, which a mark could read instead, cost more on first use than most steps.
/// </summary>
public static class StartupMarks
{
    private static readonly List<(string step, long timestamp)> Marks = new();

    public static bool Enabled { get; private set; }

    public static void Enable() => Enabled = true;

    /// <summary>Notes that <paramref name="step"/> is done now (any thread).</summary>
    public static void Mark(string step)
    {
        if (!Enabled) return;
        long now = Stopwatch.GetTimestamp();
        lock (Marks) Marks.Add((step, now));
    }

    /// <summary>The steps with their <see cref="Stopwatch.GetTimestamp"/> moments.</summary>
    public static IReadOnlyList<(string step, long timestamp)> All()
    {
        lock (Marks) return Marks.ToList();
    }
}
