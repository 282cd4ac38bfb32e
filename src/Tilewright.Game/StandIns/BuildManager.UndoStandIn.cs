using Tilewright.Platform.Ui;

namespace Tilewright.Economy;

// STAND-IN, delete when the econ branch is merged: the build-controller members the previews use.
public sealed partial class BuildManager
{
    public UiElement? currentBuildicon;
    public UiElement? NoMoreMoneyIcon, NoMoreEnergyIcon, NoMoreFoodIcon, NoForestIcon;
    public List<UiButton> menuButtons = new();

    public int countBuildingTypes(string cubeClass) => 0;
    public float AllTrainUnhappines() => 0;
    public bool isThereAForest() => false;
}
