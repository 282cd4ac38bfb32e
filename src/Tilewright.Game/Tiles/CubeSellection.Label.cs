using System.Numerics;

namespace Tilewright.Tiles;

public sealed partial class CubeSellection
{
    /// <summary>Angles (degrees about x, y, z) of the tile's floating label canvas, or null when the tile
    /// has none; a train station's label is turned to (45, −45, 0) so that it faces the play camera.</summary>
    public Vector3? LabelCanvasAngles;
}
