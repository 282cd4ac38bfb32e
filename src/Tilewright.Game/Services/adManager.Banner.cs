namespace Tilewright.Services;

// The banner the win screen asks for; real adverts come with the advert work.
public sealed partial class adManager
{
    public bool inGameBannerShown;
    public void ShowInGameBanner() => inGameBannerShown = true;
}
