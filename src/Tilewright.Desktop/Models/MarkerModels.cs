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

    /// <summary>The frame around a tile that holds the first tap: a bright border just above the ground.</summary>
    public static void Highlight(MeshBuilder s)
    {
        var gold = C(255, 214, 64);
        var light = C(255, 240, 170);
        const float y = Top + 0.06f, h = 0.12f, w = 0.16f, lo = 0.06f, hi = Cell - 0.06f;
        s.Box(new(lo, y, lo), new(hi, y + h, lo + w), gold, light);
        s.Box(new(lo, y, hi - w), new(hi, y + h, hi), gold, light);
        s.Box(new(lo, y, lo + w), new(lo + w, y + h, hi - w), gold, light);
        s.Box(new(hi - w, y, lo + w), new(hi, y + h, hi - w), gold, light);
    }

    /// <summary>A disc dark in the middle that fades smoothly to nothing at its rim, centred on the origin.</summary>
    public static void ShadowDisc(MeshBuilder s)
    {
        var core = new Color(16, 28, 18, 120);
        var mid = new Color(16, 28, 18, 70);
        var rim = new Color(16, 28, 18, 0);
        const int n = 18;
        for (int i = 0; i < n; i++)
        {
            float a0 = i * MathF.Tau / n, a1 = (i + 1) * MathF.Tau / n;
            Vector3 P(float r, float a) => new(r * MathF.Cos(a), 0, r * MathF.Sin(a));
            s.GradientTriangle(Vector3.Zero, P(0.55f, a0), P(0.55f, a1), core, core, core);
            s.GradientTriangle(P(0.55f, a0), P(0.8f, a0), P(0.8f, a1), core, mid, mid);
            s.GradientTriangle(P(0.55f, a0), P(0.8f, a1), P(0.55f, a1), core, mid, core);
            s.GradientTriangle(P(0.8f, a0), P(1f, a0), P(1f, a1), mid, rim, rim);
            s.GradientTriangle(P(0.8f, a0), P(1f, a1), P(0.8f, a1), mid, rim, mid);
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
