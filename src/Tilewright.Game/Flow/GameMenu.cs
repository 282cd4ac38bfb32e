using Tilewright.Platform;
using Tilewright.Platform.Ui;

namespace Tilewright.Flow;

/// <summary>The menu and level flow. (Skeleton: only what starting a level needs.)</summary>
public sealed partial class GameMenu : Component
{
    public UiLabel? levelGoal;
    public UiElement? cityRunScore;
    public string LastGoalName { get; private set; } = "";
    public int LastGoalAmount { get; private set; }

    public void chanceLevelGoad(string name, int amount)
    {
        LastGoalName = name;
        LastGoalAmount = amount;
    }

    public void setSpecialBuildingsWindow(string buildingSet, int worldLevel) { }
    public void hideMenuElementsStartLevel() { }
}
