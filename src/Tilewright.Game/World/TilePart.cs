using Tilewright.Platform;

namespace Tilewright.World;

/// <summary>Keeps a small part of a tile at its place in the tile's frame, so it turns and moves with the tile
/// (the turn map turns a tile after it is made).</summary>
public sealed class TilePart : Component
{
    public float X = 1.5f, Y, Z = 1.5f, Yaw;
    public float Cell = 3;

    public override void Start() => Place();
    public override void Update(float dt) => Place();

    public void Place()
    {
        if (Object.Parent is not { } tile) return;
        Object.Position = TileFrame.Of(tile, Cell).Point(X, Y, Z);
        Object.Yaw = tile.Yaw + Yaw;
    }
}
