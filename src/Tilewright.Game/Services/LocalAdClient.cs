using Tilewright.Platform;
using Tilewright.Screens;

namespace Tilewright.Services;

/// <summary>
/// The banner and interstitial client as a local stand-in: its ad objects load after a short drawn delay (now
/// and then failing, then trying again), show the game's own cards and report how they ended on a later frame.
/// </summary>
public sealed class LocalAdClient : IAdClient
{
    public const string StartingAd = "Starting Ad", ClickReward1 = "Click Reward 1", ClickReward2 = "Click Reward 2",
        BackupReward = "backup reward ad", MenuBanner = "Menu Banner", InGameBanner = "In Game Banner";

    /// <summary>The menu banner lies under the gallery; the in-game one over the end screens.</summary>
    public const int MenuBannerLayer = 35, InGameBannerLayer = 62;

    private readonly Dictionary<string, LocalAdUnit> _units = new();

    internal Scene Scene { get; }
    internal LocalAdSettings Settings { get; }
    internal AdvertOptions Options { get; }
    internal AdStage Stage { get; }
    public bool IsInitialised { get; private set; }

    public LocalAdClient(Scene scene, AdStage stage, AdvertOptions options)
    {
        Scene = scene;
        Stage = stage;
        Options = options;
        Settings = options.First;
        Add(StartingAd, AdKind.Interstitial);
        Add(ClickReward1, AdKind.Rewarded);
        Add(ClickReward2, AdKind.Rewarded);
        Add(BackupReward, AdKind.Rewarded);
        Add(MenuBanner, AdKind.Banner, AdBannerScreen.Build(scene.Ui, "MenuBanner", MenuBannerLayer));
        Add(InGameBanner, AdKind.Banner, AdBannerScreen.Build(scene.Ui, "InGameBanner", InGameBannerLayer));
    }

    private void Add(string name, AdKind kind, AdBannerParts? banner = null) => _units[name] = new LocalAdUnit(this, name, kind, banner);

    public IEnumerable<IAdUnit> Units => _units.Values;

    public void Initialise(Action done)
    {
        Scene.Scheduler.After(0.1f, () =>
        {
            if (!IsInitialised)
            {
                IsInitialised = true;
                foreach (var unit in _units.Values) unit.Resume();
            }
            done();
        });
    }

    public IAdUnit? Get(string name) => _units.GetValueOrDefault(name);

    internal AdCard DrawCard() => AdCards.Draw(Scene.Services.Random);
}
