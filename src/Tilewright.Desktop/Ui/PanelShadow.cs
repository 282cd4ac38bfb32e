using Raylib_cs;

namespace Tilewright.Desktop.Ui;

/// <summary>
/// The soft shadow under panels and buttons: three offset, growing, faint rounded layers, baked once per
/// corner radius and UI scale into a small nine-slice texture. Blending three rounded shapes a panel every
/// frame cost the software renderer half a frame; eight textured quads cost little. The middle is left
/// out: the panel itself covers it.
/// </summary>
public sealed class PanelShadow
{
    private const int Layers = 3;
    private readonly Dictionary<(int radius, int strength, int scale), (Texture2D texture, int border)> _baked = new();

    public int Baked => _baked.Count;

    /// <param name="radius">Corner radius of the box in pixels.</param>
    /// <param name="scale">Pixels per reference unit (the UI scale).</param>
    public void Draw(Rectangle box, float radius, float strength, float scale)
    {
        var key = ((int)MathF.Round(radius), (int)MathF.Round(strength * 10), (int)MathF.Round(scale * 20));
        if (!_baked.TryGetValue(key, out var slice)) _baked[key] = slice = Bake(key.Item1, strength, key.Item3 / 20f);
        var (t, b) = slice;
        int m = Margin(key.Item3 / 20f);
        var dest = new Rectangle(box.X - m, box.Y - m, box.Width + 2 * m, box.Height + 2 * m);
        // a box narrower than two borders (a pill's radius is half its height) squeezes the corners a little
        float bx = MathF.Min(b, dest.Width / 2), by = MathF.Min(b, dest.Height / 2);
        float mid = t.Width - 2 * b;
        float[] sx = [0, b, b + mid], sw = [b, mid, b];
        float[] dx = [dest.X, dest.X + bx, dest.X + dest.Width - bx], dw = [bx, dest.Width - 2 * bx, bx];
        float[] dy = [dest.Y, dest.Y + by, dest.Y + dest.Height - by], dh = [by, dest.Height - 2 * by, by];
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                if (row == 1 && col == 1) continue;
                if (dw[col] <= 0 || dh[row] <= 0) continue;
                var src = new Rectangle(sx[col], sx[row], sw[col], sw[row]);
                Raylib.DrawTexturePro(t, src, new Rectangle(dx[col], dy[row], dw[col], dh[row]), System.Numerics.Vector2.Zero, 0, Color.White);
            }
    }

    /// <summary>How far the outermost layer reaches past the box, down included.</summary>
    public static int Margin(float scale) => (int)MathF.Ceiling(Layers * 1.5f * scale + Layers * 1.6f * scale) + 1;

    /// <summary>Layer i grows by 1.5·i, drops by 1.6·i and has alpha 22·strength/i, as the shapes did.</summary>
    private static unsafe (Texture2D, int) Bake(int radius, float strength, float scale)
    {
        int m = Margin(scale);
        int border = radius + m;
        int size = 2 * border + 2;
        var image = Raylib.GenImageColor(size, size, new Color(0, 0, 0, 0));
        // the box the texture frames: its straight middle is the two centre pixels
        float left = m, top = m, right = size - m, bottom = size - m;
        var pixels = (Color*)image.Data;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float clear = 1;
                for (int i = 1; i <= Layers; i++)
                {
                    float grow = i * 1.5f * scale, drop = i * 1.6f * scale;
                    float cover = Coverage(x + 0.5f, y + 0.5f, left - grow, top - grow + drop, right + grow, bottom + grow + drop, radius + grow);
                    clear *= 1 - cover * Math.Clamp(22 * strength / i, 0, 255) / 255f;
                }
                pixels[y * size + x] = new Color(20, 24, 40, (int)MathF.Round((1 - clear) * 255));
            }
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return (texture, border);
    }

    /// <summary>How much of a pixel at (px, py) a rounded box covers (one pixel of soft edge).</summary>
    private static float Coverage(float px, float py, float l, float t, float r, float b, float radius)
    {
        radius = MathF.Min(radius, MathF.Min(r - l, b - t) / 2);
        float cx = Math.Clamp(px, l + radius, r - radius), cy = Math.Clamp(py, t + radius, b - radius);
        float d = MathF.Sqrt((px - cx) * (px - cx) + (py - cy) * (py - cy)) - radius;
        return Math.Clamp(0.5f - d, 0, 1);
    }
}
