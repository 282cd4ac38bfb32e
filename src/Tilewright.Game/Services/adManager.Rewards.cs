using Tilewright.Localisation;

namespace Tilewright.Services;

// The two rewarded offers, from the press of their button to the stored result.
public sealed partial class adManager
{
    /// <summary>(Re)loads the three rewarded adverts and picks the skip offer's: "Click Reward 2" only when it and
    /// "Click Reward 1" are both loaded already, else the backup.</summary>
    public void loadRewardAds()
    {
        ClickRewardOne = Client?.Get(LocalAdClient.ClickReward1);
        ClickRewardTwo = Client?.Get(LocalAdClient.ClickReward2);
        ClickRewardBackup = Client?.Get(LocalAdClient.BackupReward);
        ClickRewardOne?.Load();
        ClickRewardTwo?.Load();
        ClickRewardBackup?.Load();
        rewardedAd = ClickRewardOne;
        rewardedAd2 = ClickRewardTwo;
        if (rewardedAd is not { IsLoaded: true }) rewardedAd2 = ClickRewardBackup;
        if (rewardedAd2 is not { IsLoaded: true }) rewardedAd2 = ClickRewardBackup;
    }

    /// <summary>The unlock screen's button.</summary>
    public void PuzzleOfferPressed()
    {
        switch (PuzzleOffer)
        {
            case AdOffer.First: ShowRewarded(rewardedAd, puzzleButtonReward); break;
            case AdOffer.Second: _videoAdNetwork?.ShowRewardedVideo(); break;
            default: Say("Advert Not Ready Text", "No advert is ready yet. Try again in a moment."); break;
        }
    }

    /// <summary>The skip buttons of the play screen and of the game-over card.</summary>
    public void SkipOfferPressed()
    {
        if (_GameMenu?.CurrentSkipKey == null) return;
        switch (SkipOffer)
        {
            case AdOffer.First: ShowRewarded(rewardedAd2, skipButtonReward); break;
            case AdOffer.Second: _videoAdNetwork?.ShowRewardedVideo2(); break;
            default: Say("Advert Not Ready Text", "No advert is ready yet. Try again in a moment."); break;
        }
    }

    private void ShowRewarded(IAdUnit? ad, Action reward)
    {
        ad?.Show(result =>
        {
            if (result == AdResult.Completed)
            {
                reward();
                return;
            }
            RewardRefused(result);
            // the advert is used up either way: without a new one the offer would stay on the other client for good
            loadRewardAds();
        });
    }

    /// <summary>The player skips the puzzle: it is marked skipped and the next one starts like after a solved one.</summary>
    public void skipButtonReward()
    {
        // the puzzle may have been left while the advert ran; then there is nothing to skip
        if (_GameMenu?.CurrentSkipKey is not { } key) return;
        Preferences.SetInt(key, 1);
        Preferences.SetInt(ShowingAdKey, 1);
        _GameMenu.NextPuzzle();
        HideSkipOffers();
        loadRewardAds();
        Say("Puzzle Skipped", "Puzzle skipped: the next one is open.");
    }

    /// <summary>The player unlocks the extra set of the gallery page being viewed, for good.</summary>
    public void puzzleButtonReward()
    {
        _levelGalleryManager?.buyPuzzelSetButton();
        loadRewardAds();
        ServicesManager?.GetAchievement("MorePuzzles");
        Say("Set Unlocked", "The puzzle set is unlocked for good.");
    }

    /// <summary>An advert that was not watched to its end grants nothing, and the player is told so.</summary>
    public void RewardRefused(AdResult result)
    {
        if (result == AdResult.Failed) Say("Advert Failed", "The advert could not be shown. Try again in a moment.");
        else Say("Advert Closed Early", "The advert was closed before its end, so there is no reward.");
    }

    /// <summary>The last thing the notice said, for the dump and the tests.</summary>
    public string LastNotice { get; private set; } = "";

    private void Say(string key, string fallback)
    {
        if (_notice == null) return;
        LocalisedUi.Keyed(_notice.Text, key, fallback);
        LastNotice = key;
        _notice.Notice.Shown = true;
        Scene.Scheduler.StopAll(_notice);
        Scene.Scheduler.After(3.5f, () => _notice.Notice.Shown = false, _notice);
    }
}
