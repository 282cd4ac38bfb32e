using Tilewright.Data;

namespace Tilewright.Economy;

// Whether the chosen building can be afforded and powered right now.
public sealed partial class GameManager
{
    private bool ChecksOff => _WinCondisions?.tutorial ?? false;

    private KindTable? _kinds;
    /// <summary>The menu buildings' kinds of the scene's game data (the shipped ones without it).</summary>
    public KindTable Kinds => _kinds ??= (Object == null ? null : Scene.FindComponent<GameDataHolder>()?.Data?.Kinds) ?? KindTable.Shipped;

    public TownValues Town => new(TotalGoldCount, currentFood, currentEnergy, currenthousesToBuild);

    /// <summary>Whether the town can pay for a tap that places a building of this class (big or not): the place
    /// conditions of its kind, and its kind's own formula where it has one.</summary>
    public bool enoughResource(string buildingClass, bool bigVersion)
    {
        if (ChecksOff) return true;
        if (Kinds.OfClass(buildingClass, bigVersion) is not { } kind) return false;
        var town = Town;
        if (!kind.place.All(c => KindCheck.Holds(c, town))) return false;
        float T = town.Gold, P = currentHotelProfit;
        int n = hotelCount;
        return kind.rule switch
        {
            "park" => T > 2 || (n > 0 && T >= 3 - n),
            "hotel" => P >= 0 || T >= -P,
            _ => true,
        };
    }

    /// <summary>Energy check by template name (an apartment is "AppartmentBuilding", not "House"): the energy its kind
    /// needs; a template without a kind needs one.</summary>
    public bool enoughEnergy(string buildingName)
    {
        if (ChecksOff) return true;
        float need = Kinds.OfTemplate(buildingName)?.energy ?? 1;
        return need <= 0 || currentEnergy >= need;
    }

    /// <summary>Why the town cannot afford or power the building now: the text key of the reason and the amount it
    /// names ("Needs {0} energy", 2), or null.</summary>
    public (string key, int amount)? ShortfallOf(string buildingClass, bool bigVersion, string buildingName)
    {
        if (ChecksOff) return null;
        if (!enoughResource(buildingClass, bigVersion))
        {
            // the first place condition that fails names what is short; a kind's own formula is about gold
            var kind = Kinds.OfClass(buildingClass, bigVersion);
            var town = Town;
            string? what = kind == null ? null
                : kind.place.FirstOrDefault(c => !KindCheck.Holds(c, town)) is { } failed ? KindCheck.ParseCondition(failed)?.What
                : "gold";
            return (what switch
            {
                "gold" => "Not Enough Gold", "food" => "Not Enough Food", "houses" => "No Houses Left", "energy" => "Not Enough Energy",
                _ => "Cant Build Here",
            }, 0);
        }
        if (!enoughEnergy(buildingName)) return ("Needs Energy Amount", (int)MathF.Ceiling(Kinds.OfTemplate(buildingName)?.energy ?? 1));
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
