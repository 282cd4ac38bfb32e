/*
 * Collects the counters and memory figures that Soak fills in directly while it runs, and prints
 * them as a short text summary. The totals for time, end memory and logged errors are set only
 * when the run finishes, so WriteTo belongs after Soak.Run.
 */
namespace Tilewright.Tools;

/// <summary>What a soak saw: the play it made, the faults it met and the managed memory over the run.</summary>
public sealed class SoakReport
{
    public double SimulatedMinutes;
    public long Frames;
    public long Actions;
    public long LevelsBuilt;
    public long LevelsRefused;
    public long Builds;
    public long Wins;
    public long Losses;
    public long Undos;
    public long NextPuzzles;
    public long GalleryStarts;
    public long DirectStarts;
    public long Restarts;
    public HashSet<string> LevelsPlayed { get; } = new(StringComparer.Ordinal);
    public HashSet<string> LevelsWon { get; } = new(StringComparer.Ordinal);
    public List<string> Exceptions { get; } = new();
    /// <summary>
    /// The full count, whereas DistinctLoggedErrors holds at most the 50 messages that SoakLog
    /// keeps.
    /// </summary>
    public long LoggedErrors;
    public List<string> DistinctLoggedErrors { get; } = new();
    public long MemoryAtStart;
    public long MemoryPeak;
    public long MemoryAtEnd;

    /// <summary>
    /// Decides the exit code of the soak command. Logged errors do not matter here: five of them
    /// and no exception still give true and exit code 0.
    /// </summary>
    public bool Clean => Exceptions.Count == 0;

    public void WriteTo(TextWriter w)
    {
        w.WriteLine($"soak: {SimulatedMinutes:0.#} simulated minutes, {Frames} frames, {Actions} actions");
        w.WriteLine($"  levels built {LevelsBuilt} ({LevelsPlayed.Count} different), refused {LevelsRefused}; builds {Builds}, undos {Undos}, restarts {Restarts}");
        w.WriteLine($"  wins {Wins} ({LevelsWon.Count} different levels), losses {Losses}; next puzzle {NextPuzzles}, gallery starts {GalleryStarts}, direct starts {DirectStarts}");
        w.WriteLine($"  managed memory: start {Mb(MemoryAtStart)}, peak {Mb(MemoryPeak)}, end {Mb(MemoryAtEnd)}");
        w.WriteLine($"  logged errors {LoggedErrors}");
        foreach (var e in DistinctLoggedErrors) w.WriteLine($"    {e}");
        w.WriteLine($"  exceptions {Exceptions.Count}");
        foreach (var e in Exceptions) w.WriteLine($"    {e}");
    }

    /// <summary>
    /// Uses units of 1024 × 1024 bytes, so 1572864 bytes print as 1.5.
    /// </summary>
    private static string Mb(long bytes) => $"{bytes / (1024.0 * 1024.0):0.0} MB";
}
