using Tilewright.Localisation;
using Tilewright.Platform.Ui;

namespace Tilewright.Screens;

/// <summary>The full-screen advert, an interstitial or a rewarded one, over everything else.</summary>
public static class AdvertScreen
{
    /// <summary>
    /// Must stay above the layers of the other windows, such as 50 for the gallery and 64 for the
    /// achievements. AdNoticeScreen puts its notice at this value plus one, so that moves along
    /// with it.
    /// </summary>
    public const int Layer = 95;

    public static AdvertParts Build(UiRoot ui)
    {
        var (window, card) = Theme.Window("AdvertWindow", Layer, "AdvertCard", 780, 500);
        var band = card.Add(Theme.Card("AdvertBand", Anchor.Top, 0, 0, 780, 230, Theme.Primary));
        band.Style = "bar";
        band.BlocksPointer = false;
        var picture = band.Add(Theme.Image("AdvertPicture", "", Anchor.Centre, 0, 4, 200, 200));
        var tag = band.Add(Theme.Label("AdvertTag", "", 16, Anchor.TopLeft, 18, 14, 300, 26, TextAlign.Left, true, Rgba.White));
        var title = card.Add(Theme.Label("AdvertTitle", "", 34, Anchor.Top, 0, 246, 720, 46, bold: true, colour: Theme.Primary));
        var text = card.Add(Theme.Label("AdvertText", "", 20, Anchor.Top, 0, 296, 680, 60, colour: Theme.Muted));
        var countdown = card.Add(Theme.Label("AdvertCountdown", "", 18, Anchor.BottomLeft, 30, -30, 430, 50, TextAlign.Left, true));
        var close = card.Add(LocalisedUi.Keyed(Theme.Button("AdvertCloseButton", "", Anchor.BottomRight, -24, -24, 240, 56, Theme.Secondary),
            "Advert Close", "Close"));
        // Escape closes the advert only when its close button would (it may wait out a countdown)
        window.EscapeButton = close;
        ui.Add(window);

        return new AdvertParts(window, band, picture, tag, title, text, countdown, close);
    }
}

/// <summary>The advert window's parts, which the local clients fill.</summary>
public sealed record AdvertParts(UiElement Window, UiElement Band, UiImage Picture, UiLabel Tag, UiLabel Title, UiLabel Text,
    UiLabel Countdown, UiButton Close);
