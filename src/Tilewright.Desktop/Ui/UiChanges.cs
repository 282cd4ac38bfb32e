using Raylib_cs;
using Tilewright.Platform.Ui;

namespace Tilewright.Desktop.Ui;

/// <summary>
/// What of the interface changed since it was last drawn into its cache, element by element, so a small change
/// (a number in the resource bar, a card turning grey, a sign over a tile) is drawn again only where it was and
/// where it is now. It keeps each element's look and where its drawing reached the last time; anything that
/// concerns the whole interface (the window, the scale, the palette, a tooltip, the keyboard's ring, an open
/// list, a scroll bar, elements that changed places in the drawing order) asks for the whole interface again.
/// </summary>
public sealed class UiChanges
{
    /// <summary>Beyond this share of the window a whole drawing costs no more; changes in more pieces than
    /// <see cref="MostPieces"/> are joined into that many (each piece walks the whole tree again).</summary>
    public const double MostOfTheWindow = 0.45;
    public const int MostPieces = 12;

    private Dictionary<UiElement, (long look, Rectangle reach)> _drawn = new(ReferenceEqualityComparer.Instance);
    private Dictionary<UiElement, (long look, Rectangle reach)> _next = new(ReferenceEqualityComparer.Instance);
    private readonly UiCoverage _changed = new();
    private long _whole;
    private Dictionary<UiElement, int> _order = new(ReferenceEqualityComparer.Instance);
    private bool _known;
    private UiElement? _current;
    private Rectangle _currentReach;

    /// <summary>The elements whose look or place changed since the last drawing.</summary>
    public HashSet<UiElement> Changed { get; } = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// The pieces of the window to draw again, or null when the whole interface must be (nothing known yet,
    /// something of the whole changed, or the change covers most of the window).
    /// </summary>
    /// <param name="whole">A hash of what concerns the whole interface.</param>
    /// <param name="elements">Each shown element with its look and the box it may paint now (shadow included).</param>
    public IReadOnlyList<Rectangle>? Plan(long whole, IReadOnlyList<(UiElement e, long look, Rectangle box)> elements, int width, int height)
    {
        Changed.Clear();
        _next.Clear();
        if (!_known || whole != _whole) return null;
        _changed.Reset(width, height);
        var seen = new HashSet<UiElement>(ReferenceEqualityComparer.Instance);
        int last = -1;
        foreach (var (e, look, box) in elements)
        {
            seen.Add(e);
            // elements that stay must keep their order: one drawn over another now is drawn over it again
            if (_order.TryGetValue(e, out int at))
            {
                if (at < last) return null;
                last = at;
            }
            if (_drawn.TryGetValue(e, out var before) && before.look == look) continue;
            Changed.Add(e);
            _changed.Mark(box);
            if (_drawn.ContainsKey(e)) _changed.Mark(before.reach);
        }
        foreach (var (e, before) in _drawn)
            if (!seen.Contains(e)) _changed.Mark(before.reach);
        IReadOnlyList<Rectangle> pieces = _changed.Rectangles;
        if (pieces.Count > MostPieces)
        {
            // many small changes (signs over the tiles after a build): fewer, larger pieces, not the whole interface
            pieces = Merge(pieces, MostPieces);
            foreach (var piece in pieces) _changed.Fill(piece);
        }
        if (pieces.Count == 0 || pieces.Sum(p => (double)p.Width * p.Height) > MostOfTheWindow * width * height) return null;
        return pieces;
    }

    /// <summary>
    /// Joins pieces that do not overlap into at most <paramref name="most"/> that do not overlap either, each join
    /// the one that adds the fewest pixels; a join that reaches over another piece takes that one in too.
    /// </summary>
    public static List<Rectangle> Merge(IReadOnlyList<Rectangle> pieces, int most)
    {
        var list = pieces.ToList();
        while (list.Count > Math.Max(1, most))
        {
            int bestA = 0, bestB = 1;
            double bestCost = double.MaxValue;
            for (int a = 0; a < list.Count; a++)
                for (int b = a + 1; b < list.Count; b++)
                {
                    var u = Union(list[a], list[b]);
                    double cost = (double)u.Width * u.Height - (double)list[a].Width * list[a].Height - (double)list[b].Width * list[b].Height;
                    if (cost < bestCost)
                    {
                        bestCost = cost;
                        (bestA, bestB) = (a, b);
                    }
                }
            var joined = Union(list[bestA], list[bestB]);
            list.RemoveAt(bestB);
            list.RemoveAt(bestA);
            for (bool grew = true; grew;)
            {
                grew = false;
                for (int i = list.Count - 1; i >= 0; i--)
                    if (Overlaps(joined, list[i]))
                    {
                        joined = Union(joined, list[i]);
                        list.RemoveAt(i);
                        grew = true;
                    }
            }
            list.Add(joined);
        }
        return list;
    }

    private static bool Overlaps(Rectangle a, Rectangle b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    /// <summary>Whether a rectangle lies in the pieces being drawn again.</summary>
    public bool Inside(Rectangle r) => _changed.Covers(r);

    /// <summary>Whether an element's drawing may reach into a rectangle (by where it reached the last time, or
    /// for a changed element where it may paint now).</summary>
    public bool Touches(UiElement e, Rectangle box, Rectangle piece)
    {
        var reach = !Changed.Contains(e) && _drawn.TryGetValue(e, out var before) ? before.reach : box;
        return reach.Width > 0 && reach.Height > 0 && Overlaps(reach, piece);
    }

    /// <summary>An element begins to draw; what it marks is where its drawing reaches.</summary>
    public void Begin(UiElement e, long look)
    {
        End();
        _current = e;
        // drawn in several pieces: where it reached in the earlier ones counts too
        _currentReach = _next.TryGetValue(e, out var earlier) ? earlier.reach : default;
        _next[e] = (look, _currentReach);
    }

    /// <summary>A mark of the element drawing now.</summary>
    public void Marked(Rectangle r)
    {
        if (_current == null) return;
        _currentReach = _currentReach.Width <= 0 ? r : Union(_currentReach, r);
    }

    /// <summary>The element drawing now is done.</summary>
    public void End()
    {
        if (_current != null) _next[_current] = (_next[_current].look, _currentReach);
        _current = null;
    }

    /// <summary>A whole drawing ended: what it drew is what is known.</summary>
    public void DrewWhole(long whole, IReadOnlyList<(UiElement e, long look, Rectangle box)> elements)
    {
        End();
        KeepOrder(elements);
        (_drawn, _next) = (_next, _drawn);
        _next.Clear();
        _whole = whole;
        _known = true;
    }

    /// <summary>A drawing of pieces ended: the elements drawn again are known anew, the others as they were.</summary>
    public void DrewPieces(IReadOnlyList<(UiElement e, long look, Rectangle box)> elements)
    {
        End();
        KeepOrder(elements);
        var kept = new Dictionary<UiElement, (long look, Rectangle reach)>(ReferenceEqualityComparer.Instance);
        foreach (var (e, look, _) in elements)
        {
            if (_next.TryGetValue(e, out var now))
            {
                // drawn in several pieces: where it reached in any of them, and before where it did not change
                var reach = _drawn.TryGetValue(e, out var before) && before.look == look ? Union(before.reach, now.reach) : now.reach;
                kept[e] = (look, reach);
            }
            else kept[e] = (look, _drawn.TryGetValue(e, out var before) && before.look == look ? before.reach : default);
        }
        _drawn = kept;
        _next.Clear();
    }

    private void KeepOrder(IReadOnlyList<(UiElement e, long look, Rectangle box)> elements)
    {
        _order.Clear();
        for (int i = 0; i < elements.Count; i++) _order[elements[i].e] = i;
    }

    /// <summary>The next drawing must be whole (the cache was made anew).</summary>
    public void Forget() => _known = false;

    private static Rectangle Union(Rectangle a, Rectangle b)
    {
        if (a.Width <= 0) return b;
        if (b.Width <= 0) return a;
        float x = MathF.Min(a.X, b.X), y = MathF.Min(a.Y, b.Y);
        return new Rectangle(x, y, MathF.Max(a.X + a.Width, b.X + b.Width) - x, MathF.Max(a.Y + a.Height, b.Y + b.Height) - y);
    }
}
