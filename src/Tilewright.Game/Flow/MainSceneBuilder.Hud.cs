using Tilewright.Feedback;
using Tilewright.Platform.Ui;
using Tilewright.Screens;

namespace Tilewright.Flow;

// The level view, handed to the menu, the guide and the close-up.
public static partial class MainSceneBuilder
{
    private static void WireLevelHud(UiRoot ui, GameMenu menu, AvatarManager avatar, cameraManager closeUp)
    {
        var hud = LevelHud.Build(ui);
        menu.allMenuItems.Add(hud.Hud);
        menu.LevelView = hud;
        hud.Pause.Clicked += menu.PauzeScreen;
        hud.Restart.Clicked += menu.restartLevelButton;
        hud.CloseUpOn.Clicked += closeUp.setActive;
        hud.CloseUpOff.Clicked += closeUp.setFalse;

        menu.puzzleLevel = hud.Puzzle;
        menu.restartGameButtonInGame = hud.Restart;
        menu.NormalActiveButtons.Add(hud.Pause);
        menu.NormalActiveButtons.Add(hud.Restart);
        closeUp.onButton = hud.CloseUpOn;
        closeUp.offButton = hud.CloseUpOff;
        closeUp.turnOffUI.AddRange(new UiElement[] { hud.Pause, hud.Puzzle, hud.Restart });
        closeUp.turnOnUI.AddRange(new UiElement[] { hud.Pause, hud.Puzzle, hud.Restart });

        menu.levelGoal = hud.Goal;
        avatar.levelGoalText = hud.GoalLine;

        var guide = hud.Guide;
        guide.Figure.Clicked += avatar.androidClick;
        guide.Figure.PointerEntered += avatar.showAvatarText;
        guide.Figure.PointerExited += avatar.hideAvatarText;
        avatar.avatarObject = guide.Guide;
        avatar.avatarTextObject = guide.Speech;
        avatar.avatarText = guide.SpeechText;
        avatar.avatarWarmingSign = guide.Attention;
        avatar.BuildingTextObject = guide.BuildingInfo;
        avatar.buildinginfoText = guide.BuildingInfoText;

        closeUp.turnOffUI.Add(hud.GoalLine);
        // the ride along switches the guide off, so its bubble could not be closed there; the guide comes
        // back when the ride ends (the close-up hands the screen back to it)
        closeUp.turnOffUI.Add(guide.Guide);
    }
}
