/*
 * Builds a full overlay with a progress card, and returns the overlay and its bar so that the
 * caller can move the bar and hide the screen.
 */
using Tilewright.Localisation;
using Tilewright.Platform.Ui;

namespace Tilewright.Screens;

/// <summary>The loading screen every scene carries: a card with a progress bar.</summary>
public static class LoadingScreen
{
    public static (UiPanel screen, UiSlider bar) Build(UiRoot ui)
    {
        var screen = Theme.Overlay("LoadingScreen");
        screen.Layer = 100;
        var card = Theme.Card("LoadingCard", Anchor.Bottom, 0, -70, 480, 110);
        // Looks the text up once, while building, so the label holds a plain string from then on.
        card.Add(Theme.Label("LoadingText", new LocalisedString("Loading").ValueOr("Loading…"), 26, Anchor.Top, 0, 14, 440, 36, bold: true));
        var bar = new UiSlider
        {
            Name = "LoadingBar", Anchor = Anchor.Bottom, Y = -22, Width = 420, Height = 22, Min = 0, Max = 1,
            Colour = Theme.Primary, Style = "bar", BlocksPointer = false,
        };
        card.Add(bar);
        screen.Add(card);
        ui.Add(screen);
        return (screen, bar);
    }
}
