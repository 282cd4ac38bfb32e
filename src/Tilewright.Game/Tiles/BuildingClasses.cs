namespace Tilewright.Tiles;

/// <summary>Groups of building classes that several tile rules share.</summary>
public static class BuildingClasses
{
    /// <summary>The classes that may stand next to a wind park.</summary>
    public static readonly IReadOnlySet<string> WindParkNeighbours = new HashSet<string>
    {
        "", "Farm", "Park", "Harbor", "WindPark", "Trafic", "Construction", "Train", "TrainStraight", "Forest", "SawMill",
    };

    /// <summary>Track and stations: they disturb the houses and offices next to them.</summary>
    public static bool IsTrain(string cubeClass) => cubeClass is "Train" or "TrainStraight" or "Train Station";

    /// <summary>Power plants and factories, which pollute farms.</summary>
    public static bool IsPolluter(string cubeClass) => cubeClass is "Energy" or "Industrie";
}
