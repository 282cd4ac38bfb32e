using Tilewright.Platform.Ui;

namespace Tilewright.Services;

// The player's choice to see no banners and no full-screen adverts; the rewarded offers stay, as the player asks for those.
public sealed partial class adManager
{
    /// <summary>1 when the player turned banners and full-screen adverts off.</summary>
    public const string AdsOffKey = "adsOff";

    /// <summary>The menu's switch ("on" shows banners and full-screen adverts), set with the scene.</summary>
    public UiToggle? AdvertsToggle;

    public bool AdvertsOff => Preferences.GetInt(AdsOffKey) > 0;

    public void SetAdverts(bool on)
    {
        Preferences.SetInt(AdsOffKey, on ? 0 : 1);
        if (AdvertsToggle != null) AdvertsToggle.IsOn = on;
        if (!on) HideBanners();
    }

    private void BindSetting()
    {
        if (AdvertsToggle == null) return;
        AdvertsToggle.IsOn = !AdvertsOff;
        AdvertsToggle.ValueChanged += on =>
        {
            if (on == !AdvertsOff) return;
            SetAdverts(on);
            // turned on from the menu: the menu's banner comes back
            if (on) ShowMenuBanner();
        };
    }
}
