namespace Tilewright.Services;

// The banners: the menu's, and the one after a solved puzzle. A second request inside the wait is dropped, not queued.
public sealed partial class adManager
{
    public void ShowMenuBanner()
    {
        if (showBannerWait || AdvertsOff) return;
        showBannerWait = true;
        MenuBanner = Client?.Get(LocalAdClient.MenuBanner);
        MenuBanner?.Load();
        MenuBanner?.Show();
        Scene.Scheduler.After(1f, () => showBannerWait = false, this);
    }

    /// <summary>The banner after a solved puzzle: loading it is enough, the client displays it when it is ready.</summary>
    public void ShowInGameBanner()
    {
        if (showBannerWait || AdvertsOff) return;
        showBannerWait = true;
        inGameBanner = Client?.Get(LocalAdClient.InGameBanner);
        inGameBanner?.Load();
        Scene.Scheduler.After(1f, () => showBannerWait = false, this);
    }

    public void HideAds()
    {
        if (hideBannerWait) return;
        hideBannerWait = true;
        HideBanners();
        Scene.Scheduler.After(0.1f, () => hideBannerWait = false, this);
    }

    public void hideInGameBanner()
    {
        if (hideBannerWait) return;
        hideBannerWait = true;
        inGameBanner?.Hide();
        Scene.Scheduler.After(0.1f, () => hideBannerWait = false, this);
    }

    private void HideBanners()
    {
        MenuBanner?.Hide();
        inGameBanner?.Hide();
    }
}
