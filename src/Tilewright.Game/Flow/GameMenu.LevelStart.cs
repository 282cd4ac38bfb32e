using Tilewright.Level;

namespace Tilewright.Flow;

// The menu's part of a level start: the goal line and the special-building panels of the level, the menu out of the way.
public sealed partial class GameMenu
{
    private void ListenToGrid(GridBuilder? grid)
    {
        if (grid == null) return;
        grid.LevelStarting += level =>
        {
            if (levelGoal != null) levelGoal.Text = "";
            setSpecialBuildingsWindow(level.buildingSet, level.worldLevel);
            SetGoal(level);
            hideMenuElementsStartLevel();
            if (!grid.TutorialScene && cityRunScore != null) cityRunScore.Shown = Economy?.cityChallance ?? false;
        };
    }

    private void SetGoal(levelScriptable level)
    {
        if (level.needToBuildList.Count > 0)
        {
            chanceLevelGoad(level.needToBuildList[0].Name, level.needToBuildAmount);
            return;
        }
        // a gold goal stands on its own; with both, the gold text is the one that stays
        if (level.FillMap) chanceLevelGoad("Fill", 0);
        if (level.EarnGold > 0) chanceLevelGoad("Gold", level.needToBuildAmount);
    }
}
