using Tilewright.Level;

namespace Tilewright.Tutorial;

// A lesson's puzzle is live once its grid stands; the spots to build on are marked then.
public sealed partial class tutorialScript
{
    private void ListenToGrid(GridBuilder? grid)
    {
        if (grid == null) return;
        grid.GridComplete += _ =>
        {
            puzzleActive = true;
            showBuildingSpots();
        };
    }

    /// <summary>The first puzzle of a lesson shows where to build, once: a restart of it does not.</summary>
    public void showBuildingSpots()
    {
        if (!startPuzzle || _GridBuilder == null) return;
        startPuzzle = false;
        if (_gameManager != null) _gameManager.BuildHereSign = buildhereIcon;
        foreach (var tile in _GridBuilder.currentCubesellections)
        {
            // water, rocks and the like carry no class either, but they take no building
            if (tile.CubeClass != "" || tile.hasBuilding || !tile.Enabled || tile.Object is not { IsShown: true }) continue;
            tile.EnergyWarmingIcon = true;
        }
    }
}
