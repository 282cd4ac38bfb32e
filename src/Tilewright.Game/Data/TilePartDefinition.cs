namespace Tilewright.Data;

/// <summary>A small part standing on a tile (a house, an office block, a beach prop): where it stands in the
/// tile's unturned 3 × 3 cell, how it is turned and sized, and its look until a component chooses another.</summary>
public sealed record TilePartDefinition
{
    public string visualKey { get; set; } = "";
    public float x { get; set; } = 1.5f;
    /// <summary>Height of the surface it stands on (grass, sand or water).</summary>
    public float y { get; set; }
    public float z { get; set; } = 1.5f;
    public float yaw { get; set; }
    /// <summary>Footprint and height scale of a part drawn from one shared shape (office blocks).</summary>
    public float width { get; set; } = 1;
    public float height { get; set; } = 1;
}
