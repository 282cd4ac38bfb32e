using Tilewright.Localisation;
using Tilewright.Platform.Ui;

namespace Tilewright.Screens;

/// <summary>The run's part of the level view: the level counter, the score, and the no-mercy give-up button with
/// the question it asks before the run ends.</summary>
public sealed record RunHudParts(UiPanel Panel, UiLabel LevelCounter, UiLabel Score, UiButton GiveUp, GiveUpQuestionParts Question);

/// <summary>"Give up this run?": its window, and the answers that end the run or go back to it.</summary>
public sealed record GiveUpQuestionParts(UiPanel Window, UiButton Yes, UiButton No);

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
        // the bottom-left corner: the build menu is centred and the right edge holds hint, undo and the side
        // panels, so nothing else lies there
        var giveUp = LocalisedUi.Keyed(Theme.Button("GiveUpButton", "", Anchor.BottomLeft, 12, -12, 170, 46, Theme.Danger), "Give Up", "Give up");
        giveUp.Shown = false;
        parent.Add(giveUp);
        var root = parent.Root ?? throw new InvalidOperationException("the level view hangs in no interface");
        return new RunHudParts(panel, counter, score, giveUp, BuildQuestion(root));
    }

    private static GiveUpQuestionParts BuildQuestion(UiRoot ui)
    {
        var (window, card) = Theme.Window("GiveUpQuestion", 70, "GiveUpQuestionCard", 500, 220);
        card.Add(LocalisedUi.Keyed(Theme.Label("GiveUpQuestionText", "", 28, Anchor.Top, 0, 26, 460, 48, bold: true), "Give Up Question", "Give up this run?"));
        card.Add(LocalisedUi.Keyed(Theme.Label("GiveUpQuestionDetail", "", 18, Anchor.Top, 0, 76, 460, 40, colour: Theme.Muted), "Give Up Question Text",
            "The challenge ends here and its score is lost."));
        var yes = card.Add(LocalisedUi.Keyed(Theme.Button("GiveUpYesButton", "", Anchor.Bottom, -110, -30, 200, 56, Theme.Danger), "Give Up", "Give up"));
        var no = card.Add(LocalisedUi.Keyed(Theme.Button("GiveUpNoButton", "", Anchor.Bottom, 110, -30, 200, 56, Theme.Primary), "Keep Playing", "Keep playing"));
        ui.Add(window);
        return new GiveUpQuestionParts(window, yes, no);
    }
}
