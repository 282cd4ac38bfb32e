using Tilewright.Platform;

namespace Tilewright.World;

/// <summary>Keeps a small part of a tile at its place in the tile's frame, so it turns and moves with the tile
/// (the turn map turns a tile after it is made).</summary>
public sealed class TilePart : Component
{
    public float x = 1.5f, y, z = 1.5f, yaw;
    public float cell = 3;

    public override void Start() => Place();
    public override void Update(float dt) => Place();

    public void Place()
    {
        if (Object.Parent is not { } tile) return;
        Object.Position = TileFrame.Of(tile, cell).Point(x, y, z);
        Object.Yaw = tile.Yaw + yaw;
    }
}
