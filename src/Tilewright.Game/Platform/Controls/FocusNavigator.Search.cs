using Tilewright.Platform.Ui;

namespace Tilewright.Platform.Controls;

// Where the focus can go: the controls a pointer could reach now, and the nearest of them in a direction.
public sealed partial class FocusNavigator
{
    /// <summary>The controls a pointer could use now, in reading order (rows top to bottom, left to right in a row).</summary>
    public List<UiElement> Candidates()
    {
        var scope = (UiElement?)TopWindow() ?? _ui;
        var found = new List<(UiElement E, UiRect R)>();
        foreach (var e in scope.Descendants())
            if (IsControl(e) && Reachable(e)) found.Add((e, _ui.RectOf(e)));
        return found.OrderBy(c => MathF.Round((c.R.Y + c.R.Height / 2) / 12)).ThenBy(c => c.R.X).Select(c => c.E).ToList();
    }

    /// <summary>The nearest control whose centre lies that way from the point, favouring ones in line with it.</summary>
    private UiElement? Nearest((float X, float Y) from, int dx, int dy, UiRect? own = null)
    {
        UiElement? best = null;
        float bestScore = float.MaxValue;
        foreach (var e in Candidates())
        {
            if (ReferenceEquals(e, Focused) || Score(from, Centre(e), dx, dy, own) is not { } score || score >= bestScore) continue;
            bestScore = score;
            best = e;
        }
        return best;
    }

    /// <summary>How far a point lies that way (a step across counts double), or null when it does not lie that way;
    /// a point beside the control moved from counts only if it lies past the control's edge.</summary>
    private static float? Score((float X, float Y) from, (float X, float Y) to, int dx, int dy, UiRect? own)
    {
        float along = dx != 0 ? (to.X - from.X) * dx : (to.Y - from.Y) * dy;
        float across = dx != 0 ? MathF.Abs(to.Y - from.Y) : MathF.Abs(to.X - from.X);
        float edge = own is { } o ? (dx != 0 ? o.Width / 2 : o.Height / 2) : 0;
        return along <= edge * 0.5f + 1 ? null : along + 2 * across;
    }

    private (float X, float Y) Centre(UiElement e)
    {
        var r = _ui.RectOf(e);
        return (r.X + r.Width / 2, r.Y + r.Height / 2);
    }

    private static bool IsControl(UiElement e) => e is UiButton or UiToggle or UiSlider or UiDropdown or UiTextField;

    /// <summary>Shown, usable, and the topmost thing under its own centre: what a pointer there would get.</summary>
    private bool Reachable(UiElement e)
    {
        if (!e.IsShown || !e.Interactable || !e.BlocksPointer || e.Root != _ui) return false;
        if (TopWindow() is { } window && !IsUnder(e, window)) return false;
        var r = _ui.RectOf(e);
        if (r.Width <= 0 || r.Height <= 0) return false;
        float cx = r.X + r.Width / 2, cy = r.Y + r.Height / 2;
        // a control of a window scrolled out of view is reached by scrolling it in
        if (cx < 0 || cy < 0 || cx > _ui.ScreenWidth || cy > _ui.ScreenHeight) return InScrollingWindow(e);
        var hit = _ui.HitTest(cx, cy);
        return hit != null && IsUnder(hit, e);
    }

    private bool InScrollingWindow(UiElement e)
    {
        for (var p = e.Parent; p != null; p = p.Parent)
            if (p.Modal) return _ui.ScrollRange(p) is var (x, y) && (x > 0 || y > 0);
        return false;
    }

    private static bool IsUnder(UiElement e, UiElement ancestor)
    {
        for (var p = e; p != null; p = p.Parent)
            if (ReferenceEquals(p, ancestor)) return true;
        return false;
    }

    /// <summary>The shown modal window drawn on top, or null.</summary>
    public UiElement? TopWindow()
    {
        UiElement? top = null;
        UiRoot.Visit(_ui, e => { if (e.Modal) top = e; });
        return top;
    }
}
