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

    /// <summary>Positive when <paramref name="b"/> lies anticlockwise of <paramref name="a"/>, seen from above with x to
    /// the right and z up (yaw turns the other way); y is ignored.</summary>
    public static float Cross(Vector3 a, Vector3 b) => a.X * b.Z - a.Z * b.X;

    /// <summary>How far <paramref name="offset"/> lies to either side of the line along <paramref name="way"/> (a unit ground direction).</summary>
    public static float Aside(Vector3 offset, Vector3 way) => MathF.Abs(Cross(offset, way));
}
