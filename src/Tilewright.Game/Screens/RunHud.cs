using Tilewright.Localisation;
using Tilewright.Platform.Ui;

namespace Tilewright.Screens;

/// <summary>The run's part of the level view: the level counter, the score, and the no-mercy give-up button.</summary>
public sealed record RunHudParts(UiPanel Panel, UiLabel LevelCounter, UiLabel Score, UiButton GiveUp);

public static class RunHud
{
    /// <summary>Builds under <paramref name="parent"/> (the level view), hidden until a run shows it.</summary>
    public static RunHudParts Build(UiElement parent)
    {
        var panel = Theme.Card("CityRunScore", Anchor.TopRight, -12, 210, 230, 92);
        panel.Shown = false;
        var counter = panel.Add(Theme.Label("levelCompleteMessage", "", 18, Anchor.Top, 0, 8, 210, 28, bold: true, colour: Theme.Muted));
        panel.Add(LocalisedUi.Keyed(Theme.Label("InGameScoreCaption", "", 18, Anchor.TopLeft, 14, 44, 100, 36, TextAlign.Left, colour: Theme.Muted), "Score", "Score"));
        var score = panel.Add(Theme.Label("InGameScoreText", "", 30, Anchor.TopRight, -14, 40, 110, 40, TextAlign.Right, bold: true, colour: Theme.Primary));
        parent.Add(panel);
        var giveUp = LocalisedUi.Keyed(Theme.Button("GiveUpButton", "", Anchor.TopRight, -12, 310, 170, 46, Theme.Danger), "Give Up", "Give up");
        giveUp.Shown = false;
        parent.Add(giveUp);
        return new RunHudParts(panel, counter, score, giveUp);
    }
}
