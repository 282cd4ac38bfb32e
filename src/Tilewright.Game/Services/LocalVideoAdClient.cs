using Tilewright.Platform;

namespace Tilewright.Services;

/// <summary>
/// The rewarded-video client as a local stand-in: each placement loads after a short drawn delay (now and then
/// failing, then trying again), plays one of the game's own cards and reports the finish on a later frame.
/// Closing the video before its end counts as skipping it.
/// </summary>
public sealed class LocalVideoAdClient : IVideoAdClient
{
    private readonly Scene _scene;
    private readonly AdStage _stage;
    private readonly AdvertOptions _options;
    private readonly Dictionary<string, LocalLoad> _placements = new();
    private readonly HashSet<string> _heldBack = new();

    public event Action<string, AdResult>? Finished;
    public bool IsInitialised { get; private set; }
    public string GameId { get; private set; } = "";
    public string? Showing => _stage.Showing is { } name && _placements.ContainsKey(name) ? name : null;

    public LocalVideoAdClient(Scene scene, AdStage stage, AdvertOptions options)
    {
        _scene = scene;
        _stage = stage;
        _options = options;
    }

    public void Initialise(string gameId, bool testMode)
    {
        GameId = gameId;
        _scene.Scheduler.After(0.2f, () =>
        {
            IsInitialised = true;
            foreach (var placement in _heldBack) Placement(placement).Start();
            _heldBack.Clear();
        });
    }

    public void Load(string placement)
    {
        if (!IsInitialised) _heldBack.Add(placement);
        else Placement(placement).Start();
    }

    public bool IsReady(string placement) => _placements.TryGetValue(placement, out var load) && load.IsLoaded;

    /// <summary>Every placement asked for and whether it has a video ready.</summary>
    public IEnumerable<(string placement, bool ready)> Placements => _placements.Select(p => (p.Key, p.Value.IsLoaded));

    public void Show(string placement)
    {
        if (!IsReady(placement))
        {
            _scene.Scheduler.After(0f, () => Finished?.Invoke(placement, AdResult.Failed));
            return;
        }
        _placements[placement].Consume();
        var card = AdCards.Draw(_scene.Services.Random);
        _stage.Play(placement, card, true, _options.RewardedSeconds, AdResult.Skipped, result => Finished?.Invoke(placement, result));
    }

    private LocalLoad Placement(string placement)
    {
        if (!_placements.TryGetValue(placement, out var load))
            _placements[placement] = load = new LocalLoad(_scene, _options.Second, () => { });
        return load;
    }
}
