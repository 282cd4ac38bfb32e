namespace Tilewright.Data;

/// <summary>The random look of a house or office tile: its parts and the looks they choose from.</summary>
public sealed record OfficeBuildingDefinition
{
    /// <summary>The tile is a group of houses (house shapes) rather than office blocks (office colours).</summary>
    public bool houses { get; init; }
    /// <summary>The tile's own look under its parts (the lot: ground, paths, garden).</summary>
    public string lot { get; init; } = "";
    public List<TilePartDefinition> housesA { get; init; } = new();
    public List<TilePartDefinition> housesB { get; init; } = new();
    public List<string> houseTypes { get; init; } = new();
    public List<TilePartDefinition> BuildingsSameColour { get; init; } = new();
    public TilePartDefinition? SmallBuilding { get; init; }
    public TilePartDefinition? BigBuilding { get; init; }
    public List<string> buildingTypes { get; init; } = new();
}
