using Tilewright.Level;

namespace Tilewright.Economy;

// The economy's part of a level start: the level's opening values, the meter hidden while the grid goes up.
public sealed partial class GameManager
{
    private void ListenToGrid(GridBuilder? grid)
    {
        if (grid == null) return;
        grid.LevelStarting += level =>
        {
            if (HappinessHolder != null) HappinessHolder.Shown = false;
            TotalGoldCount = 0;
            housesToBuild = level.MaxPopulation;
            currenthousesToBuild = level.MaxPopulation;
            currentGoldAmount = level.startGold;
            extraGold = 0;
        };
        grid.RowBuilt += _ => UpdateUI();
        grid.PlayReady += _ =>
        {
            if (HappinessHolder != null) HappinessHolder.Shown = true;
            updateStatus();
        };
    }
}
