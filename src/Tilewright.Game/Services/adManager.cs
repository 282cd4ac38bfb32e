using Tilewright.Localisation;
using Tilewright.Platform;
using Tilewright.Platform.Ui;
using Tilewright.Screens;

namespace Tilewright.Services;

/// <summary>
/// The advert controller: banners in the menus and after a solved puzzle, hidden while playing; a full-screen
/// advert now and then on restart and next puzzle; and the two rewarded offers, skipping the puzzle and
/// unlocking the extra set. Each offer has one button, served by whichever client has an advert ready, the
/// first preferred; the reward is granted only for an advert watched to its end.
/// </summary>
public sealed partial class adManager : Component
{
    public const string ShowingAdKey = "showingAd";

    /// <summary>The banner and interstitial client (set with the scene).</summary>
    public IAdClient? Client;
    public videoAdNetwork? _videoAdNetwork;
    public IAdRewardFlow? _GameMenu;
    public IAdExtraSets? _levelGalleryManager;
    public GameServicesManager? ServicesManager;

    public IAdUnit? interstitialStartingAd, ClickRewardOne, ClickRewardTwo, ClickRewardBackup, MenuBanner, inGameBanner;
    /// <summary>The advert behind the more-puzzles offer and the one behind the skip offer.</summary>
    public IAdUnit? rewardedAd, rewardedAd2;

    /// <summary>The more-puzzles button: the unlock screen's of the gallery.</summary>
    public UiButton? GetPuzzleButton;
    /// <summary>The skip button of the play screen, and the one of the game-over card.</summary>
    public UiButton? SkipButton, SkipButtonOnScreen;
    /// <summary>The in-level container of the skip offer, and the game-over card's.</summary>
    public UiElement? skipButtonInGame, skipButtonScreen;

    public bool tutorial;
    public bool hideBannerWait;
    public bool showBannerWait;

    public AdOffer PuzzleOffer, SkipOffer;

    private AdNoticeParts? _notice;
    private IPreferences Preferences => Scene.Services.Preferences;

    public override void Start()
    {
        _GameMenu ??= Scene.FindComponent<IAdRewardFlow>();
        _levelGalleryManager ??= Scene.FindComponent<IAdExtraSets>();
        ServicesManager ??= Scene.FindComponent<GameServicesManager>();
        _notice ??= AdNoticeScreen.Build(Scene.Ui);
        BindSetting();

        Client?.Initialise(() => { });
        Preferences.SetInt(ShowingAdKey, 1);
        if (tutorial)
        {
            LoadNewFullscreenAd();
            return;
        }
        _videoAdNetwork ??= GetComponent<videoAdNetwork>() ?? Scene.FindComponent<videoAdNetwork>();
        loadRewardAds();
        LoadNewFullscreenAd();
        if (skipButtonInGame != null) skipButtonInGame.Shown = false;
        if (SkipButton != null) SkipButton.Clicked += SkipOfferPressed;
        ShowMenuBanner();
    }

    /// <summary>Adds the skip offer of the game-over card (the play screen makes it when it starts).</summary>
    public void AddSkipOffer(UiElement container, UiButton button)
    {
        skipButtonScreen = container;
        SkipButtonOnScreen = button;
        button.Clicked += SkipOfferPressed;
    }

    public override void Update(float dt)
    {
        if (tutorial) return;

        if (rewardedAd is { IsLoaded: true }) showPuzzleAdButton();
        else if (_videoAdNetwork?.isPuzzleRewardReady() == true) showPuzzleAdButton2();
        else PuzzleOffer = AdOffer.None;

        if (rewardedAd2 is { IsLoaded: true }) showSkipAdButton();
        else if (_videoAdNetwork?.isSkipRewardReady() == true) showSkipAdButton2();
        else SkipOffer = AdOffer.None;

        bool canSkip = !(_GameMenu?.InRun ?? false) && _GameMenu?.CurrentSkipKey != null;
        if (skipButtonInGame != null) skipButtonInGame.Shown = canSkip;
        if (skipButtonScreen != null) skipButtonScreen.Shown = canSkip;

        Offer(GetPuzzleButton, PuzzleOffer, "Unlock With Advert", "Watch to unlock");
        Offer(SkipButton, SkipOffer, "Skip Puzzle", "Skip puzzle");
        Offer(SkipButtonOnScreen, SkipOffer, "Skip Puzzle", "Skip puzzle");
    }

    public void showPuzzleAdButton() => PuzzleOffer = AdOffer.First;
    public void showPuzzleAdButton2() => PuzzleOffer = AdOffer.Second;

    public void showSkipAdButton()
    {
        if (_GameMenu?.InRun ?? false) return;
        SkipOffer = AdOffer.First;
    }

    public void showSkipAdButton2()
    {
        if (_GameMenu?.InRun ?? false) return;
        SkipOffer = AdOffer.Second;
    }

    public void hideskipButton1() => HideSkipOffers();
    public void hideskipButton2() => HideSkipOffers();

    private void HideSkipOffers()
    {
        if (skipButtonInGame != null) skipButtonInGame.Shown = false;
        if (skipButtonScreen != null) skipButtonScreen.Shown = false;
    }

    // a button with an advert behind it offers it; without one it says that none is ready yet
    private static void Offer(UiButton? button, AdOffer offer, string key, string fallback)
    {
        if (button == null) return;
        bool ready = offer != AdOffer.None;
        button.Interactable = ready;
        if (ready && button.TextKey != key) LocalisedUi.Keyed(button, key, fallback);
        else if (!ready && button.TextKey != NotReadyKey) LocalisedUi.Keyed(button, NotReadyKey, "Not available yet");
    }

    private const string NotReadyKey = "Advert Not Ready";

    public void loadMenuBanner() { }
    public void loadInGameBanner() { }
    public void showDevLogText(string newText) { }
}
