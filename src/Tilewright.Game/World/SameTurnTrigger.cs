using Tilewright.Platform;
using Tilewright.Platform.Physics;

namespace Tilewright.World;

/// <summary>The trigger over a tile whose leaving vehicles turn the other way from then on.</summary>
public sealed class SameTurnTrigger : Component, IContactListener
{
    public livngWorld? world;

    public void OnTriggerExit(PhysicsBody other)
    {
        if (world != null && other.GetComponent<movescript>() is { } vehicle) world.VehicleLeft(vehicle);
    }
}
