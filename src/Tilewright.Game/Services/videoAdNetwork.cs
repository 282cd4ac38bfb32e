using Tilewright.Platform;

namespace Tilewright.Services;

/// <summary>Drives the rewarded-video client: its two placements (more puzzles, skip), and the rewards of a
/// finished video.</summary>
public sealed class videoAdNetwork : Component
{
    /// <summary>The videoAdNetwork of the scene current on this thread.</summary>
    public static videoAdNetwork instance => SceneInstances.Current<videoAdNetwork>()!;

    public adManager? _adManager;
    public IVideoAdClient Client = null!;
    public string gameId = "tilewright-desktop";
    public bool testMode = true;
    public string myPlacementId = "morePuzzlesVideo";
    public string myPlacementId2 = "skipPuzzleVideo";

    public override void Awake() => Scene.Instances.Set(this);

    public override void Start()
    {
        _adManager ??= GetComponent<adManager>();
        Client.Finished += OnFinished;
        Client.Initialise(gameId, testMode);
        Client.Load(myPlacementId);
        Client.Load(myPlacementId2);
    }

    public void ShowRewardedVideo() => Client.Show(myPlacementId);
    public void ShowRewardedVideo2() => Client.Show(myPlacementId2);
    public bool isPuzzleRewardReady() => Client.IsReady(myPlacementId);
    public bool isSkipRewardReady() => Client.IsReady(myPlacementId2);

    private void OnFinished(string placement, AdResult result)
    {
        // a shown video is used up: ask for the next one of its placement
        Client.Load(placement);
        if (placement != myPlacementId && placement != myPlacementId2) return;
        if (result != AdResult.Completed)
        {
            _adManager?.RewardRefused(result);
            return;
        }
        if (placement == myPlacementId) _adManager?.puzzleButtonReward();
        else _adManager?.skipButtonReward();
    }
}
