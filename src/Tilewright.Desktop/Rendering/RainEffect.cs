/*
 * Draws rain as short lines whose places are computed afresh from the drop's index and the time.
 */
using System.Numerics;
using Raylib_cs;

namespace Tilewright.Desktop.Rendering;

/// <summary>Falling streaks over the board; each drop's place is a function of time, so no state is kept.</summary>
public static class RainEffect
{
    private const int Drops = 420;

    public static void Draw(Vector3 centre, float radius, float time)
    {
        var colour = new Color(200, 214, 230, 150);
        for (int i = 0; i < Drops; i++)
        {
            // Three separate inputs per drop keep x, z and starting height unrelated.
            float hx = Hash(i * 3 + 1), hz = Hash(i * 3 + 2), hy = Hash(i * 3 + 3);
            float x = centre.X + (hx * 2 - 1) * radius, z = centre.Z + (hz * 2 - 1) * radius;
            // Falls 9 units a second and wraps at 12: hy 0.5 at time 1 gives 12 - (15 % 12) = 9.
            float y = 12f - ((hy * 12f + time * 9f) % 12f);
            var top = new Vector3(x, y, z);
            Raylib.DrawLine3D(top, top + new Vector3(0.05f, -0.45f, 0.02f), colour);
        }
    }

    private static float Hash(int n)
    {
        uint h = (uint)n * 2654435761u;
        h ^= h >> 13;
        h *= 1274126177u;
        // The low 24 bits over 2^24 give a value from 0 up to, but not including, 1.
        return (h & 0xFFFFFF) / (float)0x1000000;
    }
}
