namespace Tilewright.Platform.Ui;

// A large interface size leaves less room than a window's card needs: the card then stands a margin from the
// screen's edge and scrolls, so every control of it can still be brought into view.
public sealed partial class UiRoot
{
    /// <summary>The gap kept between a scrolling card and the screen's edge, in reference units.</summary>
    public const float ScrollMargin = 8;

    /// <summary>How far the card of <paramref name="window"/> can scroll across and down (0 when it fits).</summary>
    public (float X, float Y) ScrollRange(UiElement window)
    {
        if (window.Children.FirstOrDefault(c => c.Shown && c.WorldAnchor == null && c.Anchor != Anchor.Stretch) is not { } card) return (0, 0);
        var area = PlacedRect(window);
        return (MathF.Max(0, card.Width + 2 * ScrollMargin - area.Width), MathF.Max(0, card.Height + 2 * ScrollMargin - area.Height));
    }

    private UiRect Scrolled(UiElement window, UiRect placed)
    {
        if (placed.Width + 2 * ScrollMargin <= ScreenWidth && placed.Height + 2 * ScrollMargin <= ScreenHeight) return placed;
        var area = PlacedRect(window);
        float x = placed.X, y = placed.Y;
        float overX = placed.Width + 2 * ScrollMargin - area.Width, overY = placed.Height + 2 * ScrollMargin - area.Height;
        if (overX > 0) x = area.X + ScrollMargin - Math.Clamp(window.ScrollX, 0, overX);
        if (overY > 0) y = area.Y + ScrollMargin - Math.Clamp(window.ScrollY, 0, overY);
        return new UiRect(x, y, placed.Width, placed.Height);
    }

    // a control that stays in view slides back from past the screen's edge to the scrolling margin
    private UiRect KeptInView(UiRect r)
    {
        float x = Math.Clamp(r.X, ScrollMargin, MathF.Max(ScrollMargin, ScreenWidth - ScrollMargin - r.Width));
        float y = Math.Clamp(r.Y, ScrollMargin, MathF.Max(ScrollMargin, ScreenHeight - ScrollMargin - r.Height));
        // one that already lies inside keeps its own place
        if (r.X >= 0 && r.X + r.Width <= ScreenWidth) x = r.X;
        if (r.Y >= 0 && r.Y + r.Height <= ScreenHeight) y = r.Y;
        return new UiRect(x, y, r.Width, r.Height);
    }

    /// <summary>The shown modal window drawn on top, or null.</summary>
    public UiElement? TopModal()
    {
        UiElement? top = null;
        Visit(this, e => { if (e.Modal) top = e; });
        return top;
    }

    /// <summary>Scrolls the top window's card by that many reference units (positive: right, down); false when it
    /// does not scroll that way.</summary>
    public bool ScrollTop(float dx, float dy)
    {
        if (TopModal() is not { } window) return false;
        var (rangeX, rangeY) = ScrollRange(window);
        if ((rangeX <= 0 || dx == 0) && (rangeY <= 0 || dy == 0)) return false;
        window.ScrollX = Math.Clamp(window.ScrollX + dx, 0, rangeX);
        window.ScrollY = Math.Clamp(window.ScrollY + dy, 0, rangeY);
        return true;
    }

    /// <summary>Scrolls the window that holds <paramref name="e"/> just far enough to show all of it.</summary>
    public void ScrollIntoView(UiElement e)
    {
        // a cell of a paged grid turns its grid to the page that shows it
        if (e.Parent is UiGridLayout { PageSize: > 0 } grid) grid.TurnTo(e);
        UiElement? window = e.Parent;
        while (window != null && !window.Modal) window = window.Parent;
        if (window == null) return;
        var (rangeX, rangeY) = ScrollRange(window);
        if (rangeX <= 0 && rangeY <= 0) return;
        var r = RectOf(e);
        float Shift(float at, float size, float screen) =>
            at < ScrollMargin ? at - ScrollMargin : at + size > screen - ScrollMargin ? MathF.Min(at - ScrollMargin, at + size - screen + ScrollMargin) : 0;
        window.ScrollX = Math.Clamp(window.ScrollX + Shift(r.X, r.Width, ScreenWidth), 0, rangeX);
        window.ScrollY = Math.Clamp(window.ScrollY + Shift(r.Y, r.Height, ScreenHeight), 0, rangeY);
        if (!e.StaysInView) ClearOfKeptControls(window, e, rangeX, rangeY);
    }

    /// <summary>Scrolls on until no control that stays in view lies over <paramref name="e"/>: across first, as the
    /// kept controls stand at the screen's sides, else down or up; each step keeps it inside the screen.</summary>
    private void ClearOfKeptControls(UiElement window, UiElement e, float rangeX, float rangeY)
    {
        var kept = window.Descendants().Where(k => k.StaysInView && k.IsShown && !IsWithin(e, k)).ToList();
        for (int round = 0; round < 4; round++)
        {
            var r = RectOf(e);
            if (kept.Select(RectOf).FirstOrDefault(k => k.Overlaps(r)) is not { Width: > 0 } over) return;
            bool moved = false;
            foreach (var across in new[] { true, false })
            {
                float at = across ? r.X : r.Y, size = across ? r.Width : r.Height, screen = across ? ScreenWidth : ScreenHeight;
                float from = across ? over.X : over.Y, to = from + (across ? over.Width : over.Height);
                // past the kept control's far side, or back before its near side, whichever stays on the screen
                foreach (float shift in new[] { at + size - from, at - to }.OrderBy(MathF.Abs))
                {
                    if (at - shift < ScrollMargin - 0.5f || at - shift + size > screen - ScrollMargin + 0.5f) continue;
                    float before = across ? window.ScrollX : window.ScrollY;
                    float after = Math.Clamp(before + shift, 0, across ? rangeX : rangeY);
                    if (MathF.Abs(after - before - shift) > 0.5f) continue;
                    if (across) window.ScrollX = after; else window.ScrollY = after;
                    moved = true;
                    break;
                }
                if (moved) break;
            }
            if (!moved) return;
        }
    }

    private static bool IsWithin(UiElement e, UiElement ancestor)
    {
        for (var p = e; p != null; p = p.Parent)
            if (ReferenceEquals(p, ancestor)) return true;
        return false;
    }

    private readonly List<UiElement> _needingRoom = new();
    private int _roomIndexedAt = -1;

    /// <summary>The largest room that a shown element asks for (<see cref="UiElement.NeedsRoom"/>), or (0, 0).</summary>
    public (float Width, float Height) RoomNeeded()
    {
        if (_roomIndexedAt != TreeVersion)
        {
            _needingRoom.Clear();
            foreach (var e in Descendants())
                if (e.NeedsRoom != null) _needingRoom.Add(e);
            _roomIndexedAt = TreeVersion;
        }
        float w = 0, h = 0;
        foreach (var e in _needingRoom)
            if (e.IsShown && e.NeedsRoom is var (rw, rh))
            {
                w = MathF.Max(w, rw);
                h = MathF.Max(h, rh);
            }
        return (w, h);
    }
}
