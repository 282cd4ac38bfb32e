/*
 * Plays the click, error and build sounds through the scene's "soundEffects" player, looked up at
 * each call, and holds the warning icons and the win check. The train reactions here do nothing,
 * and the unhappiness and building counts are zero whatever the grid holds.
 */
using Tilewright.Platform.Ui;

namespace Tilewright.Economy;

// STAND-IN, delete when the economy branch lands: the build-controller members the tile record uses.
public sealed partial class BuildManager
{
    public WinCondisions? _WinCondisions;
    public UiElement? NoMoreMoneyIcon;
    public UiElement? NoMoreEnergyIcon;
    public UiElement? NoMoreFoodIcon;
    public UiElement? NoForestIcon;

    public void androidClickSound() => Scene.Services.Audio.Player("soundEffects").PlayOneShot("click");
    public void cantBuildSoundsFx() => Scene.Services.Audio.Player("soundEffects").PlayOneShot("error");
    public void extraBuildingSound() => Scene.Services.Audio.Player("soundEffects").PlayOneShot("build", 0.6f);

    public void DrivingTrainReset() { }
    public void TrainUnhappinesReaction() { }
    public float AllTrainUnhappines() => 0f;
    public int countBuildingTypes(string buildingClass) => 0;
}
