namespace Tilewright.Platform;

/// <summary>
/// The game's side of audio: named sound players, a mixer with two decibel parameters
/// ("MusicVolume", "EffectsVolume"), and the queue of requests the desktop plays.
/// </summary>
public sealed class AudioService
{
    private readonly Dictionary<string, SoundPlayer> _players = new();
    private readonly Queue<SoundRequest> _pending = new();
    private readonly Dictionary<string, float> _mixer = new() { ["MusicVolume"] = 0f, ["EffectsVolume"] = 0f };

    /// <summary>How many of the latest clips <see cref="History"/> keeps at least.</summary>
    public const int HistoryKept = 4096;

    /// <summary>The clips asked for, in order, the latest <see cref="HistoryKept"/> at least (tests read it; the queue
    /// below is for the speakers). A session left open for days plays millions: the older ones are let go.</summary>
    public List<string> History { get; } = new();

    public SoundPlayer Player(string name, string group = "effects")
    {
        if (!_players.TryGetValue(name, out var p)) _players[name] = p = new SoundPlayer(this, name, group);
        return p;
    }

    public IReadOnlyCollection<SoundPlayer> Players => _players.Values;

    public void SetFloat(string parameter, float decibels) => _mixer[parameter] = decibels;
    public float GetFloat(string parameter) => _mixer.TryGetValue(parameter, out var v) ? v : 0f;

    internal void Request(SoundRequest request)
    {
        if (!request.Stop) History.AddKeepingLatest(request.Clip, HistoryKept);
        _pending.Enqueue(request);
        while (_pending.Count > 256) _pending.Dequeue();
    }

    public bool TryDequeue(out SoundRequest request) => _pending.TryDequeue(out request!);
}
