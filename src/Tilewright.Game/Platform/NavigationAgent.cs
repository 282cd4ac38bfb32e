using System.Numerics;

namespace Tilewright.Platform;

/// <summary>A walker's navigation: heads straight for its destination at its speed over open ground.</summary>
public sealed class NavigationAgent : Component
{
    public float Speed = 0.6f;
    public Vector3 Destination;
    public Vector3 Velocity { get; private set; }

    /// <summary>A walker of the town's traffic, which stands still while the player has the traffic paused.</summary>
    public bool InTownTraffic;

    public void SetDestination(Vector3 target) => Destination = target;

    public override void Update(float dt)
    {
        if (InTownTraffic && Comfort.TrafficPaused(Scene.Services.Preferences)) dt = 0;
        var to = Destination - Object.Position;
        to.Y = 0;
        float distance = to.Length();
        float step = Speed * dt;
        if (distance < 1e-5f || dt <= 0)
        {
            Velocity = Vector3.Zero;
            return;
        }
        var move = distance <= step ? to : to / distance * step;
        Velocity = move / dt;
        Object.Position += move;
    }
}
