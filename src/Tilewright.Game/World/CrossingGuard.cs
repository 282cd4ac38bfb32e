using System.Numerics;
using Tilewright.Platform;
using Tilewright.Platform.Physics;

namespace Tilewright.World;

/// <summary>
/// A level crossing's watch over its stretch of track. The road's barriers (<see cref="carStops"/>) close while a
/// train in the stretch is coming up to the road or is on it, and open as soon as its last carriage has crossed
/// the road, though it is still in the stretch: the stretch reaches as far either way as a train runs while a car
/// crosses, so it serves trains from both ends, but a train going away holds no car. Held cars stand short of
/// the rails; a car that has passed the barrier when they close is over before the train reaches the road.
/// </summary>
public sealed class CrossingGuard : Component, IContactListener
{
    public List<stopLane> carStops = new();
    /// <summary>How far the road reaches either side of its centre line (where the guard stands), along the track;
    /// both lanes' cars included.</summary>
    public float RoadHalf = 0.55f;

    private bool _trainComing;

    // read afresh every step: a train that is hidden or removed in the stretch never says it left
    public void OnTriggerStay(PhysicsBody other)
    {
        if (other.Tag == "train" && !HasCrossed(other)) _trainComing = true;
    }

    public override void Update(float dt)
    {
        foreach (var lane in carStops) lane.stopBool = _trainComing;
        _trainComing = false;
    }

    /// <summary>True once the body's rear has passed the far side of the road in the way it drives.</summary>
    private bool HasCrossed(PhysicsBody body)
    {
        var track = Heading.Forward(Object.Yaw);
        var heading = Heading.Forward(body.Object.Yaw);
        float way = Vector3.Dot(heading, track) >= 0 ? 1 : -1;
        float past = Vector3.Dot((body.Object.Position - Object.Position) with { Y = 0 }, track) * way;
        return past - body.HalfSize.Z > RoadHalf;
    }
}
