namespace Tilewright.Data;

/// <summary>The building classes a tile record can carry (its CubeClass), exactly as the data files write them.</summary>
public static class BuildingClass
{
    /// <summary>Ground, water and decor: no building.</summary>
    public const string None = "";
    public const string House = "House";
    public const string Office = "Office";
    public const string Shop = "Shop";
    public const string Hotel = "Hotel";
    public const string Industrie = "Industrie";
    public const string Energy = "Energy";
    public const string WindPark = "WindPark";
    public const string Farm = "Farm";
    public const string Park = "Park";
    /// <summary>Building set "B"'s park.</summary>
    public const string ParkV2 = "Park v2";
    public const string Forest = "Forest";
    public const string SawMill = "SawMill";
    public const string TownHall = "TownHall";
    public const string Trafic = "Trafic";
    public const string Train = "Train";
    public const string TrainStraight = "TrainStraight";
    public const string TrainStation = "Train Station";
    public const string Harbor = "Harbor";
    public const string Construction = "Construction";
}
