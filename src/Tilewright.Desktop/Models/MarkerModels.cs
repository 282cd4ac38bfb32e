using System.Numerics;
using Raylib_cs;
using Tilewright.Desktop.Rendering;
using static Tilewright.Desktop.Models.ModelKit;

namespace Tilewright.Desktop.Models;

/// <summary>Markers and stand-ins: the can't-build cross, the soft shadow disc and the unknown-key fallback.</summary>
public static class MarkerModels
{
    public static void CantBuild(MeshBuilder s)
    {
        var red = C(226, 58, 52);
        var c = new Vector3(1.5f, Top + 0.35f, 1.5f);
        s.TurnedBox(c, new(2.0f, 0.18f, 0.38f), 45, Shade(red, 0.85f), red);
        s.TurnedBox(c + new Vector3(0, 0.001f, 0), new(0.38f, 0.18f, 2.0f), 45, Shade(red, 0.85f), red);
        for (int i = 0; i < 12; i++)
        {
            float a0 = i * MathF.Tau / 12, a1 = (i + 1) * MathF.Tau / 12;
            Vector3 P(float r, float a, float y) => new(1.5f + r * MathF.Cos(a), y, 1.5f + r * MathF.Sin(a));
            s.Quad(P(1.2f, a0, Top + 0.02f), P(1.35f, a0, Top + 0.02f), P(1.35f, a1, Top + 0.02f), P(1.2f, a1, Top + 0.02f), red,
                new(1.5f, Top - 1, 1.5f));
        }
    }

    /// <summary>A disc dark in the middle fading to nothing at its rim, centred on the origin.</summary>
    public static void ShadowDisc(MeshBuilder s)
    {
        var inner = new Color(20, 30, 20, 110);
        const int n = 14;
        for (int i = 0; i < n; i++)
        {
            float a0 = i * MathF.Tau / n, a1 = (i + 1) * MathF.Tau / n;
            Vector3 P(float r, float a) => new(r * MathF.Cos(a), 0, r * MathF.Sin(a));
            s.FlatTriangle(Vector3.Zero, P(0.6f, a0), P(0.6f, a1), inner);
            // one colour per triangle: the rim fades in rings
            s.FlatTriangle(P(0.6f, a0), P(0.8f, a0), P(0.8f, a1), inner with { A = 70 });
            s.FlatTriangle(P(0.6f, a0), P(0.8f, a1), P(0.6f, a1), inner with { A = 70 });
            s.FlatTriangle(P(0.8f, a0), P(1f, a0), P(1f, a1), inner with { A = 30 });
            s.FlatTriangle(P(0.8f, a0), P(1f, a1), P(0.8f, a1), inner with { A = 30 });
        }
    }

    /// <summary>What an unknown key shows: a tidy crate on a paved square, so nothing looks broken.</summary>
    public static void Fallback(MeshBuilder s, Palette p)
    {
        Slab(s, p, p.Stone);
        s.Box(new(1.0f, Top, 1.0f), new(2.0f, Top + 0.8f, 2.0f), Wood, C(190, 146, 98));
        s.Box(new(0.98f, Top + 0.35f, 0.98f), new(2.02f, Top + 0.45f, 2.02f), WoodDark);
    }
}
