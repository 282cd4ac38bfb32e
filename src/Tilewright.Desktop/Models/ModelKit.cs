using System.Numerics;
using Raylib_cs;
using Tilewright.Desktop.Rendering;

namespace Tilewright.Desktop.Models;

/// <summary>Shared sizes and small recurring parts (slabs, trees, windows) of the toy town.</summary>
public static class ModelKit
{
    public const float Cell = 3f;
    /// <summary>Height of the grass surface; buildings stand on it.</summary>
    public const float Top = 0.3f;
    public const float Bottom = -0.6f;
    /// <summary>Tiles are inset a little so the grid reads as separate tiles.</summary>
    public const float Inset = 0.035f;
    public const float WaterLevel = 0.12f;

    public static Color C(byte r, byte g, byte b) => new(r, g, b, (byte)255);

    public static readonly Color Window = C(70, 110, 150);
    public static readonly Color WindowLit = C(255, 226, 150);
    public static readonly Color White = C(246, 244, 236);
    public static readonly Color Wood = C(160, 116, 74);
    public static readonly Color WoodDark = C(118, 82, 52);
    public static readonly Color Concrete = C(190, 190, 186);
    public static readonly Color Metal = C(120, 126, 134);

    /// <summary>The earth block of a tile with a coloured top at <paramref name="top"/>.</summary>
    public static void Slab(MeshBuilder b, Palette p, Color topColour, float top = Top)
    {
        b.Box(new Vector3(Inset, Bottom, Inset), new Vector3(Cell - Inset, top, Cell - Inset), p.Earth, topColour);
        // a grass lip over the earth keeps the toy look of a sod layer
        b.Box(new Vector3(Inset, top - 0.12f, Inset), new Vector3(Cell - Inset, top, Cell - Inset), Shade(topColour, 0.92f), topColour);
    }

    /// <summary>A tile basin holding water: its floor and walls; the surface itself goes to the water mesh.</summary>
    public static void Basin(MeshBuilder b, Palette p)
    {
        b.Box(new Vector3(Inset, Bottom, Inset), new Vector3(Cell - Inset, -0.2f, Cell - Inset), p.Earth, p.WaterDeep);
    }

    /// <summary>A water surface over [x0,x1]×[z0,z1], split into a small grid so the waves can bend it.</summary>
    public static void WaterSurface(MeshBuilder w, Palette p, float x0, float z0, float x1, float z1, int steps = 4)
    {
        for (int i = 0; i < steps; i++)
            for (int j = 0; j < steps; j++)
            {
                float ax = x0 + (x1 - x0) * i / steps, bx = x0 + (x1 - x0) * (i + 1) / steps;
                float az = z0 + (z1 - z0) * j / steps, bz = z0 + (z1 - z0) * (j + 1) / steps;
                w.Patch(ax, az, bx, bz, WaterLevel, p.Water);
            }
        // the side of the water body, seen at the board's edge
        w.Quad(new(x0, -0.2f, z0), new(x1, -0.2f, z0), new(x1, WaterLevel, z0), new(x0, WaterLevel, z0), p.WaterDeep, new((x0 + x1) / 2, 0, z0 + 1));
        w.Quad(new(x0, -0.2f, z1), new(x1, -0.2f, z1), new(x1, WaterLevel, z1), new(x0, WaterLevel, z1), p.WaterDeep, new((x0 + x1) / 2, 0, z1 - 1));
        w.Quad(new(x0, -0.2f, z0), new(x0, -0.2f, z1), new(x0, WaterLevel, z1), new(x0, WaterLevel, z0), p.WaterDeep, new(x0 + 1, 0, (z0 + z1) / 2));
        w.Quad(new(x1, -0.2f, z0), new(x1, -0.2f, z1), new(x1, WaterLevel, z1), new(x1, WaterLevel, z0), p.WaterDeep, new(x1 - 1, 0, (z0 + z1) / 2));
    }

    public static void RoundTree(MeshBuilder b, Palette p, float x, float z, float size = 1f, float y = Top)
    {
        b.Cylinder(new(x, y, z), 0.07f * size, 0.45f * size, 5, p.Trunk);
        b.Ball(new(x, y + 0.7f * size, z), 0.38f * size, p.Foliage);
        b.Ball(new(x + 0.12f * size, y + 0.95f * size, z - 0.05f * size), 0.22f * size, Shade(p.Foliage, 1.12f), 3, 6);
    }

    public static void Pine(MeshBuilder b, Palette p, float x, float z, float size = 1f, float y = Top)
    {
        b.Cylinder(new(x, y, z), 0.07f * size, 0.3f * size, 5, p.Trunk);
        b.Cone(new(x, y + 0.25f * size, z), 0.42f * size, 0.7f * size, 7, p.FoliageDark);
        b.Cone(new(x, y + 0.6f * size, z), 0.32f * size, 0.6f * size, 7, Shade(p.FoliageDark, 1.15f));
    }

    /// <summary>Rows of window quads on the four walls of a box.</summary>
    public static void Windows(MeshBuilder b, Vector3 min, Vector3 max, int rows, int cols, Color colour, float bottomMargin = 0.25f)
    {
        var centre = (min + max) / 2;
        float h = (max.Y - min.Y - bottomMargin) / rows;
        const float off = 0.012f;
        for (int r = 0; r < rows; r++)
        {
            float y0 = min.Y + bottomMargin + r * h + h * 0.22f, y1 = y0 + h * 0.5f;
            for (int face = 0; face < 4; face++)
            {
                bool alongX = face < 2;
                float len = alongX ? max.X - min.X : max.Z - min.Z;
                float w = len / cols;
                for (int c = 0; c < cols; c++)
                {
                    float a0 = (alongX ? min.X : min.Z) + c * w + w * 0.25f, a1 = a0 + w * 0.5f;
                    if (alongX)
                    {
                        float z = face == 0 ? min.Z - off : max.Z + off;
                        b.Quad(new(a0, y0, z), new(a1, y0, z), new(a1, y1, z), new(a0, y1, z), colour, centre);
                    }
                    else
                    {
                        float x = face == 2 ? min.X - off : max.X + off;
                        b.Quad(new(x, y0, a0), new(x, y0, a1), new(x, y1, a1), new(x, y1, a0), colour, centre);
                    }
                }
            }
        }
    }

    public static Color Shade(Color c, float f) => MeshBuilder.Shade(c, f);
}
