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
        if (Won) yield break;
        if (!CheckingResultesActive)
        {
            // the recounts that follow an undo (its neighbours react again) are not judged, but the line follows them
            if (_goalFollowsBoard) ShowGoalLine();
            yield break;
        }
        var gm = Economy;
        if (gm.currentHappyness < -5 && !tutorial)
        {
            GameOver(gm.currentEnergy <= 0 ? "Energy" : "Happyness");
            yield break;
        }
        yield return Wait.ForSeconds(0.3f);
        if (Won) yield break;

        var level = _GridBuilder?.currentLevelToLoad;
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
        int count = CountStillToBuild();
        if (tempList.Count > 0) _GameMenu?.chanceLevelGoad(needToBuildList[0].Name, tempList.Count);

        if (tempList.Count == 0) puzzleSolved();
        else if (count >= (_GridBuilder?.maxBuildingsCounter ?? int.MaxValue))
        {
            GameOver("Full");
            Scene.Services.Log.Info("current buildings: " + count);
        }
    }

    /// <summary>Fills <see cref="tempList"/> with the goal's buildings the board still lacks; returns how many tiles are built on.</summary>
    private int CountStillToBuild()
    {
        tempList = new(needToBuildList);
        int count = 0;
        foreach (var t in Grid)
        {
            if (t.Object == null || t.Object.IsDestroyed || t.CubeClass == BuildingClass.None) continue;
            count++;
            int match = tempList.FindIndex(need => BuildManager.RecordOf(need) is { } r
                                                   && r.CubeClass == t.CubeClass && r.bigVersion == t.bigVersion);
            if (match >= 0) tempList.RemoveAt(match);
        }
        return count;
    }

    /// <summary>Rewrites the goal line from the board as it stands, judging nothing: an undo stops the judging until
    /// the next build, and the line must not go on naming a building that was taken back.</summary>
    public void ShowGoalLine()
    {
        if (Won || _GridBuilder?.currentLevelToLoad is not { } level) return;
        _goalFollowsBoard = true;
        if (needToBuildList.Count > 0)
        {
            CountStillToBuild();
            if (tempList.Count > 0) _GameMenu?.chanceLevelGoad(needToBuildList[0].Name, tempList.Count);
            return;
        }
        // a board to fill keeps its one line; the judge never rewrites it either
        if (level.FillMap || level.EarnGold <= 0) return;
        _GameMenu?.moneyGoldUpdaten(level.EarnGold - Economy.TotalGoldCount);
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
    // set by an undo until the level starts again: unjudged recounts still rewrite the goal line
    private bool _goalFollowsBoard;

    private int CountOccupied() =>
        Grid.Count(t => t.Object != null && !t.Object.IsDestroyed && t.CubeClass != BuildingClass.None);

    private IReadOnlyList<CubeSellection> Grid =>
        _GridBuilder?.currentCubesellections ?? (IReadOnlyList<CubeSellection>)Array.Empty<CubeSellection>();
}
