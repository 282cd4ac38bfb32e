using System.Numerics;
using Tilewright.Platform.Physics;

namespace Tilewright.World;

/// <summary>
/// The turned ground rectangle of a vehicle's body. The physics boxes stay upright to the axes and grow on a bend,
/// so two cars passing each other in a corner touch boxes without touching; the rectangles say whether they really do.
/// </summary>
public static class CarFootprint
{
    public static bool Touch(PhysicsBody a, PhysicsBody b)
    {
        Span<Vector2> axes = stackalloc Vector2[4];
        axes[0] = Along(a);
        axes[1] = Across(a);
        axes[2] = Along(b);
        axes[3] = Across(b);
        var gap = Centre(b) - Centre(a);
        foreach (var axis in axes)
            if (MathF.Abs(Vector2.Dot(gap, axis)) > Reach(a, axis) + Reach(b, axis)) return false;
        return true;
    }

    private static Vector2 Centre(PhysicsBody body) => new(body.Object.Position.X, body.Object.Position.Z);

    private static Vector2 Along(PhysicsBody body)
    {
        var f = Heading.Forward(body.Object.Yaw);
        return new Vector2(f.X, f.Z);
    }

    private static Vector2 Across(PhysicsBody body)
    {
        var f = Along(body);
        return new Vector2(f.Y, -f.X);
    }

    private static float Reach(PhysicsBody body, Vector2 axis) =>
        MathF.Abs(Vector2.Dot(Along(body), axis)) * body.HalfSize.Z + MathF.Abs(Vector2.Dot(Across(body), axis)) * body.HalfSize.X;
}
