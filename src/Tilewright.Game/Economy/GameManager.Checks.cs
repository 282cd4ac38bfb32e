using Tilewright.Data;

namespace Tilewright.Economy;

// Whether the chosen building can be afforded and powered right now.
public sealed partial class GameManager
{
    private bool ChecksOff => _WinCondisions?.tutorial ?? false;

    public bool enoughResource(string buildingClass, bool bigVersion) => ChecksOff || Lacks(buildingClass, bigVersion) == null;

    /// <summary>What the town lacks for a building of this class: "gold", "food" or "houses" (its allowance), "" for a
    /// class that is never afforded, null when it has enough.</summary>
    private string? Lacks(string buildingClass, bool bigVersion)
    {
        float T = TotalGoldCount, F = currentFood, H = currenthousesToBuild, P = currentHotelProfit;
        int n = hotelCount;
        static string? Need(bool enough, string what) => enough ? null : what;
        return buildingClass switch
        {
            BuildingClass.Energy or BuildingClass.Farm => Need(T > 1, "gold"),
            BuildingClass.Forest => Need(T > 2, "gold"),
            // the second park kind is building set "B"'s park and costs the same
            BuildingClass.Park or BuildingClass.ParkV2 => Need(T > 2 || (n > 0 && T >= 3 - n), "gold"),
            BuildingClass.House when !bigVersion => Need(F > 1, "food") ?? Need(H > 0, "houses"),
            BuildingClass.House => Need(H >= 2, "houses") ?? Need(F > 3, "food"),
            BuildingClass.WindPark => Need(T > 3, "gold"),
            BuildingClass.Hotel => Need(F > 3, "food") ?? Need(P >= 0 || T >= -P, "gold"),
            BuildingClass.TownHall => Need(F > 3, "food"),
            BuildingClass.Office or BuildingClass.Industrie or BuildingClass.Shop or BuildingClass.SawMill or BuildingClass.TrainStation => null,
            _ => "",
        };
    }

    /// <summary>Energy check by template name (an apartment is "AppartmentBuilding", not "House").</summary>
    public bool enoughEnergy(string buildingName) => ChecksOff || EnergyNeeded(buildingName) is var need && (need == 0 || currentEnergy >= need);

    /// <summary>The energy a building of this template name needs the town to have (0: it is built whatever the town has).</summary>
    private static int EnergyNeeded(string buildingName) => buildingName switch
    {
        "Hotel" or "BigOffice" or "AppartmentBuilding" or "Train Station" or "TownHall" => 2,
        "Energy" or "WindPark" or "Park" or "Park v2" or "Forest" => 0,
        _ => 1,
    };

    /// <summary>Why the town cannot afford or power the building now: the text key of the reason and the amount it
    /// names ("Needs {0} energy", 2), or null.</summary>
    public (string key, int amount)? ShortfallOf(string buildingClass, bool bigVersion, string buildingName)
    {
        if (ChecksOff) return null;
        if (Lacks(buildingClass, bigVersion) is { } lack)
            return (lack switch { "gold" => "Not Enough Gold", "food" => "Not Enough Food", "houses" => "No Houses Left", _ => "Cant Build Here" }, 0);
        if (!enoughEnergy(buildingName)) return ("Needs Energy Amount", EnergyNeeded(buildingName));
        return null;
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
