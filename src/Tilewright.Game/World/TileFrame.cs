using System.Numerics;
using Tilewright.Platform;

namespace Tilewright.World;

/// <summary>
/// A tile's own frame: models and traffic pieces are laid out in the unturned cell [0, cell]² and turn
/// with the tile about the cell corner opposite the pivot, as the renderer turns the model.
/// </summary>
public readonly record struct TileFrame(Vector3 Position, float Yaw, float Cell)
{
    public static TileFrame Of(SceneObject tile, float cell) => new(tile.Position, tile.Yaw, cell);

    private Vector3 Corner => new(Cell, 0, Cell);

    /// <summary>A point given in the unturned 3 × 3 cell, scaled to the cell's size.</summary>
    public Vector3 Point(float x, float y, float z) => Turn(new Vector3(x, y, z) * (Cell / 3f) - Corner) + Position + Corner;

    public Vector3 Turn(Vector3 v)
    {
        float a = Yaw * MathF.PI / 180f, c = MathF.Cos(a), s = MathF.Sin(a);
        return new Vector3(v.X * c + v.Z * s, v.Y, -v.X * s + v.Z * c);
    }
}
