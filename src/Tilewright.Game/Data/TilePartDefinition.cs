namespace Tilewright.Data;

/// <summary>A small part standing on a tile (a house, an office block, a beach prop): where it stands in the
/// tile's unturned 3 × 3 cell, how it is turned and sized, and its look until a component chooses another.</summary>
public sealed record TilePartDefinition
{
    public string visualKey { get; init; } = "";
    public float x { get; init; } = 1.5f;
    /// <summary>Height of the surface it stands on (grass, sand or water).</summary>
    public float y { get; init; }
    public float z { get; init; } = 1.5f;
    public float yaw { get; init; }
    /// <summary>Footprint and height scale of a part drawn from one shared shape (office blocks).</summary>
    public float width { get; init; } = 1;
    public float height { get; init; } = 1;
}
