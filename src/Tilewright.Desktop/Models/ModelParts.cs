using Raylib_cs;

namespace Tilewright.Desktop.Models;

/// <summary>
/// The uploaded meshes of one visual key. Solid is lit as is; Water moves with the waves;
/// Floating (boats) bobs as a whole. ShadowRadius sizes the soft shadow under a building (0: none).
/// </summary>
public sealed class ModelParts
{
    public Mesh? Solid { get; init; }
    public Mesh? Water { get; init; }
    public Mesh? Floating { get; init; }
    public float ShadowRadius { get; init; }
    /// <summary>Parts that turn about a hub (wind turbine blades), built around the origin.</summary>
    public IReadOnlyList<(Mesh mesh, System.Numerics.Vector3 hub)> Rotors { get; init; } = Array.Empty<(Mesh, System.Numerics.Vector3)>();
    /// <summary>True for buildings and decor: they are drawn on a ground slab of the current set.</summary>
    public bool NeedsGround { get; init; }
    /// <summary>Built around its own centre (vehicles): it turns about its position, not about the cell corner.</summary>
    public bool Centred { get; init; }
    /// <summary>Half length and half width of the soft blob under a moving thing (zero: none); it casts no real shadow.</summary>
    public System.Numerics.Vector2 Blob { get; init; }
    /// <summary>Top of the model, for framing icons.</summary>
    public float Height { get; init; } = 1f;
}
