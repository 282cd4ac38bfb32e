using Tilewright.Platform.Ui;

namespace Tilewright.Desktop.Ui;

/// <summary>
/// When the tooltip of what the pointer rests on is due: once the pointer has stayed on the same element a
/// moment. Its <see cref="State"/> goes into the cached interface's signature, so the card appears (and follows
/// the pointer) even while nothing else in the tree changes.
/// </summary>
public sealed class TooltipTimer
{
    public const double Delay = 0.45;
    private string? _tip;
    private double _since;

    /// <summary>The tip to show now, or null.</summary>
    public string? Due { get; private set; }
    /// <summary>Where the pointer was when the tip was due (the card sits beside it).</summary>
    public (float x, float y) At { get; private set; }

    /// <summary>0 while no tip shows; otherwise a hash of the tip and the pointer.</summary>
    public int State => Due == null ? 0 : HashCode.Combine(Due, At.x, At.y, 1);

    public void Update(UiRoot root, double now)
    {
        // the keyboard's focus shows its control's tip (with the key that does the same) under the control
        (float x, float y)? point = root.Pointer;
        string? tip;
        if (root.KeyboardFocus is { IsShown: true } focus && TipOf(focus) is { } focusTip)
        {
            var r = root.RectOf(focus);
            tip = focusTip;
            point = (r.X + r.Width / 2 - 16, r.Y + r.Height - 12);
        }
        else tip = point is { } p ? root.TooltipAt(p.x, p.y) : null;
        if (tip != _tip)
        {
            _tip = tip;
            _since = now;
        }
        Due = tip != null && now - _since >= Delay ? tip : null;
        if (Due != null && point is { } at) At = at;
    }

    private static string? TipOf(UiElement e)
    {
        for (var x = e; x != null; x = x.Parent)
            if (x.Tooltip.Length > 0) return x.Tooltip;
        return null;
    }
}
