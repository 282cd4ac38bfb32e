/*
 * Builds the centred start-up card, adds it to the UI and returns it for the caller to control;
 * the title is fixed text, while the tagline is localised with an English text to fall back on.
 */
using Tilewright.Localisation;
using Tilewright.Platform.Ui;

namespace Tilewright.Screens;

/// <summary>The title card of the start-up scene.</summary>
public static class IntroScreen
{
    public static UiPanel Build(UiRoot ui)
    {
        var title = Theme.Card("IntroTitle", Anchor.Centre, 0, -80, 560, 180);
        title.Add(Theme.Label("IntroTitleText", "Tilewright", 64, Anchor.Top, 0, 28, 520, 80, bold: true, colour: Theme.Primary));
        title.Add(Theme.Label("IntroSubtitle", new LocalisedString("MenuTagline").ValueOr("A city-building puzzle game"), 22, Anchor.Top, 0, 112, 520, 36, colour: Theme.Muted));
        return ui.Add(title);
    }
}
