namespace Tilewright.Platform.Ui;

// Adverts and floating signs step aside for what the player can press.
public sealed partial class UiRoot
{
    private readonly List<UiElement> _overlays = new();
    private readonly List<UiRect> _obstacles = new();

    /// <summary>Places every element that gives way (an advert, a floating sign) where it lies over no control or
    /// card the player can press now: its own place, else the first clear one of its other places, else it is not
    /// drawn this frame. Run once a frame after the game has changed the tree; an element over the board waits for
    /// the camera's projection (without one its place on screen is unknown and it stays as it is).</summary>
    public void KeepOverlaysClear()
    {
        _overlays.Clear();
        foreach (var e in Descendants())
            if (e.GivesWay) _overlays.Add(e);
        if (_overlays.Count == 0) return;

        _obstacles.Clear();
        Visit(this, e =>
        {
            if (IsObstacle(e) && !InOverlay(e)) _obstacles.Add(RectOf(e));
        });
        foreach (var o in _overlays)
        {
            if (!o.ShownByOwner || o.WorldAnchor != null && WorldToScreen == null)
            {
                o.GaveWay = false;
                continue;
            }
            var home = o.HomePlace ??= (o.Anchor, o.X, o.Y);
            bool placed = false;
            foreach (var place in o.OtherPlaces.Prepend(home))
            {
                (o.Anchor, o.X, o.Y) = place;
                if (Clear(RectOf(o)))
                {
                    placed = true;
                    break;
                }
            }
            if (!placed) (o.Anchor, o.X, o.Y) = home;
            o.GaveWay = !placed;
        }
    }

    /// <summary>What an advert or a sign must not lie over: a control that takes a press now, or a card or bar (one
    /// that lets presses through to a swipe, as the gallery's, is still read).</summary>
    private static bool IsObstacle(UiElement e) => e switch
    {
        UiButton or UiToggle or UiSlider or UiDropdown or UiTextField => e.Interactable && e.BlocksPointer,
        UiPanel p => p.Style is "card" or "bar" && p is not UiRoot,
        _ => false,
    };

    private static bool InOverlay(UiElement e)
    {
        for (var p = e; p != null; p = p.Parent)
            if (p.GivesWay) return true;
        return false;
    }

    private bool Clear(UiRect r)
    {
        foreach (var b in _obstacles)
            if (r.X < b.X + b.Width && b.X < r.X + r.Width && r.Y < b.Y + b.Height && b.Y < r.Y + r.Height) return false;
        return true;
    }
}
