using Tilewright.Level;

namespace Tilewright.Economy;

// The economy's part of a level start: the level's opening values, the meter hidden while the grid goes up.
public sealed partial class GameManager
{
    /// <summary>The level whose grid is going up: until its first recount the bar shows its opening values,
    /// not the last level's town (nor the gold that is only counted once the grid stands).</summary>
    private Level.levelScriptable? _opening;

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
            _opening = level;
            UpdateUI();
        };
        grid.RowBuilt += _ => UpdateUI();
        grid.PlayReady += _ =>
        {
            _opening = null;
            if (HappinessHolder != null) HappinessHolder.Shown = true;
            updateStatus();
        };
    }
}
