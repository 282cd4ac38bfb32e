using Tilewright.Platform.Ui;

namespace Tilewright.Screens;

/// <summary>A banner strip in the bottom right corner: clear of the menu card and of the end screens' cards, and
/// wholly under the gallery's card, whose buttons it must not cover.</summary>
public static class AdBannerScreen
{
    public static AdBannerParts Build(UiRoot ui, string name, int layer)
    {
        var banner = TutorialTheme.Card(name, Anchor.BottomRight, -48, -28, 560, 88);
        banner.Layer = layer;
        banner.Shown = false;
        var stripe = banner.Add(TutorialTheme.Card(name + "Stripe", Anchor.Left, 0, 0, 96, 88, TutorialTheme.Primary));
        stripe.BlocksPointer = false;
        var picture = stripe.Add(TutorialTheme.Image(name + "Picture", "", Anchor.Centre, 0, 0, 76, 76));
        var title = banner.Add(TutorialTheme.Label(name + "Title", 20, Anchor.TopLeft, 110, 10, 380, 28, TextAlign.Left, true, TutorialTheme.Primary));
        var text = banner.Add(TutorialTheme.Label(name + "Text", 15, Anchor.TopLeft, 110, 40, 430, 40, TextAlign.Left, colour: TutorialTheme.Muted));
        var tag = banner.Add(TutorialTheme.Label(name + "Tag", 12, Anchor.TopRight, -12, 8, 80, 18, TextAlign.Right, colour: TutorialTheme.Muted));
        ui.Add(banner);
        return new AdBannerParts(banner, stripe, picture, title, text, tag);
    }
}

/// <summary>One banner's parts.</summary>
public sealed record AdBannerParts(UiElement Banner, UiElement Stripe, UiImage Picture, UiLabel Title, UiLabel Text, UiLabel Tag);
