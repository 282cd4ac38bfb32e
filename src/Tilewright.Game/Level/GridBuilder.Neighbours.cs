using Tilewright.Data;
using System.Collections;
using Tilewright.Platform;
using Tilewright.Tiles;

namespace Tilewright.Level;

public sealed partial class GridBuilder
{
    public const float ReactionPassDelay = 1f;

    /// <summary>Links every tile to the tiles at x + 1, x − 1, z − 1, z + 1 (in that order, no wrap-around),
    /// then starts a reaction pass.</summary>
    public void findNeigbors()
    {
        foreach (var tile in currentCubesellections) tile.neigbors.Clear();
        int n = currentCubes.Count;
        for (int i = 0; i < n; i++)
        {
            int a = i % Math.Max(1, width);
            if (currentCubes[i].GetComponent<CubeSellection>() is not { } tile) continue;
            if (i + width < n) Link(tile, i + width);
            if (i - width >= 0) Link(tile, i - width);
            if (a > 0) Link(tile, i - 1);
            if (i + 1 < n && a < width - 1) Link(tile, i + 1);
        }
        StartRoutine(checkAllNeighboreReactions());
    }

    private void Link(CubeSellection tile, int index)
    {
        if (index < currentCubesellections.Count) tile.neigbors.Add(currentCubesellections[index]);
    }

    /// <summary>A second later: every tile recomputes its happiness (a farm also its food), then the economy recounts.</summary>
    public IEnumerator checkAllNeighboreReactions()
    {
        yield return Wait.ForSeconds(ReactionPassDelay);
        foreach (var tile in currentCubesellections.ToList())
        {
            tile.checkBuildingsHappyness();
            if (tile.CubeClass == BuildingClass.Farm) tile.GetFarmVallue();
        }
        _gameManager?.updateStatus();
        ResourcePreview?.restartPreview();
    }

    /// <summary>Every station and track disturbs its neighbours by the number of stations plus one.</summary>
    public void setupTrainTrack_Unhappyness()
    {
        int stations = currentCubesellections.Count(t => t.CubeClass == BuildingClass.TrainStation);
        foreach (var tile in currentCubesellections)
            if (tile.CubeClass is BuildingClass.TrainStation or BuildingClass.Train or BuildingClass.TrainStraight) tile.resources = stations + 1;
    }

    /// <summary>startAmount minus the number of tiles of a class.</summary>
    public int tutorialBuildingCounter(string countClass, int startAmount) =>
        startAmount - currentCubesellections.Count(t => t.CubeClass == countClass);

    /// <summary>A level that asks for houses allows exactly that many (apartments count twice).</summary>
    public void maxHousesToBuildSetup()
    {
        var level = currentLevelToLoad;
        if (level is null || level.needToBuildList.Count == 0) return;
        var first = level.needToBuildList[0].Name;
        if (first == "House") level.MaxPopulation = level.needToBuildList.Count;
        else if (first == "AppartmentBuilding") level.MaxPopulation = 2 * level.needToBuildList.Count;
    }
}
