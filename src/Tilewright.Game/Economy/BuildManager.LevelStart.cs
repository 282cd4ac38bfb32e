using Tilewright.Level;

namespace Tilewright.Economy;

// A new level counts its builds and its shops from nothing.
public sealed partial class BuildManager
{
    private void ListenToGrid(GridBuilder? grid)
    {
        if (grid == null) return;
        grid.LevelStarting += _ =>
        {
            BuildCounter = 0;
            // the park follows the new level's building set from its first frame
            RefreshMenuTexts();
        };
        grid.GridComplete += _ => numberOfshopsBuild = 0;
    }
}
