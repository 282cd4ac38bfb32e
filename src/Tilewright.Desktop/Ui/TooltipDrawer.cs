using Raylib_cs;
using Tilewright.Platform.Ui;

namespace Tilewright.Desktop.Ui;

/// <summary>The tooltip of what the pointer rests on: a small dark card beside the pointer, kept inside the window,
/// shown once the pointer has stayed on the same element a moment (<see cref="TooltipTimer"/>).</summary>
public sealed class TooltipDrawer(TextDrawer text)
{
    /// <summary>Whether a tip is due; the renderer updates it every frame, drawn or not.</summary>
    public TooltipTimer Timer { get; } = new();

    /// <summary>Draws the tooltip when one is due; returns its card, or null.</summary>
    public Rectangle? Draw(float scale)
    {
        if (Timer.Due is not { } tip) return null;
        var at = Timer.At;
        float size = MathF.Max(TextDrawer.ReadablePixels + 2, 17 * scale), pad = 8 * scale;
        var measured = text.Measure(tip, size, false);
        float width = MathF.Min(measured.X, 360 * scale), lines = MathF.Ceiling(measured.X / MathF.Max(1, width));
        var box = new Rectangle(at.x * scale + 16 * scale, at.y * scale + 22 * scale, width + 2 * pad, lines * size * 1.2f + 2 * pad);
        // keep the card inside the window: flip it to the pointer's other side at the right and bottom edges
        if (box.X + box.Width > Raylib.GetScreenWidth()) box.X = MathF.Max(0, at.x * scale - box.Width - 8 * scale);
        if (box.Y + box.Height > Raylib.GetScreenHeight()) box.Y = MathF.Max(0, at.y * scale - box.Height - 8 * scale);
        Raylib.DrawRectangleRounded(box, 0.3f, 8, new Color(28, 34, 46, 240));
        text.Draw(tip, new Rectangle(box.X + pad, box.Y + pad, box.Width - 2 * pad, box.Height - 2 * pad), size, false, TextAlign.Left,
            new Color(245, 246, 250, 255));
        return box;
    }
}
