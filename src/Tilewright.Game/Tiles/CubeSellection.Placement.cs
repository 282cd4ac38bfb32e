using Tilewright.Data;

namespace Tilewright.Tiles;

// Where a building may stand and what its neighbours give it.
public sealed partial class CubeSellection
{
    public bool canBuildWindPark() => neigbors.All(n => Rules.WindParkNeighbours.Contains(n.CubeClass));

    /// <summary>Keeps everything outside the wind-park set away from wind parks, whichever comes first.</summary>
    public bool canBuildingNextToWindPark()
    {
        var chosen = _buildManager.currentBuildingScript?.CubeClass ?? "";
        if (Rules.WindParkNeighbours.Contains(chosen)) return true;
        return neigbors.All(n => n.CubeClass != BuildingClass.WindPark);
    }

    public bool canBuildSawMill() => neigbors.Any(n => n.CubeClass == BuildingClass.Forest);

    /// <summary>Whether the surroundings favour a building of this template name (the build graphic's positive flag).</summary>
    public bool checkNeigboreStatus(string Type)
    {
        var scores = Rules.BuildScoresOf(Type);
        float score = 0;
        foreach (var n in neigbors)
            if (NeighbourRule.First(scores, n.CubeClass) is { } row) score += row.Value(bigVersion, n.bigVersion, n.resources);
        return score > 0;
    }

    /// <summary>A new farm joins the farms around it: their farm houses go and extra fields appear.</summary>
    public void farmMachanics(CubeSellection newFarm)
    {
        if (newFarm.CubeClass != BuildingClass.Farm) return;
        foreach (var n in newFarm.neigbors)
        {
            if (n.CubeClass != BuildingClass.Farm) continue;
            n.FarmHouse?.SetActive(false);
            n.ExtraField?.SetActive(true);
        }
    }

    /// <summary>Food of a farm: 5, 2 more per joined farm, 3 when a power plant or factory is next to it.</summary>
    public void GetFarmVallue()
    {
        var v = FarmRules.Of(hasPolution, neigbors, n => n.hasPolution, Rules);
        farming = v.Farming;
        hasPolution = v.HasPollution;
        resources = farming;
    }

    public bool isFarmPoluted(CubeSellection newFarm) => neigbors.Any(n => Rules.Polluters.Contains(n.CubeClass));

    /// <summary>A new station doubles the income of the factories and saw mills beside it.</summary>
    public int trainStationReaction()
    {
        float last = 0;
        foreach (var n in neigbors)
        {
            if (!Rules.StationPartners.Contains(n.CubeClass)) continue;
            n.extraIncome = n.resources;
            last = n.resources;
        }
        return (int)last;
    }

    public int NextTotrainStationReaction(CubeSellection thisObject)
    {
        if (neigbors.Any(n => n.CubeClass == BuildingClass.TrainStation)) thisObject.extraIncome = thisObject.resources;
        return (int)(thisObject.extraIncome + thisObject.resources);
    }

    public void CheckTrainstationBuilds() => NextTotrainStationReaction(this);
}
