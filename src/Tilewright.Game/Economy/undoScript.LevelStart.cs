using Tilewright.Level;

namespace Tilewright.Economy;

// A fresh level has nothing to take back.
public sealed partial class undoScript
{
    private void ListenToGrid(GridBuilder? grid)
    {
        if (grid == null) return;
        grid.PlayReady += _ =>
        {
            if (UndoButton != null) UndoButton.Shown = false;
            if (UndoButtonGameOverScreen != null) UndoButtonGameOverScreen.Shown = false;
        };
    }
}
