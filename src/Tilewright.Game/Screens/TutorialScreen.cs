using Tilewright.Localisation;
using Tilewright.Platform.Ui;

namespace Tilewright.Screens;

/// <summary>The tutorial's own screen: the guide's card with next and leave, the goal line of a puzzle, the restart
/// control, the failed-puzzle window, the undo hint and the three lesson start pictures.</summary>
public static class TutorialScreen
{
    /// <summary>The pictures of each start background, the lesson's buildings side by side.</summary>
    public static readonly string[][] BackgroundPictures =
    [
        ["model:house", "model:farm", "model:shop", "model:park"],
        ["model:station", "model:industrie", "model:house"],
        ["model:forest", "model:sawmill", "model:windpark"],
    ];

    public static TutorialScreenParts Build(UiRoot ui)
    {
        var backgrounds = new List<UiElement>();
        for (int i = 0; i < BackgroundPictures.Length; i++) backgrounds.Add(ui.Add(StartBackground(i)));

        var guide = Theme.Card("AvatarTextBlock", Anchor.Bottom, 0, -28, 940, 210);
        guide.Layer = 40;
        guide.Add(Theme.Image("GuideFigure", "icon:guide", Anchor.Left, 18, 0, 120, 150));
        var introTitle = guide.Add(Theme.Label("IntroTitle", "", 16, Anchor.TopLeft, 160, 14, 400, 24, TextAlign.Left, true, Theme.Primary));
        var introLesson = guide.Add(Theme.Label("IntroLesson", "", 16, Anchor.TopLeft, 290, 14, 500, 24, TextAlign.Left, colour: Theme.Muted));
        var text = guide.Add(Theme.Label("AvatarText", "", 24, Anchor.TopLeft, 160, 44, 750, 96, TextAlign.Left));
        var next = guide.Add(LocalisedUi.Keyed(Theme.Button("TutorialNextButton", "", Anchor.BottomRight, -20, -16, 190, 50, Theme.Accent), "Next", "Next"));
        var leave = guide.Add(LocalisedUi.Keyed(Theme.Button("LeaveTutorialButton", "", Anchor.BottomRight, -224, -16, 250, 50), "Leave Tutorial", "Leave the tutorial"));
        ui.Add(guide);

        // as low as its two lines allow: the board's far row and what is built on it stand right below
        var goal = Theme.Card("AvatarLevelTextBlock", Anchor.Top, 0, 78, 640, 62);
        goal.Layer = 12;
        goal.BlocksPointer = false;
        var icon = goal.Add(Theme.Image("BuildingIcon", "", Anchor.Left, 10, 0, 50, 50));
        var objective = goal.Add(Theme.Label("LevelObjectiveText", "", 22, Anchor.TopLeft, 72, 4, 552, 32, TextAlign.Left, true));
        var name = goal.Add(Theme.Label("BuildingName", "", 16, Anchor.TopLeft, 72, 36, 552, 22, TextAlign.Left, colour: Theme.Muted));
        ui.Add(goal);

        // pause first and restart beside it, as on the game's own play screen
        var pause = ui.Add(Theme.Button("TutorialPauseButton", "", Anchor.TopLeft, 12, 80, 56, 56, Theme.Primary, "icon:pause"));
        pause.Layer = 12;
        Theme.Tip(pause, "Pause Tip", "Esc");
        var restart = ui.Add(Theme.Button("TutorialRestartButton", "", Anchor.TopLeft, 76, 80, 56, 56, Theme.Secondary, "icon:undo"));
        restart.Layer = 12;
        var paused = BuildPause(ui);

        var tip = Theme.Card("UndoTooltip", Anchor.BottomRight, -96, -150, 330, 64, Theme.Primary);
        tip.Layer = 12;
        tip.BlocksPointer = false;
        tip.Add(LocalisedUi.Keyed(Theme.Label("UndoTooltipText", "", 17, Anchor.Centre, 0, 0, 310, 56, bold: true, colour: Rgba.White), "Undo Tip"));
        ui.Add(tip);

        var (failed, card) = Theme.Window("PuzzleFailedWindow", 60, "PuzzleFailedCard", 560, 280);
        card.Add(Theme.Image("PuzzleFailedIcon", "icon:sad", Anchor.Top, 0, 20, 64, 64));
        card.Add(LocalisedUi.Keyed(Theme.Label("PuzzleFailedTitle", "", 30, Anchor.Top, 0, 88, 520, 40, bold: true, colour: Theme.Primary), "Puzzle Failed", "Puzzle failed"));
        card.Add(LocalisedUi.Keyed(Theme.Label("PuzzleFailedText", "", 19, Anchor.Top, 0, 132, 500, 56, colour: Theme.Muted), "Tutorial Failed"));
        var retry = card.Add(LocalisedUi.Keyed(Theme.Button("PuzzleRetryButton", "", Anchor.Bottom, 0, -22, 240, 54, Theme.Accent), "Try Again", "Try again"));
        ui.Add(failed);

        return new TutorialScreenParts(backgrounds, guide, text, introTitle, introLesson, next, leave, goal, objective, icon, name,
            restart, tip, failed, retry, pause, paused);
    }

    /// <summary>The tutorial's pause: back to the lesson, or out to the main menu.</summary>
    private static TutorialPauseParts BuildPause(UiRoot ui)
    {
        var (window, card) = Theme.Window("TutorialPauseWindow", 70, "TutorialPauseCard", 460, 300);
        card.Add(LocalisedUi.Keyed(Theme.Label("TutorialPausedTitle", "", 34, Anchor.Top, 0, 26, 420, 50, bold: true, colour: Theme.Primary), "Pause", "Paused"));
        var resume = card.Add(LocalisedUi.Keyed(Theme.Button("TutorialResumeButton", "", Anchor.Top, 0, 100, 300, 60, Theme.Accent), "Resume", "Resume"));
        var menu = card.Add(LocalisedUi.Keyed(Theme.Button("TutorialMenuButton", "", Anchor.Top, 0, 178, 300, 60, Theme.Secondary), "Back To Menu", "Back to menu"));
        ui.Add(window);
        return new TutorialPauseParts(window, resume, menu);
    }

    // a lesson's opening picture lies behind the guide and lets presses through to the board; it ends above the
    // lesson's sign on the board and the arrow over it, which it would otherwise hide
    private static UiPanel StartBackground(int index)
    {
        var band = Theme.Card("StartBackground_" + index, Anchor.Top, 0, 12, 760, 160, new Rgba(252, 248, 238, 230));
        band.BlocksPointer = false;
        band.Layer = 5;
        var pictures = BackgroundPictures[index];
        float size = 140, gap = 16, start = -(pictures.Length - 1) * (size + gap) / 2;
        for (int i = 0; i < pictures.Length; i++)
            band.Add(Theme.Image($"StartBackground_{index}_{i}", pictures[i], Anchor.Centre, start + i * (size + gap), 0, size, size));
        return band;
    }
}

/// <summary>The parts of the tutorial screen its controller shows, hides and fills.</summary>
public sealed record TutorialScreenParts(
    IReadOnlyList<UiElement> StartBackgrounds, UiElement GuideBlock, UiLabel GuideText, UiLabel IntroTitle, UiLabel IntroLesson,
    UiButton Next, UiButton Leave, UiElement GoalBlock, UiLabel Goal, UiImage BuildingIcon, UiLabel BuildingName,
    UiButton Restart, UiElement UndoTooltip, UiElement FailedWindow, UiButton Retry, UiButton Pause, TutorialPauseParts Paused);

/// <summary>The tutorial's pause window and its two choices.</summary>
public sealed record TutorialPauseParts(UiPanel Window, UiButton Resume, UiButton BackToMenu);
