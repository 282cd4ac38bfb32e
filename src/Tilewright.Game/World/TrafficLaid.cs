using Tilewright.Platform;

namespace Tilewright.World;

/// <summary>Marks an object the town's traffic laid on a tile. A kept copy of the tile (for undo) leaves these
/// out: copied triggers and entry points would be dead, so the traffic is laid afresh when the copy comes back.</summary>
public sealed class TrafficLaid : Component
{
    public static bool On(SceneObject obj) => obj.GetComponent<TrafficLaid>() != null;
}
