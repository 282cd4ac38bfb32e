using Tilewright.Platform;

namespace Tilewright.World;

/// <summary>Keeps an effect on its parent (the fire of a burning car travels with the car).</summary>
public sealed class FollowParent : Component
{
    public override void Update(float dt)
    {
        if (Object.Parent is { } parent) Object.Position = parent.Position;
    }
}
