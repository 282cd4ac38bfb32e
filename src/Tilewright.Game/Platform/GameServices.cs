namespace Tilewright.Platform;

/// <summary>The services a scene runs with; the desktop gives real ones, tests give doubles.</summary>
public sealed class GameServices
{
    public required IPreferences Preferences { get; init; }
    public required ITextResources Resources { get; init; }
    public required IRandom Random { get; init; }
    public required ILog Log { get; init; }
    public AudioService Audio { get; init; } = new();
    /// <summary>The user's data folder, where the game writes (preferences, log, map-editor output).</summary>
    public string UserDir { get; init; } = "";
    /// <summary>Today's date (the window's is the system's).</summary>
    public ICalendar Calendar { get; init; } = new FixedCalendar(new DateOnly(2027, 1, 1));
    /// <summary>The clipboard of text (the window's is the system's).</summary>
    public IClipboard Clipboard { get; init; } = new MemoryClipboard();
    /// <summary>Where long work runs (the window's on the thread pool; by default at once, on the caller's thread).</summary>
    public IBackgroundWork Work { get; init; } = new InlineWork();
    /// <summary>The player's keys and the device last used, shared by every scene of the program.</summary>
    public Controls.KeyBindings Bindings => _bindings ??= new Controls.KeyBindings(Preferences);
    private Controls.KeyBindings? _bindings;

    public static GameServices ForTests(ulong seed = 1) => new()
    {
        Preferences = new MemoryPreferences(),
        Resources = new MemoryTextResources(),
        Random = new SeededRandom(seed),
        Log = new MemoryLog(),
    };
}
