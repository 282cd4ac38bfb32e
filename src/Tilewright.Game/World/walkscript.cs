using System.Numerics;
using Tilewright.Platform;
using Tilewright.Platform.Physics;

namespace Tilewright.World;

/// <summary>A figure walking the town's paths in straight lines; a wall at the end of its path takes it away.</summary>
public sealed class walkscript : Component, IContactListener
{
    public float speed = 1;
    public bool moveRight, moveLeft, moveUp, moveDown;

    public override void Update(float dt)
    {
        if (Comfort.TrafficPaused(Scene.Services.Preferences)) return;
        var step = Vector3.Zero;
        if (moveRight) step.X += 1;
        if (moveLeft) step.X -= 1;
        if (moveUp) step.Z += 1;
        if (moveDown) step.Z -= 1;
        Object.Position += step * speed * dt;
        if (step != Vector3.Zero) Object.Yaw = Heading.YawOf(step);
    }

    public void OnTriggerEnter(PhysicsBody other)
    {
        if (other.Tag == "wall") Scene.Destroy(Object);
    }
}
