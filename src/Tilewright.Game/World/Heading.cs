using System.Numerics;

namespace Tilewright.World;

/// <summary>Directions on the ground: yaw 0 drives along +z, yaw 90 along +x (the renderer's turn).</summary>
public static class Heading
{
    public static Vector3 Forward(float yawDegrees)
    {
        float a = yawDegrees * MathF.PI / 180f;
        return new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
    }

    public static float YawOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI;
}
