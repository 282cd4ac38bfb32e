using Tilewright.Platform;

namespace Tilewright.Services;

/// <summary>The load of one local advert: ready after a drawn delay, or failed and tried again later, all on the
/// scene's clock and its random service.</summary>
internal sealed class LocalLoad
{
    private readonly Scene _scene;
    private readonly LocalAdSettings _settings;
    private readonly Action _loaded;
    private int _attempt;

    public bool IsLoading { get; private set; }
    public bool IsLoaded { get; private set; }

    public LocalLoad(Scene scene, LocalAdSettings settings, Action loaded)
    {
        _scene = scene;
        _settings = settings;
        _loaded = loaded;
    }

    public void Start()
    {
        if (IsLoading || IsLoaded) return;
        IsLoading = true;
        int attempt = ++_attempt;
        var random = _scene.Services.Random;
        float delay = _settings.MinLoadSeconds + random.Value() * Math.Max(0, _settings.MaxLoadSeconds - _settings.MinLoadSeconds);
        bool fails = random.Value() < _settings.FailChance;
        _scene.Scheduler.After(delay, () =>
        {
            if (attempt != _attempt) return;
            IsLoading = false;
            if (fails)
            {
                // a real client tries again on its own after a failed request
                _scene.Scheduler.After(_settings.RetrySeconds, () => { if (attempt == _attempt) Start(); });
                return;
            }
            IsLoaded = true;
            _loaded();
        });
    }

    /// <summary>A shown advert is used up; the next one must be loaded again.</summary>
    public void Consume()
    {
        IsLoaded = false;
        IsLoading = false;
        _attempt++;
    }
}
