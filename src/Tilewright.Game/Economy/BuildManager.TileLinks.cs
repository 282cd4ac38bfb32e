/*
 * Gives the tiles their view of the build menu through ITileBuildMenu. The explicit properties
 * forward to the manager's own public fields, so both sides share one state, and only the two
 * counters can be written through the interface. The methods let a tile clear the choice, start
 * the win check and finish a new station.
 */
using Tilewright.Platform;
using Tilewright.Platform.Ui;
using Tilewright.Tiles;
using Tilewright.World;

namespace Tilewright.Economy;

// What the tiles read of the build menu, and what they ask of it.
public sealed partial class BuildManager : ITileBuildMenu
{
    Template? ITileBuildMenu.currentBuilding => currentBuilding;
    CubeSellection? ITileBuildMenu.currentBuildingScript => currentBuildingScript;
    Template? ITileBuildMenu.currentObjectToBuild => currentObjectToBuild;
    Template? ITileBuildMenu.cantBuildHoverBuilding => cantBuildHoverBuilding;
    int ITileBuildMenu.BuildCounter { get => BuildCounter; set => BuildCounter = value; }
    int ITileBuildMenu.numberOfshopsBuild { get => numberOfshopsBuild; set => numberOfshopsBuild = value; }
    UiElement? ITileBuildMenu.NoMoreMoneyIcon => NoMoreMoneyIcon;
    UiElement? ITileBuildMenu.NoMoreEnergyIcon => NoMoreEnergyIcon;
    UiElement? ITileBuildMenu.NoMoreFoodIcon => NoMoreFoodIcon;
    UiElement? ITileBuildMenu.NoForestIcon => NoForestIcon;

    /// <summary>
    /// Unlike CancelCurentBuilding this also drops the tile record, and it leaves the menu's
    /// colours and chosen icon as they are.
    /// </summary>
    public void ClearChoice()
    {
        currentBuilding = null;
        currentBuildingScript = null;
        currentObjectToBuild = null;
    }

    public void StartJudging()
    {
        if (_WinCondisions != null) _WinCondisions.CheckingResultesActive = true;
    }

    /// <summary>
    /// Turns the new station to the side its track was on, at the station's own saved level; if
    /// either object has no livngWorld, it stays unturned.
    /// </summary>
    public void StationBuilt(SceneObject track, SceneObject station)
    {
        DrivingTrainReset();
        Scene.FindComponent<TownTraffic>()?.Furnish(station);
        var trackWorld = track.GetComponentInChildren<livngWorld>();
        var world = station.GetComponentInChildren<livngWorld>();
        if (trackWorld == null || world == null) return;
        if (trackWorld.activeTurnSide == "A") world.turnOnA(world.turnLevelSaved);
        else if (trackWorld.activeTurnSide == "B") world.turnOnB(world.turnLevelSaved);
    }
}
