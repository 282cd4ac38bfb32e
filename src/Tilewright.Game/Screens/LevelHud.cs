using Tilewright.Platform.Ui;

namespace Tilewright.Screens;

/// <summary>The menu's part of the play screen: the pause button, the puzzle label, the close-up buttons,
/// the goal line and the guide with its bubbles.</summary>
public static class LevelHud
{
    /// <summary>Builds the in-level items under one panel, which the menu shows and hides as a whole.</summary>
    public static LevelHudParts Build(UiRoot ui)
    {
        var hud = Theme.Panel("LevelHud", Anchor.Stretch, 0, 0, 1280, 720);
        hud.Layer = 10;
        hud.Shown = false;
        ui.Add(hud);
        var pause = Theme.Button("PauseButton", "", Anchor.TopLeft, 12, 80, 56, 56, Theme.Primary, "icon:pause");
        var puzzle = Theme.Label("PuzzleLabel", "", 18, Anchor.TopLeft, 140, 92, 210, 32, TextAlign.Left, true, Theme.Ink);
        puzzle.Style = "pill";
        var restart = Theme.Button("RestartInGameButton", "", Anchor.TopLeft, 76, 80, 56, 56, Theme.Secondary, "icon:undo");

        var closeUpOn = Theme.Button("CloseUpButton", "", Anchor.TopRight, -12, 152, 170, 46, Theme.Secondary);
        Theme.Keyed(closeUpOn, "CloseUp", "Ride along");
        var closeUpOff = Theme.Button("CloseUpOffButton", "", Anchor.TopRight, -12, 152, 170, 46, Theme.Accent);
        Theme.Keyed(closeUpOff, "CloseUpBack", "Back to town");
        closeUpOff.Shown = false;

        // the end screens join this view and cover the board; pause and restart stay within reach over them
        pause.Layer = restart.Layer = PlayScreen.EndScreenLayer + 1;
        Theme.TipFor(pause, "Pause Tip", Platform.Controls.ControlActions.Pause);
        Theme.TipFor(restart, "Restart Tip", Platform.Controls.ControlActions.Restart);
        foreach (var e in new UiElement[] { pause, puzzle, restart, closeUpOn, closeUpOff }) hud.Add(e);
        // a pad's Y held fills this bar under the restart button; full, the puzzle starts again
        var hold = Theme.Bar(RestartHoldBar, Anchor.TopLeft, 76, 140, 56, 10, Theme.Secondary);
        hold.Style = "pill";
        hold.Shown = false;
        hold.BlocksPointer = false;
        hold.Add(Theme.Bar(RestartHoldBar + "Fill", Anchor.Left, 0, 0, 0, 10, Theme.Accent)).BlocksPointer = false;
        hud.Add(hold);

        var (goalLine, goal) = BuildGoalLine(hud);
        var guide = BuildGuide(hud);
        return new LevelHudParts(hud, pause, puzzle, restart, closeUpOn, closeUpOff, goalLine, goal, guide);
    }

    public const string RestartHoldBar = "RestartHoldBar";

    /// <summary>Shows how far a held Y has got towards the restart (0 hides the bar).</summary>
    public static void ShowRestartHold(UiRoot ui, float progress)
    {
        if (ui.Find(RestartHoldBar) is not { } bar) return;
        bar.Shown = progress > 0;
        if (bar.Children.FirstOrDefault() is { } fill) fill.Width = bar.Width * Math.Clamp(progress, 0, 1);
    }

    /// <summary>Width of the guide's column at the left edge; the board is framed to the right of it.</summary>
    public const float GuideColumnWidth = 290;

    /// <summary>A hidden speech bubble over the guide's figure, with its label. It stays in the guide's column at
    /// the window's left edge, so it never lies over the board.</summary>
    private static (UiPanel bubble, UiLabel text) Bubble(UiPanel guide, string name, float fontSize)
    {
        var bubble = Theme.Card(name, Anchor.TopLeft, 0, 0, GuideColumnWidth, 196, Theme.Paper);
        bubble.Style = "bubble";
        var text = Theme.Label(name + "Text", "", fontSize, Anchor.Stretch, 14, 10, 0, 0, TextAlign.Left);
        bubble.Add(text);
        bubble.Shown = false;
        guide.Add(bubble);
        return (bubble, text);
    }

    private static (UiPanel line, UiLabel goal) BuildGoalLine(UiPanel ui)
    {
        var line = Theme.Bar("GoalLine", Anchor.Top, 0, 78, 560, 46, Theme.Paper);
        line.Style = "pill";
        line.BlocksPointer = false;
        line.Add(Theme.Image("GoalLineIcon", "icon:houses", Anchor.Left, 12, 0, 30, 30));
        var goal = Theme.Label("LevelGoal", "", 22, Anchor.Centre, 14, 0, 490, 40, bold: true);
        line.Add(goal);
        line.Shown = false;
        ui.Add(line);
        return (line, goal);
    }

    private static GuideParts BuildGuide(UiPanel ui)
    {
        var guide = Theme.Panel("Guide", Anchor.TopLeft, 12, 150, GuideColumnWidth, 326);
        guide.Layer = 2;
        guide.Shown = false;
        var figure = Theme.Button("GuideButton", "", Anchor.BottomLeft, 0, 0, 110, 130, Rgba.Transparent, Theme.GuideFigure);
        figure.Style = "";
        guide.Add(figure);

        var sign = Theme.Image("GuideAttention", "icon:warning", Anchor.BottomLeft, 84, -100, 30, 30, Theme.Accent);
        sign.Shown = false;
        guide.Add(sign);

        var (speech, speechText) = Bubble(guide, "GuideSpeech", 19);
        var (info, infoText) = Bubble(guide, "GuideBuildingInfo", 18);

        ui.Add(guide);
        return new GuideParts(guide, figure, sign, speech, speechText, info, infoText);
    }
}

/// <summary>The guide: its figure, its attention sign and its two bubbles.</summary>
public sealed record GuideParts(UiPanel Guide, UiButton Figure, UiImage Attention, UiPanel Speech, UiLabel SpeechText,
    UiPanel BuildingInfo, UiLabel BuildingInfoText);

/// <summary>The parts of the level view the menu, the guide and the close-up take over.</summary>
public sealed record LevelHudParts(UiPanel Hud, UiButton Pause, UiLabel Puzzle, UiButton Restart, UiButton CloseUpOn,
    UiButton CloseUpOff, UiPanel GoalLine, UiLabel Goal, GuideParts Guide);
