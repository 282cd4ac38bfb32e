/*
 * Builds the window shown when a run finishes: star, title, captioned score, verdict and a menu
 * button stacked on one card. Build returns the elements a caller has to fill, show or wire.
 */
using Tilewright.Localisation;
using Tilewright.Platform.Ui;

namespace Tilewright.Screens;

/// <summary>The parts of the end-of-run screen: its score, its verdict and the way back to the menu.</summary>
public sealed record RunEndScreenParts(UiPanel Window, UiLabel Score, UiLabel Verdict, UiButton Menu);

/// <summary>The screen a finished run ends on.</summary>
public static class RunEndScreen
{
    /// <summary>
    /// Unlike a lookup by name, each call creates a window and adds it to the UI, so call it once
    /// and keep the parts.
    /// </summary>
    public static RunEndScreenParts Build(UiRoot ui)
    {
        var (window, card) = Theme.Window("EndRunScreen", 66, "EndRunCard", 560, 400);
        card.Add(Theme.Image("EndRunStar", "icon:star", Anchor.Top, 0, 20, 80, 80, Theme.StarLit));
        card.Add(LocalisedUi.Keyed(Theme.Label("EndRunTitle", "", 34, Anchor.Top, 0, 104, 520, 46, bold: true, colour: Theme.Primary), "Run Complete", "Challenge complete!"));
        card.Add(LocalisedUi.Keyed(Theme.Label("EndScoreCaption", "", 20, Anchor.Top, 0, 156, 520, 28, colour: Theme.Muted), "Total Score", "Total score"));
        // Score and verdict start empty and take no localisation key, so their text must be
        // written through the returned parts.
        var score = card.Add(Theme.Label("EndScore", "", 52, Anchor.Top, 0, 184, 520, 64, bold: true));
        var verdict = card.Add(Theme.Label("EndHighScore", "", 26, Anchor.Top, 0, 250, 520, 36, bold: true, colour: Theme.Accent));
        var menu = card.Add(LocalisedUi.Keyed(Theme.Button("EndRunMenuButton", "", Anchor.Bottom, 0, -24, 240, 56), "Menu", "Menu"));
        ui.Add(window);
        return new RunEndScreenParts(window, score, verdict, menu);
    }
}
