using Tilewright.Platform.Ui;

namespace Tilewright.Screens;

/// <summary>A banner strip in the bottom right corner, clear of the menu card. Where a screen has controls or
/// cards there (the build menu under the win card, the gallery) it moves to the top middle, under the resource
/// bar, or to the bottom left; where none of those is clear it is not drawn.</summary>
public static class AdBannerScreen
{
    public static AdBannerParts Build(UiRoot ui, string name, int layer)
    {
        var banner = Theme.Card(name, Anchor.BottomRight, -48, -28, 560, 88);
        banner.Layer = layer;
        banner.Shown = false;
        banner.GivesWay = true;
        banner.OtherPlaces.Add((Anchor.Top, 0, 78));
        banner.OtherPlaces.Add((Anchor.BottomLeft, 48, -28));
        var stripe = banner.Add(Theme.Card(name + "Stripe", Anchor.Left, 0, 0, 96, 88, Theme.Primary));
        stripe.BlocksPointer = false;
        var picture = stripe.Add(Theme.Image(name + "Picture", "", Anchor.Centre, 0, 0, 76, 76));
        var title = banner.Add(Theme.Label(name + "Title", "", 20, Anchor.TopLeft, 110, 10, 380, 28, TextAlign.Left, true, Theme.Primary));
        var text = banner.Add(Theme.Label(name + "Text", "", 15, Anchor.TopLeft, 110, 40, 430, 40, TextAlign.Left, colour: Theme.Muted));
        var tag = banner.Add(Theme.Label(name + "Tag", "", 12, Anchor.TopRight, -12, 8, 80, 18, TextAlign.Right, colour: Theme.Muted));
        ui.Add(banner);
        return new AdBannerParts(banner, stripe, picture, title, text, tag);
    }
}

/// <summary>One banner's parts.</summary>
public sealed record AdBannerParts(UiElement Banner, UiElement Stripe, UiImage Picture, UiLabel Title, UiLabel Text, UiLabel Tag);
