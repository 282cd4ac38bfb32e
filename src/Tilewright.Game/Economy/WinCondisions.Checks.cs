/*
 * Sets the shortage warnings at once after a recount, then judges the level in a delayed routine.
 * checkWincondision starts winCondisionsWithWait, which tests for unhappiness first and then for
 * the level's goals: the building list, a full map, earned gold. The goal methods read the grid
 * and the economy at the moment they run, and end the level through puzzleSolved or GameOver. Won
 * is tested after each wait, so a pending check stops once the level is won.
 */
using Tilewright.Data;
using System.Collections;
using Tilewright.Platform;
using Tilewright.Tiles;

namespace Tilewright.Economy;

// The warnings and the delayed checks that follow every recount.
public sealed partial class WinCondisions
{
    public void checkWincondision()
    {
        var gm = Economy;
        if (FoodFailWarning != null) FoodFailWarning.Shown = gm.currentFood < 2;
        if (MoneyFailWarning != null) MoneyFailWarning.Shown = gm.TotalGoldCount <= 1;
        if (EnergyFailWarning != null) EnergyFailWarning.Shown = gm.currentEnergy <= 1;
        StartRoutine(winCondisionsWithWait());
    }

    private IEnumerator winCondisionsWithWait()
    {
        yield return Wait.ForSeconds(0.3f);
        // a won level is not judged again: later recounts would replay the win or turn it into a loss
        if (!CheckingResultesActive || Won) yield break;
        var gm = Economy;
        // Happiness of exactly -5 still passes; -6 loses, blamed on energy when none is left and
        // on happiness otherwise. The flag here is this component's own, not the economy's tested
        // further down.
        if (gm.currentHappyness < -5 && !tutorial)
        {
            GameOver(gm.currentEnergy <= 0 ? "Energy" : "Happyness");
            yield break;
        }
        yield return Wait.ForSeconds(0.3f);
        if (Won) yield break;

        var level = _GridBuilder?.currentLevelToLoad;
        // Outside the tutorial the first goal found ends the check, so a level with a building
        // list is not judged on gold here; in the tutorial each goal is tried in turn.
        if (!gm.tutorial)
        {
            if (GameoverScreen?.Shown == true) yield break;
            if (needToBuildList.Count > 0)
            {
                WincondisionBuildingList();
                yield break;
            }
            if (level?.FillMap == true)
            {
                winByFullMap();
                yield break;
            }
        }
        else
        {
            if (needToBuildList.Count > 0) WincondisionBuildingList();
            if (level?.FillMap == true) winByFullMap();
        }

        if (level != null && level.EarnGold > 0)
        {
            _GameMenu?.moneyGoldUpdaten(level.EarnGold - gm.TotalGoldCount);
            winByFullGold();
        }
    }

    public void WincondisionBuildingList()
    {
        tempList = new(needToBuildList);
        int count = 0;
        foreach (var t in Grid)
        {
            if (t.Object == null || t.Object.IsDestroyed || t.CubeClass == BuildingClass.None) continue;
            count++;
            // Each tile uses up one matching need: with two shops wanted and one built, one need
            // stays in tempList.
            int match = tempList.FindIndex(need => BuildManager.RecordOf(need) is { } r
                                                   && r.CubeClass == t.CubeClass && r.bigVersion == t.bigVersion);
            if (match >= 0) tempList.RemoveAt(match);
        }
        if (tempList.Count > 0) _GameMenu?.chanceLevelGoad(needToBuildList[0].Name, tempList.Count);

        // The list is tested before the land, so a build that completes it on the last free tile
        // wins.
        if (tempList.Count == 0) puzzleSolved();
        else if (count >= (_GridBuilder?.maxBuildingsCounter ?? int.MaxValue))
        {
            GameOver("Full");
            Scene.Services.Log.Info("current buildings: " + count);
        }
    }

    public void winByFullMap()
    {
        if (CountOccupied() >= (_GridBuilder?.maxBuildingsCounter ?? int.MaxValue)) puzzleSolved();
    }

    public void winByFullGold()
    {
        var level = _GridBuilder?.currentLevelToLoad;
        if (level != null && Economy.TotalGoldCount >= level.EarnGold) puzzleSolved();
    }

    private bool Won => NextLevelScreen?.Shown == true || _lastRunLevelWon;
    private bool _lastRunLevelWon;

    private int CountOccupied() =>
        Grid.Count(t => t.Object != null && !t.Object.IsDestroyed && t.CubeClass != BuildingClass.None);

    private IReadOnlyList<CubeSellection> Grid =>
        _GridBuilder?.currentCubesellections ?? (IReadOnlyList<CubeSellection>)Array.Empty<CubeSellection>();
}
