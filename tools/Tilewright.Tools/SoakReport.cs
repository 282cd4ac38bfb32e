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
    public long Hints;
    public HashSet<string> LevelsPlayed { get; } = new(StringComparer.Ordinal);
    public HashSet<string> LevelsWon { get; } = new(StringComparer.Ordinal);
    public List<string> Exceptions { get; } = new();
    public long LoggedErrors;
    public List<string> DistinctLoggedErrors { get; } = new();
    public long MemoryAtStart;
    /// <summary>Managed memory after the first simulated hour, when the soak ran that long: by then every kind of
    /// screen and level has been made, so what the game holds from there on should stay as it is.</summary>
    public long? MemoryAfterFirstHour;
    public long MemoryPeak;
    public long MemoryAtEnd;

    public const double FirstHourMinutes = 60;
    /// <summary>How far the memory at the end may be above its value after the first hour before it counts as growth.</summary>
    public const double GrowthAllowed = 2;

    /// <summary>The memory at the end is more than <see cref="GrowthAllowed"/> times its value after the first hour.</summary>
    public bool MemoryGrew => MemoryAfterFirstHour is { } hour && MemoryAtEnd > GrowthAllowed * hour;

    public bool Clean => Exceptions.Count == 0 && !MemoryGrew;

    public void WriteTo(TextWriter w)
    {
        w.WriteLine($"soak: {SimulatedMinutes:0.#} simulated minutes, {Frames} frames, {Actions} actions");
        w.WriteLine($"  levels built {LevelsBuilt} ({LevelsPlayed.Count} different), refused {LevelsRefused}; builds {Builds}, undos {Undos}, restarts {Restarts}, hints {Hints}");
        w.WriteLine($"  wins {Wins} ({LevelsWon.Count} different levels), losses {Losses}; next puzzle {NextPuzzles}, gallery starts {GalleryStarts}, direct starts {DirectStarts}");
        var hour = MemoryAfterFirstHour is { } h ? $", after the first hour {Mb(h)}" : "";
        w.WriteLine($"  managed memory: start {Mb(MemoryAtStart)}{hour}, peak {Mb(MemoryPeak)}, end {Mb(MemoryAtEnd)}");
        if (MemoryGrew) w.WriteLine($"  memory grew: the end is more than {GrowthAllowed} times the value after the first hour");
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
