using Tilewright.Level;

namespace Tilewright.Feedback;

// The board ignores touches while its grid is built; the focus follows the grid's size.
public sealed partial class cameraScript
{
    private void ListenToGrid(GridBuilder? grid)
    {
        if (grid == null) return;
        grid.LevelStarting += level =>
        {
            Enabled = false;
            if (grid.FocusDistanceFor(level) is { } focus) chanceFocus(focus, level.buildingSet == "B");
        };
        grid.PlayReady += _ => Enabled = true;
    }
}
