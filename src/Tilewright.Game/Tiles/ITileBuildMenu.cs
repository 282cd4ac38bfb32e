using Tilewright.Platform;
using Tilewright.Platform.Ui;

namespace Tilewright.Tiles;

/// <summary>The build menu as a tile sees it: the chosen building, its sounds and markers, and the level's build counters.</summary>
public interface ITileBuildMenu
{
    Template? currentBuilding { get; }
    CubeSellection? currentBuildingScript { get; }
    Template? currentObjectToBuild { get; }
    Template? cantBuildHoverBuilding { get; }
    int BuildCounter { get; set; }
    int numberOfshopsBuild { get; set; }
    UiElement? NoMoreMoneyIcon { get; }
    UiElement? NoMoreEnergyIcon { get; }
    UiElement? NoMoreFoodIcon { get; }
    UiElement? NoForestIcon { get; }

    /// <summary>Drops the chosen building (after a build that ends the choice).</summary>
    void ClearChoice();
    int countBuildingTypes(string type);
    float AllTrainUnhappines();
    void TrainUnhappinesReaction();
    /// <summary>A station took over a track: trains hide a moment and the station's traffic turns like the track's.</summary>
    void StationBuilt(SceneObject track, SceneObject station);
    /// <summary>From now on every recount is judged for a win or a loss.</summary>
    void StartJudging();

    void androidClickSound();
    void cantBuildSoundsFx();
    void extraBuildingSound();
}
