using System.Numerics;
using Raylib_cs;
using Tilewright.Desktop.Models;
using Tilewright.Desktop.Rendering;

namespace Tilewright.Desktop.Ui;

/// <summary>
/// The game's emblem: the house tile of the sunny city, seen from above a corner as the gallery's pictures see
/// it and lit as they are. It is drawn on the processor, not the graphics card, so the window's icon can be made
/// before the window exists and the release's icon files on a machine without a display.
/// </summary>
public static class GameEmblem
{
    private static readonly Vector3 Eye = new(-1.7f, 4.6f, -1.7f), Target = new(1.5f, 0.55f, 1.5f);
    // the light of the gallery's model pictures
    private static readonly Vector3 LightDir = Vector3.Normalize(new(-0.5f, -1f, 0.4f));
    private static readonly Vector3 LightColour = new(0.78f, 0.72f, 0.60f), Sky = new(0.55f, 0.58f, 0.64f), Ground = new(0.34f, 0.30f, 0.26f);

    /// <summary>A square picture of <paramref name="size"/> pixels, RGBA with straight alpha, rows from the top.</summary>
    public static byte[] Render(int size)
    {
        if (size < 1 || size > 4096) throw new ArgumentOutOfRangeException(nameof(size), size, "an icon is 1 to 4096 pixels");
        var model = new MeshBuilder();
        ModelKit.Slab(model, Palette.City, Palette.City.Grass);
        BuildingModels.Build("house", Palette.City, model);

        // small icons are sampled more finely, so their few pixels still average the whole shape
        int ss = size <= 64 ? 6 : size <= 256 ? 4 : 2;
        int n = size * ss;
        var view = Matrix4x4.CreateLookAt(Eye, Target, Vector3.UnitY);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(44f * MathF.PI / 180f, 1f, 0.1f, 50f);
        var viewProjection = view * projection;

        var points = new Vector3[model.Positions.Count];
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int i = 0; i < points.Length; i++)
        {
            var clip = Vector4.Transform(new Vector4(model.Positions[i], 1), viewProjection);
            var p = new Vector3(clip.X / clip.W, -clip.Y / clip.W, clip.Z / clip.W);
            points[i] = p;
            minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y);
        }
        // the tile fills the square with a small margin, centred
        float scale = 0.94f * n / MathF.Max(maxX - minX, maxY - minY);
        float offX = (n - (maxX - minX) * scale) / 2 - minX * scale, offY = (n - (maxY - minY) * scale) / 2 - minY * scale;
        for (int i = 0; i < points.Length; i++) points[i] = new(points[i].X * scale + offX, points[i].Y * scale + offY, points[i].Z);

        var depth = new float[n * n];
        Array.Fill(depth, float.MaxValue);
        var colour = new Vector3[n * n];
        var covered = new bool[n * n];
        for (int t = 0; t + 2 < points.Length; t += 3)
            Fill(points[t], points[t + 1], points[t + 2], Lit(model.Normals[t], model.Colours[t]), n, depth, colour, covered);
        return Resolve(size, ss, colour, covered);
    }

    /// <summary>The lit shader's colour for a flat face with no shadow.</summary>
    private static Vector3 Lit(Vector3 normal, Color c)
    {
        float diffuse = MathF.Max(Vector3.Dot(normal, -LightDir), 0);
        var ambient = Vector3.Lerp(Ground, Sky, normal.Y * 0.5f + 0.5f);
        var lit = new Vector3(c.R, c.G, c.B) / 255f * (ambient + diffuse * LightColour);
        return Vector3.Clamp(lit, Vector3.Zero, Vector3.One);
    }

    private static void Fill(Vector3 a, Vector3 b, Vector3 c, Vector3 shade, int n, float[] depth, Vector3[] colour, bool[] covered)
    {
        float area = Edge(a, b, c.X, c.Y);
        if (MathF.Abs(area) < 1e-6f) return;
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        int x1 = Math.Min(n - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        int y1 = Math.Min(n - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                float wa = Edge(b, c, px, py) / area, wb = Edge(c, a, px, py) / area, wc = 1 - wa - wb;
                if (wa < 0 || wb < 0 || wc < 0) continue;
                float z = wa * a.Z + wb * b.Z + wc * c.Z;
                int i = y * n + x;
                if (z >= depth[i]) continue;
                depth[i] = z;
                colour[i] = shade;
                covered[i] = true;
            }
    }

    private static float Edge(Vector3 a, Vector3 b, float x, float y) => (b.X - a.X) * (y - a.Y) - (b.Y - a.Y) * (x - a.X);

    /// <summary>Averages each block of samples into one pixel; uncovered samples are transparent.</summary>
    private static byte[] Resolve(int size, int ss, Vector3[] colour, bool[] covered)
    {
        int n = size * ss;
        var pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                var sum = Vector3.Zero;
                int count = 0;
                for (int sy = 0; sy < ss; sy++)
                    for (int sx = 0; sx < ss; sx++)
                    {
                        int i = (y * ss + sy) * n + x * ss + sx;
                        if (!covered[i]) continue;
                        sum += colour[i];
                        count++;
                    }
                int o = (y * size + x) * 4;
                if (count == 0) continue;
                var mean = sum / count * 255f;
                pixels[o] = (byte)MathF.Round(mean.X);
                pixels[o + 1] = (byte)MathF.Round(mean.Y);
                pixels[o + 2] = (byte)MathF.Round(mean.Z);
                pixels[o + 3] = (byte)(count * 255 / (ss * ss));
            }
        return pixels;
    }
}
