/*
 * Runs one named advert from load to display, either as a banner with its own screen parts or as a
 * full-screen card on the shared stage. Load goes through LocalLoad, which calls Loaded on
 * success; a banner then fills its parts and appears if still wanted. Full-screen adverts wait for
 * Show, which uses up the load and hands over to AdStage.
 */
using Tilewright.Localisation;
using Tilewright.Screens;

namespace Tilewright.Services;

/// <summary>One ad object of the local banner and interstitial client.</summary>
internal sealed class LocalAdUnit : IAdUnit
{
    private readonly LocalAdClient _client;
    private readonly LocalLoad _load;
    private readonly AdBannerParts? _banner;
    private bool _displayWanted;
    /// <summary>
    /// Set when Load comes before the client is initialised; Resume clears it and starts the load
    /// then.
    /// </summary>
    private bool _heldBack;

    public string Name { get; }
    public AdKind Kind { get; }
    public bool IsLoaded => _load.IsLoaded;
    public bool IsLoading => _load.IsLoading;
    public bool IsShowing => _banner != null ? _banner.Banner.Shown : _client.Stage.Showing == Name;

    public LocalAdUnit(LocalAdClient client, string name, AdKind kind, AdBannerParts? banner)
    {
        _client = client;
        Name = name;
        Kind = kind;
        _banner = banner;
        _load = new LocalLoad(client.Scene, client.Settings, Loaded);
    }

    public void Load()
    {
        if (_banner != null) _displayWanted = true;
        if (!_client.IsInitialised)
        {
            _heldBack = true;
            return;
        }
        if (IsLoaded) Display();
        else _load.Start();
    }

    /// <summary>Loads held back until the client was initialised.</summary>
    internal void Resume()
    {
        if (!_heldBack) return;
        _heldBack = false;
        _load.Start();
    }

    public void Show(Action<AdResult>? finished = null)
    {
        if (_banner != null)
        {
            _displayWanted = true;
            Display();
            return;
        }
        if (!IsLoaded)
        {
            if (finished != null) _client.Scene.Scheduler.After(0f, () => finished(AdResult.Failed));
            return;
        }
        // Used up before playing, so the next Show needs another Load first, whatever the result.
        _load.Consume();
        bool rewarded = Kind == AdKind.Rewarded;
        var options = _client.Options;
        _client.Stage.Play(Name, _client.DrawCard(), rewarded, rewarded ? options.RewardedSeconds : options.InterstitialSeconds,
            AdResult.Closed, result => finished?.Invoke(result));
    }

    public void Hide()
    {
        // A load under way is not cancelled; with the wish cleared, Display leaves the finished
        // banner hidden until Load or Show is called.
        _displayWanted = false;
        if (_banner != null) _banner.Banner.Shown = false;
    }

    private void Loaded()
    {
        if (_banner == null) return;
        var card = _client.DrawCard();
        _banner.Stripe.Colour = card.Colour;
        _banner.Picture.Picture = card.Picture;
        LocalisedUi.Keyed(_banner.Title, card.TitleKey, card.Title);
        LocalisedUi.Keyed(_banner.Text, card.TextKey, card.Text);
        LocalisedUi.Keyed(_banner.Tag, "Advert Tag", "Advert");
        Display();
    }

    /// <summary>
    /// Needs both the wish and a finished load, so Show and Loaded can call it in either order.
    /// </summary>
    private void Display()
    {
        if (_banner != null && _displayWanted && IsLoaded) _banner.Banner.Shown = true;
    }
}
