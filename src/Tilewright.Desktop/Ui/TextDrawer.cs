using System.Numerics;
using Raylib_cs;
using Tilewright.Platform.Ui;

namespace Tilewright.Desktop.Ui;

/// <summary>Draws text in a box: wrapped at word breaks, shrunk a little when it still does not fit, but never
/// below a readable size: a word that is still too wide then runs over the box's sides, centred on it.</summary>
public sealed class TextDrawer(FontSet fonts)
{
    private const float Spacing = 0.5f;
    /// <summary>The smallest text a shrink to fit goes to, in pixels, and the most a text is shrunk to fit its box.</summary>
    public const float ReadablePixels = 11f, LeastShrink = 0.8f;
    /// <summary>The smallest text drawn, in reference units: 12 pixels in a 1280×720 window at 100 %.</summary>
    public const float LeastUnits = 12f;

    /// <summary>Window pixels per reference unit of the interface being drawn (the renderer sets it).</summary>
    public float UnitScale { get; set; } = 1;

    /// <summary>The size a text starts at and the least it may shrink to, in pixels, for a size asked in pixels.</summary>
    public static (float Start, float Floor) Sizes(float size, float unitScale)
    {
        float least = LeastUnits * unitScale;
        size = MathF.Max(size, least);
        return (size, MathF.Max(least, MathF.Min(size, MathF.Max(ReadablePixels, size * LeastShrink))));
    }

    /// <summary>Where drawn lines are marked (the cached interface is shown only there); none outside the cache.</summary>
    public UiCoverage? Coverage { get; set; }

    public Vector2 Measure(string text, float size, bool bold) => Raylib.MeasureTextEx(bold ? fonts.Bold : fonts.Regular, text, size, Spacing);

    public void Draw(string text, Rectangle box, float size, bool bold, TextAlign align, Color colour, bool shadow = false)
    {
        if (string.IsNullOrEmpty(text) || size < 1) return;
        var font = bold ? fonts.Bold : fonts.Regular;
        (size, float floor) = Sizes(size, UnitScale);
        var lines = Wrap(text, size, bold, box.Width);
        while (size * 0.94f >= floor && (lines.Count * size * 1.15f > box.Height + size * 0.3f || Widest(lines, size, bold) > box.Width + 1))
        {
            size *= 0.94f;
            lines = Wrap(text, size, bold, box.Width);
        }
        if (Widest(lines, size, bold) > box.Width + 1 && align != TextAlign.Centre)
        {
            // a word wider than its box: centre it on the box rather than cut it at one side
            align = TextAlign.Centre;
        }
        float lineHeight = size * 1.15f;
        float y = box.Y + (box.Height - lines.Count * lineHeight) / 2 + (lineHeight - size) / 2;
        foreach (var line in lines)
        {
            var w = Measure(line, size, bold).X;
            float x = align switch
            {
                TextAlign.Centre => box.X + (box.Width - w) / 2,
                TextAlign.Right => box.X + box.Width - w,
                _ => box.X,
            };
            var at = new Vector2(MathF.Round(x), MathF.Round(y));
            if (shadow) Raylib.DrawTextEx(font, line, at + new Vector2(0, MathF.Max(1, size / 18)), size, Spacing, new Color(0, 0, 0, 70));
            Raylib.DrawTextEx(font, line, at, size, Spacing, colour);
            // glyphs may reach a little past their measured box
            Coverage?.Mark(new Rectangle(at.X - size * 0.25f, at.Y - size * 0.25f, w + size * 0.5f, size * 1.5f));
            y += lineHeight;
        }
    }

    private float Widest(List<string> lines, float size, bool bold) => lines.Count == 0 ? 0 : lines.Max(l => Measure(l, size, bold).X);

    private List<string> Wrap(string text, float size, bool bold, float width)
    {
        var result = new List<string>();
        foreach (var paragraph in text.Replace("\r", "", StringComparison.Ordinal).Split('\n'))
        {
            var words = paragraph.Split(' ');
            var line = "";
            foreach (var word in words)
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && Measure(candidate, size, bold).X > width)
                {
                    result.Add(line);
                    line = word;
                }
                else line = candidate;
            }
            result.Add(line);
        }
        return result;
    }
}
