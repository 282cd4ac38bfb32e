using System.Numerics;
using Tilewright.Platform;

namespace Tilewright.World;

/// <summary>A figure of the menu town walking its loop of points for ever.</summary>
public sealed class introMovement : Component
{
    public List<Vector3> movePoints = new();
    public NavigationAgent? agent;
    public Vector3 walkTo;
    public int currentPlace;

    public override void Start()
    {
        agent ??= GetComponent<NavigationAgent>();
        // the menu town's walkers stop with the rest of the traffic
        if (agent != null) agent.InTownTraffic = true;
        if (movePoints.Count == 0) return;
        walkTo = movePoints[currentPlace];
        agent?.SetDestination(walkTo);
    }

    public override void Update(float dt)
    {
        if (agent == null || movePoints.Count == 0) return;
        if (agent.Velocity.LengthSquared() > float.Epsilon) Object.Yaw = Heading.YawOf(agent.Velocity);
        var gap = Object.Position - walkTo;
        gap.Y = 0;
        if (gap.LengthSquared() < 0.04f)
        {
            currentPlace = (currentPlace + 1) % movePoints.Count;
            walkTo = movePoints[currentPlace];
        }
        agent.SetDestination(walkTo);
    }
}
