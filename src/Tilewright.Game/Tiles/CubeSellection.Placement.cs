namespace Tilewright.Tiles;

// Where a building may stand and what its neighbours give it.
public sealed partial class CubeSellection
{
    public bool canBuildWindPark() => neigbors.All(n => BuildingClasses.WindParkNeighbours.Contains(n.CubeClass));

    /// <summary>Keeps everything outside the wind-park set away from wind parks, whichever comes first.</summary>
    public bool canBuildingNextToWindPark()
    {
        var chosen = _buildManager.currentBuildingScript?.CubeClass ?? "";
        if (BuildingClasses.WindParkNeighbours.Contains(chosen)) return true;
        return neigbors.All(n => n.CubeClass != "WindPark");
    }

    public bool canBuildSawMill() => neigbors.Any(n => n.CubeClass == "Forest");

    /// <summary>Whether the surroundings favour a building of this template name (the build graphic's positive flag).</summary>
    public bool checkNeigboreStatus(string Type)
    {
        int score = 0;
        foreach (var n in neigbors) score += NeighbourScore(Type, n);
        return score > 0;
    }

    private static int NeighbourScore(string type, CubeSellection n) => type switch
    {
        "House" => n.CubeClass switch
        {
            "Farm" or "Park" or "Park v2" or "Shop" or "Forest" => 1,
            "Industrie" or "Energy" or "Office" or "Trafic" or "Harbor" or "Construction" or "Train" or "TrainStraight" or "SawMill" => -1,
            _ => 0,
        },
        "Hotel" => n.CubeClass switch
        {
            "Park" or "Park v2" or "Forest" or "Shop" => 1,
            "Industrie" or "Energy" or "Construction" or "SawMill" => -1,
            _ => 0,
        },
        "SawMill" => n.CubeClass is "Industrie" or "Energy" ? -1 : 0,
        "Shop" => n.CubeClass == "SawMill" ? -1 : 0,
        "Farm" => n.CubeClass switch
        {
            "Farm" => 1,
            "Energy" or "Industrie" => -1,
            _ => 0,
        },
        "Office" => n.CubeClass switch
        {
            "House" => n.bigVersion ? 2 : 1,
            "SawMill" or "Harbor" or "Construction" => -1,
            _ => 0,
        },
        _ => 0,
    };

    /// <summary>A new farm joins the farms around it: their farm houses go and extra fields appear.</summary>
    public void farmMachanics(CubeSellection newFarm)
    {
        if (newFarm.CubeClass != "Farm") return;
        foreach (var n in newFarm.neigbors)
        {
            if (n.CubeClass != "Farm") continue;
            n.FarmHouse?.SetActive(false);
            n.ExtraField?.SetActive(true);
        }
    }

    /// <summary>Food of a farm: 5, 2 more per joined farm, 3 when a power plant or factory is next to it.</summary>
    public void GetFarmVallue()
    {
        farming = 5;
        bool polluted = false, bonus = false;
        foreach (var n in neigbors)
        {
            if (BuildingClasses.IsPolluter(n.CubeClass))
            {
                hasPolution = true;
                polluted = true;
            }
            if (n.CubeClass == "Farm" && !(n.hasPolution && (hasPolution || bonus)))
            {
                farming += 2;
                bonus = true;
            }
        }
        if (polluted) farming = 3;
        resources = farming;
    }

    public bool isFarmPoluted(CubeSellection newFarm) => neigbors.Any(n => BuildingClasses.IsPolluter(n.CubeClass));

    /// <summary>A new station doubles the income of the factories and saw mills beside it.</summary>
    public int trainStationReaction()
    {
        float last = 0;
        foreach (var n in neigbors)
        {
            if (n.CubeClass is not ("SawMill" or "Industrie")) continue;
            n.extraIncome = n.resources;
            last = n.resources;
        }
        return (int)last;
    }

    public int NextTotrainStationReaction(CubeSellection thisObject)
    {
        if (neigbors.Any(n => n.CubeClass == "Train Station")) thisObject.extraIncome = thisObject.resources;
        return (int)(thisObject.extraIncome + thisObject.resources);
    }

    public void CheckTrainstationBuilds() => NextTotrainStationReaction(this);
}
