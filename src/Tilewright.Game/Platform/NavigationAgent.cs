using System.Numerics;

namespace Tilewright.Platform;

/// <summary>A walker's navigation: heads straight for its destination at its speed over open ground.</summary>
public sealed class NavigationAgent : Component
{
    public float speed = 0.6f;
    public Vector3 destination;
    public Vector3 velocity { get; private set; }

    /// <summary>A walker of the town's traffic, which stands still while the player has the traffic paused.</summary>
    public bool townTraffic;

    public void SetDestination(Vector3 target) => destination = target;

    public override void Update(float dt)
    {
        if (townTraffic && Comfort.TrafficPaused(Scene.Services.Preferences)) dt = 0;
        var to = destination - Object.Position;
        to.Y = 0;
        float distance = to.Length();
        float step = speed * dt;
        if (distance < 1e-5f || dt <= 0)
        {
            velocity = Vector3.Zero;
            return;
        }
        var move = distance <= step ? to : to / distance * step;
        velocity = move / dt;
        Object.Position += move;
    }
}
