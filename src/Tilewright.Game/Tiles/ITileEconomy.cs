namespace Tilewright.Tiles;

/// <summary>The town's economy as a tile sees it: what there is, what may be afforded, and the recount to ask for.</summary>
public interface ITileEconomy
{
    bool tutorial { get; }
    bool cityChallance { get; }
    float currentGoldAmount { get; set; }
    float TotalGoldCount { get; }
    float currentFood { get; }
    float currentEnergy { get; }
    float currentHappyness { get; }
    int currentHotelProfit { get; }
    int energyOutput { get; }
    int townhallCount { get; }

    bool enoughResource(string buildingClass, bool bigVersion);
    bool enoughEnergy(string buildingName);
    /// <summary>Why the building cannot be afforded or powered now (a text key and the amount it names), or null when it can.</summary>
    (string key, int amount)? ShortfallOf(string buildingClass, bool bigVersion, string buildingName);
    int townhallHoverBuildEffect();
    float HoverEnergyUnhappyness(float amount, bool negative);

    void UpdateUI();
    void updateStatus();
    void hotelEffect(string builtClass);
    void everythingGetsPower();
    void PhoneClickReset();
}
