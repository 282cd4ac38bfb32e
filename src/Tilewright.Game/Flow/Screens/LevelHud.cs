/*
 * Creates the in-level controls and hands references to the menu, the avatar manager and the
 * close-up controller, which work with them from then on. Build makes the root panel and the
 * buttons, then calls BuildGoalLine and BuildGuide, which hang their parts under that panel. Those
 * two set the avatar manager fields that Build reads straight afterwards, so they must run before
 * the last additions to the close-up's off list. The class keeps no state of its own.
 */
using Tilewright.Localisation;
using Tilewright.Feedback;
using Tilewright.Platform.Ui;

namespace Tilewright.Flow;

/// <summary>The menu's part of the play screen: the pause button, the puzzle label, the close-up buttons,
/// the goal line and the guide with its bubbles.</summary>
public static class LevelHud
{
    /// <summary>Builds the in-level items under one panel, which the menu shows and hides as a whole.</summary>
    public static UiPanel Build(UiRoot ui, GameMenu menu, AvatarManager avatar, cameraManager closeUp)
    {
        var hud = FlowUi.Panel("LevelHud", Anchor.Stretch, 0, 0, 1280, 720);
        hud.Layer = 10;
        hud.Shown = false;
        ui.Add(hud);
        menu.allMenuItems.Add(hud);
        menu.levelHud = hud;
        var pause = FlowUi.Button("PauseButton", "", Anchor.TopLeft, 12, 80, 56, 56, FlowUi.Primary, "icon:pause");
        pause.Clicked += menu.PauzeScreen;
        var puzzle = FlowUi.Label("PuzzleLabel", "", 18, Anchor.TopLeft, 140, 92, 210, 32, TextAlign.Left, true, FlowUi.Ink);
        puzzle.Style = "pill";
        // The top-left row leaves 8 units between its items: pause ends at 12 + 56 = 68, this
        // button runs from 76 to 132, and the label starts at 140. Widening one means moving those
        // to its right.
        var restart = FlowUi.Button("RestartInGameButton", "", Anchor.TopLeft, 76, 80, 56, 56, FlowUi.Secondary, "icon:undo");
        restart.Clicked += menu.restartLevelButton;

        var closeUpOn = FlowUi.Button("CloseUpButton", "", Anchor.TopRight, -12, 152, 170, 46, FlowUi.Secondary);
        LocalisedUi.Keyed(closeUpOn, "CloseUp", "Ride along");
        closeUpOn.Clicked += closeUp.setActive;
        // Takes exactly the place of the button above, so one of the two has to be hidden at any
        // time; this one starts hidden.
        var closeUpOff = FlowUi.Button("CloseUpOffButton", "", Anchor.TopRight, -12, 152, 170, 46, FlowUi.Accent);
        LocalisedUi.Keyed(closeUpOff, "CloseUpBack", "Back to town");
        closeUpOff.Clicked += closeUp.setFalse;
        closeUpOff.Shown = false;

        foreach (var e in new UiElement[] { pause, puzzle, restart, closeUpOn, closeUpOff }) hud.Add(e);

        menu.puzzleLevel = puzzle;
        menu.restartGameButtonInGame = restart;
        menu.NormalActiveButtons.Add(pause);
        menu.NormalActiveButtons.Add(restart);
        closeUp.onButton = closeUpOn;
        closeUp.offButton = closeUpOff;
        closeUp.turnOffUI.AddRange(new UiElement[] { pause, puzzle, restart });
        closeUp.turnOnUI.AddRange(new UiElement[] { pause, puzzle, restart });

        BuildGoalLine(hud, menu, avatar);
        BuildGuide(hud, avatar);
        // Unlike the pause button, label and restart button, the goal line goes into the off list
        // only, so turnOnUI does not bring it back.
        closeUp.turnOffUI.Add(avatar.levelGoalText!);
        // the ride along switches the guide off, so its bubble could not be closed there; the guide comes
        // back when the ride ends (the close-up hands the screen back to it)
        closeUp.turnOffUI.Add(avatar.avatarObject!);
        return hud;
    }

    /// <summary>A hidden speech bubble beside the guide's figure, with its label.</summary>
    private static (UiPanel bubble, UiLabel text) Bubble(UiPanel guide, string name, float fontSize)
    {
        // Starts at 118 to clear the 110 wide figure, and ends at 118 + 420 = 538, inside the 560
        // wide guide.
        var bubble = FlowUi.Card(name, Anchor.BottomLeft, 118, -40, 420, 110, FlowUi.Paper);
        bubble.Style = "bubble";
        var text = FlowUi.Label(name + "Text", "", fontSize, Anchor.Stretch, 14, 10, 0, 0, TextAlign.Left);
        bubble.Add(text);
        bubble.Shown = false;
        guide.Add(bubble);
        return (bubble, text);
    }

    /// <summary>
    /// The menu receives only the label, to set the words, while the avatar manager receives the
    /// whole bar, so hiding it takes the icon and background along.
    /// </summary>
    private static void BuildGoalLine(UiPanel ui, GameMenu menu, AvatarManager avatar)
    {
        var line = FlowUi.Bar("GoalLine", Anchor.Top, 0, 78, 560, 46, FlowUi.Paper);
        line.Style = "pill";
        line.BlocksPointer = false;
        line.Add(FlowUi.Image("GoalLineIcon", "icon:houses", Anchor.Left, 12, 0, 30, 30));
        var goal = FlowUi.Label("LevelGoal", "", 22, Anchor.Centre, 14, 0, 490, 40, bold: true);
        line.Add(goal);
        line.Shown = false;
        ui.Add(line);
        menu.levelGoal = goal;
        avatar.levelGoalText = line;
    }

    private static void BuildGuide(UiPanel ui, AvatarManager avatar)
    {
        var guide = FlowUi.Panel("Guide", Anchor.Left, 12, 40, 560, 190);
        guide.Layer = 2;
        guide.Shown = false;
        var figure = FlowUi.Button("GuideButton", "", Anchor.BottomLeft, 0, 0, 110, 130, Rgba.Transparent, FlowUi.GuideFigure);
        figure.Style = "";
        figure.Clicked += avatar.androidClick;
        figure.PointerEntered += avatar.showAvatarText;
        figure.PointerExited += avatar.hideAvatarText;
        guide.Add(figure);

        // Sits on the figure's upper right corner: it spans 84 to 114 across, while the figure
        // ends at 110.
        var sign = FlowUi.Image("GuideAttention", "icon:warning", Anchor.BottomLeft, 84, -104, 30, 30, FlowUi.Accent);
        sign.Shown = false;
        guide.Add(sign);

        // Both bubbles get the same position and size, so they cover each other if shown together.
        var (speech, speechText) = Bubble(guide, "GuideSpeech", 19);
        var (info, infoText) = Bubble(guide, "GuideBuildingInfo", 18);

        ui.Add(guide);
        avatar.avatarObject = guide;
        avatar.avatarTextObject = speech;
        avatar.avatarText = speechText;
        avatar.avatarWarmingSign = sign;
        avatar.buildingText = info;
        avatar.buildinginfoText = infoText;
    }
}
