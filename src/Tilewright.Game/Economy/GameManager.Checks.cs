namespace Tilewright.Economy;

// Whether the chosen building can be afforded and powered right now.
public sealed partial class GameManager
{
    private bool ChecksOff => _WinCondisions?.tutorial ?? false;

    public bool enoughResource(string buildingClass, bool bigVersion)
    {
        if (ChecksOff) return true;
        float T = TotalGoldCount, F = currentFood, H = currenthousesToBuild, P = currentHotelProfit;
        int n = hotelCount;
        return buildingClass switch
        {
            "Energy" or "Farm" => T > 1,
            "Forest" => T > 2,
            // the second park kind is building set "B"'s park and costs the same
            "Park" or "Park v2" => T > 2 || (n > 0 && T >= 3 - n),
            "House" when !bigVersion => F > 1 && H > 0,
            "House" => H >= 2 && F > 3,
            "WindPark" => T > 3,
            "Hotel" => F > 3 && (P >= 0 || T >= -P),
            "TownHall" => F > 3,
            "Office" or "Industrie" or "Shop" or "SawMill" or "Train Station" => true,
            _ => false,
        };
    }

    /// <summary>Energy check by template name (an apartment is "AppartmentBuilding", not "House").</summary>
    public bool enoughEnergy(string buildingName)
    {
        if (ChecksOff) return true;
        return buildingName switch
        {
            "Hotel" or "BigOffice" or "AppartmentBuilding" or "Train Station" or "TownHall" => currentEnergy >= 2,
            "Energy" or "WindPark" or "Park" or "Park v2" or "Forest" => true,
            _ => currentEnergy >= 1,
        };
    }

    /// <summary>Houses that would turn unhappy if this change left the town without power.</summary>
    public float HoverEnergyUnhappyness(float amount, bool negative)
    {
        float e = negative ? currentEnergy + amount : currentEnergy - amount;
        return e < 1 ? CountClass("House") : 0;
    }

    public void buildMoneyHandler(int cost)
    {
        currentGoldAmount -= cost;
        UpdateUI();
    }

    /// <summary>Clears the totals between tutorial steps; cash stays.</summary>
    public void ResetResourses()
    {
        extraGold = 0;
        currentHappyness = 0;
        currentPopulation = 0;
        currenthousesToBuild = 0;
        currentFood = 0;
        currentEnergy = 0;
        NewHappinessMeter(0, startColorHappiness);
    }
}
