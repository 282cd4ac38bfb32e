/*
 * Implements ILevelMenu on the menu's own window and goal line.
 */
using Tilewright.Economy;

namespace Tilewright.Flow;

public sealed partial class GameMenu : ILevelMenu
{
    /// <summary>
    /// True even while the window is hidden.
    /// </summary>
    public bool CanLeaveToMenu => menuWindow != null;

    public void ClearGoal()
    {
        if (levelGoal != null) levelGoal.Text = "";
    }
}
