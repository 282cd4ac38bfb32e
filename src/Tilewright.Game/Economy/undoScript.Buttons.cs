using Tilewright.Screens;

namespace Tilewright.Economy;

// The undo buttons: made by the play screen when the scene gives none, wired here.
public sealed partial class undoScript
{
    private void TakeButtons(WinCondisions? win)
    {
        if (UndoButton == null)
        {
            UndoButton = UndoButtons.BuildPlayButton(Scene.Ui);
            UndoButton.Clicked += UndoButtonPress2;
        }
        if (UndoButtonGameOverScreen == null && win?.GameoverScreen is { } over)
        {
            var button = UndoButtons.BuildGameOverButton(over);
            button.Clicked += () =>
            {
                // the player plays on from the state before the last build
                over.Shown = false;
                UndoButtonPress2();
            };
            UndoButtonGameOverScreen = button;
        }
    }
}
