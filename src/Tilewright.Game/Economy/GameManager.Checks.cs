using Tilewright.Data;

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
            BuildingClass.Energy or BuildingClass.Farm => T > 1,
            BuildingClass.Forest => T > 2,
            // the second park kind is building set "B"'s park and costs the same
            BuildingClass.Park or BuildingClass.ParkV2 => T > 2 || (n > 0 && T >= 3 - n),
            BuildingClass.House when !bigVersion => F > 1 && H > 0,
            BuildingClass.House => H >= 2 && F > 3,
            BuildingClass.WindPark => T > 3,
            BuildingClass.Hotel => F > 3 && (P >= 0 || T >= -P),
            BuildingClass.TownHall => F > 3,
            BuildingClass.Office or BuildingClass.Industrie or BuildingClass.Shop or BuildingClass.SawMill or BuildingClass.TrainStation => true,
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
        return e < 1 ? CountClass(BuildingClass.House) : 0;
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
