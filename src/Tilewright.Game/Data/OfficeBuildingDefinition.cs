namespace Tilewright.Data;

/// <summary>The random look of a house or office tile: its parts and the looks they choose from.</summary>
public sealed record OfficeBuildingDefinition
{
    /// <summary>The tile is a group of houses (house shapes) rather than office blocks (office colours).</summary>
    public bool houses { get; set; }
    /// <summary>The tile's own look under its parts (the lot: ground, paths, garden).</summary>
    public string lot { get; set; } = "";
    public List<TilePartDefinition> housesA { get; set; } = new();
    public List<TilePartDefinition> housesB { get; set; } = new();
    public List<string> houseTypes { get; set; } = new();
    public List<TilePartDefinition> BuildingsSameColour { get; set; } = new();
    public TilePartDefinition? SmallBuilding { get; set; }
    public TilePartDefinition? BigBuilding { get; set; }
    public List<string> buildingTypes { get; set; } = new();
}
