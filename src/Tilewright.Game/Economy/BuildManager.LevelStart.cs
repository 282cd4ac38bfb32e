using Tilewright.Level;

namespace Tilewright.Economy;

// A new level counts its builds and its shops from nothing.
public sealed partial class BuildManager
{
    private void ListenToGrid(GridBuilder? grid)
    {
        if (grid == null) return;
        grid.LevelStarting += _ => BuildCounter = 0;
        grid.GridComplete += _ => numberOfshopsBuild = 0;
    }
}
