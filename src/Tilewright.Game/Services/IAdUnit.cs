namespace Tilewright.Services;

/// <summary>One named ad object of the banner and interstitial client: a banner, an interstitial or a rewarded advert.</summary>
public interface IAdUnit
{
    string Name { get; }
    AdKind Kind { get; }
    bool IsLoaded { get; }
    /// <summary>True while it is on screen (a banner that is displayed, a full-screen advert being watched).</summary>
    bool IsShowing { get; }
    /// <summary>Asks for an advert; it is ready some time later, or not at all when the load fails. A banner
    /// that loads is displayed at once.</summary>
    void Load();
    /// <summary>Shows it; <paramref name="finished"/> hears later, on the main thread, how it ended. A banner that is
    /// not loaded yet is displayed when it loads.</summary>
    void Show(Action<AdResult>? finished = null);
    /// <summary>Takes a banner off the screen (and off the queue when it is still loading).</summary>
    void Hide();
}
