using Tilewright.Platform;
using Tilewright.Platform.Ui;

namespace Tilewright.Economy;

/// <summary>The economy of the level being played. (Skeleton: the recount comes with the economy rules.)</summary>
public sealed partial class GameManager : Component
{
    public static GameManager instance = null!;

    public int housesToBuild = 5;
    public float currenthousesToBuild = 1;
    public float currentGoldAmount;
    public float extraGold;
    public float TotalGoldCount;
    public float currentFood;
    public float currentEnergy;
    public float currentPopulation;
    public float currentHappyness;
    public int populationOutput = 2;
    public int energyOutput = 10;
    public bool tutorial;
    public bool cityChallance;
    public UiElement? HappinessHolder;

    public override void Awake() => instance = this;

    public void UpdateUI() { }
    public void updateStatus() { }
    public void PhoneClickReset() { }
}
