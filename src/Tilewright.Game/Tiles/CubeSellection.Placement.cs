using Tilewright.Data;

namespace Tilewright.Tiles;

// Where a building may stand and what its neighbours give it.
public sealed partial class CubeSellection
{
    public bool canBuildWindPark() => neigbors.All(n => Rules.WindParkNeighbours.Contains(n.CubeClass));

    /// <summary>Whether every neighbour may stand beside a building of this kind (its kind's neighbour group, when it names one).</summary>
    public bool NeighboursSuit(KindDefinition kind) =>
        kind.neighbours.Length == 0 || neigbors.All(n => Rules.Groups[kind.neighbours].Contains(n.CubeClass));

    /// <summary>Keeps the chosen building away from every neighbour whose kind allows only some classes beside it
    /// (the wind park), whichever comes first.</summary>
    public bool canBuildingNextToWindPark()
    {
        var chosen = _buildManager.currentBuildingScript?.CubeClass ?? "";
        return neigbors.All(n => Kinds.OfClass(n.CubeClass, n.bigVersion) is not { neighbours.Length: > 0 } kind
                                 || Rules.Groups[kind.neighbours].Contains(chosen));
    }

    public bool canBuildSawMill() => neigbors.Any(n => n.CubeClass == BuildingClass.Forest);

    /// <summary>Whether a building of this kind may go here as far as the tile's own neighbours and track decide:
    /// its neighbour group, the neighbours' groups, a forest beside it, straight track under it.</summary>
    public bool SuitsKind(KindDefinition kind) =>
        NeighboursSuit(kind) && canBuildingNextToWindPark() && (!kind.forest || canBuildSawMill()) && (!kind.rails || CubeClass == BuildingClass.TrainStraight);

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
