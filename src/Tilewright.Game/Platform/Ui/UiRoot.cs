namespace Tilewright.Platform.Ui;

/// <summary>The top of a scene's UI tree: layout, lookup by name and the pointer-over-UI test.</summary>
public sealed partial class UiRoot : UiPanel
{
    /// <summary>The screen in reference units; the desktop sets it from the window each frame.</summary>
    public float ScreenWidth { get; set; } = 1280;
    public float ScreenHeight { get; set; } = 720;
    /// <summary>Projects a world point to reference-space screen coordinates (set by the desktop; null headless).</summary>
    public Func<System.Numerics.Vector3, (float x, float y)?>? WorldToScreen { get; set; }

    /// <summary>Window pixels per reference unit; the desktop sets it with the window size.</summary>
    public float PixelScale { get; set; } = 1;

    public UiRoot() { Name = "ui"; Width = 1280; Height = 720; }

    /// <summary>The first shown element of that name in tree order, else the first hidden one.</summary>
    public UiElement? Find(string name)
    {
        // taps look names up many times a frame; the index is made again only after the trees changed
        if (_byName == null || _indexedAt != TreeVersion)
        {
            _byName = new Dictionary<string, List<UiElement>>(StringComparer.Ordinal);
            foreach (var e in Descendants())
            {
                if (!_byName.TryGetValue(e.Name, out var list)) _byName[e.Name] = list = new List<UiElement>();
                list.Add(e);
            }
            _indexedAt = TreeVersion;
        }
        if (!_byName.TryGetValue(name, out var named)) return null;
        foreach (var e in named)
            if (e.IsShown) return e;
        return named[0];
    }

    private Dictionary<string, List<UiElement>>? _byName;
    private int _indexedAt;
    /// <summary>Goes up whenever this tree gains, loses or renames an element.</summary>
    internal int TreeVersion { get; set; }

    /// <summary>Window pixels per reference unit for a window: one uniform scale, so the reference space keeps
    /// 1280×720 on its shorter side and grows along the longer one.</summary>
    public static float ScaleFor(int pixelWidth, int pixelHeight) => MathF.Max(0.1f, MathF.Min(pixelWidth / 1280f, pixelHeight / 720f));

    /// <summary>The interface sizes a window may use: below 1 the reference space grows, above 1 it shrinks and the
    /// windows that no longer fit scroll.</summary>
    public static float ClampScale(float uiScale) => Math.Clamp(uiScale, 0.5f, 1.5f);

    /// <summary>Lays the tree out for a window of that many pixels; a <paramref name="uiScale"/> below 1 draws the
    /// UI smaller, so the reference space grows and everything still fits; above 1 it draws it larger.</summary>
    public void SetWindow(int pixelWidth, int pixelHeight, float uiScale = 1)
    {
        _window = (pixelWidth, pixelHeight, uiScale);
        Relayout();
    }

    private (int Width, int Height, float Scale)? _window;

    /// <summary>Lays the tree out again for the window last set, as the shown screens now need (the scene does it
    /// every tick, so a screen that keeps its room gets it the frame it shows).</summary>
    public void Relayout()
    {
        if (_window is not { } window) return;
        var (pixelWidth, pixelHeight, uiScale) = window;
        float fit = ScaleFor(pixelWidth, pixelHeight), scale = ClampScale(uiScale);
        // a shown screen that cannot scroll keeps the least room its parts fit
        if (scale > 1 && RoomNeeded() is var (width, height) && width > 0)
            scale = MathF.Max(1, MathF.Min(scale, MathF.Min(pixelWidth / (fit * width), pixelHeight / (fit * height))));
        PixelScale = fit * scale;
        ScreenWidth = pixelWidth / PixelScale;
        ScreenHeight = pixelHeight / PixelScale;
        // screens that do not scroll (the play screen) place their parts for the room there is
        foreach (var arrange in _arrangers.Values) arrange(this);
    }

    private readonly Dictionary<string, Action<UiRoot>> _arrangers = new(StringComparer.Ordinal);

    /// <summary>Runs <paramref name="arrange"/> each time the tree is laid out, after the screen's size is known; a
    /// second call with the same key replaces the first.</summary>
    public void ArrangeWith(string key, Action<UiRoot> arrange) => _arrangers[key] = arrange;

    /// <summary>The window in pixels.</summary>
    public (int width, int height) WindowPixels => ((int)MathF.Round(ScreenWidth * PixelScale), (int)MathF.Round(ScreenHeight * PixelScale));

    /// <summary>An element's rectangle in window pixels.</summary>
    public UiRect PixelRectOf(UiElement e)
    {
        var r = RectOf(e);
        return new UiRect(r.X * PixelScale, r.Y * PixelScale, r.Width * PixelScale, r.Height * PixelScale);
    }


    public T? Find<T>(string name) where T : UiElement => Find(name) as T;

    /// <summary>The rectangle of an element in reference space.</summary>
    public UiRect RectOf(UiElement e)
    {
        var placed = PlacedRect(e);
        // a window's card taller or wider than the screen scrolls inside it
        if (e.Parent is { Modal: true } window && e.WorldAnchor == null) placed = Scrolled(window, placed);
        return e.StaysInView ? KeptInView(placed) : placed;
    }

    private UiRect PlacedRect(UiElement e)
    {
        if (e is UiRoot) return new UiRect(0, 0, ScreenWidth, ScreenHeight);
        if (e.WorldAnchor is { } world && WorldToScreen?.Invoke(world) is { } p)
            return new UiRect(p.x - e.Width / 2 + e.X, p.y - e.Height / 2 + e.Y, e.Width, e.Height);
        var parent = e.Parent == null ? new UiRect(0, 0, ScreenWidth, ScreenHeight) : RectOf(e.Parent);
        if (e.Parent is UiGridLayout grid)
        {
            var index = ShownIndex(grid, e);
            if (index >= 0)
            {
                int columns = Math.Max(1, grid.Columns), col = index % columns, row = index / columns;
                float left = parent.X;
                if (grid.Centred)
                {
                    int inRow = Math.Min(columns, ShownCount(grid) - row * columns);
                    left += (parent.Width - (inRow * grid.CellWidth + (inRow - 1) * grid.Spacing)) / 2;
                }
                return new UiRect(left + col * (grid.CellWidth + grid.Spacing), parent.Y + row * (grid.CellHeight + grid.Spacing),
                    grid.CellWidth, grid.CellHeight);
            }
        }
        if (e.Anchor == Anchor.Stretch)
            return new UiRect(parent.X + e.X, parent.Y + e.Y, parent.Width - 2 * e.X, parent.Height - 2 * e.Y);
        float ax = e.Anchor switch
        {
            Anchor.TopLeft or Anchor.Left or Anchor.BottomLeft => 0f,
            Anchor.Top or Anchor.Centre or Anchor.Bottom => 0.5f,
            _ => 1f,
        };
        float ay = e.Anchor switch
        {
            Anchor.TopLeft or Anchor.Top or Anchor.TopRight => 0f,
            Anchor.Left or Anchor.Centre or Anchor.Right => 0.5f,
            _ => 1f,
        };
        return new UiRect(parent.X + ax * (parent.Width - e.Width) + e.X, parent.Y + ay * (parent.Height - e.Height) + e.Y,
            e.Width, e.Height);
    }

    private static int ShownCount(UiGridLayout grid) => grid.Children.Count(c => c.Shown);

    /// <summary>Where <paramref name="e"/> stands among the grid's shown cells, or −1 while it is hidden.</summary>
    private static int ShownIndex(UiGridLayout grid, UiElement e)
    {
        int index = 0;
        foreach (var c in grid.Children)
        {
            if (!c.Shown) continue;
            if (ReferenceEquals(c, e)) return index;
            index++;
        }
        return -1;
    }

    /// <summary>The top-most shown element that catches the pointer at a reference-space point.</summary>
    public UiElement? HitTest(float x, float y)
    {
        UiElement? hit = null;
        Visit(this, e => { if (e.BlocksPointer && RectOf(e).Contains(x, y)) hit = e; });
        return hit;
    }

    public bool IsPointerOverUi(float x, float y) => HitTest(x, y) != null;

    /// <summary>The close button of the top-most open window that has one and can be pressed now, or null.</summary>
    public UiButton? TopEscapeButton()
    {
        UiButton? top = null;
        Visit(this, e => { if (e.EscapeButton is { } b && b.IsShown && UiInput.Usable(b)) top = b; });
        return top;
    }

    /// <summary>The tooltip of the element under a reference-space point, or of the nearest parent that has one.</summary>
    public string? TooltipAt(float x, float y)
    {
        for (var e = HitTest(x, y); e != null; e = e.Parent)
            if (e.Tooltip.Length > 0) return e.Tooltip;
        return null;
    }

    /// <summary>Where the pointer is, in reference space; set by the desktop each frame, moved by scripts.</summary>
    public (float x, float y)? Pointer { get; set; }

    public bool IsPointerOverUi() => Pointer is { } p && IsPointerOverUi(p.x, p.y);

    /// <summary>The control the keyboard or pad focus is on (drawn with a ring), or null.</summary>
    public UiElement? KeyboardFocus { get; internal set; }

    /// <summary>The text field that typing goes into, or null.</summary>
    public UiTextField? FocusedField { get; internal set; }

    /// <summary>Shown elements in drawing order (parents before children, lower layers first).</summary>
    public static void Visit(UiElement e, Action<UiElement> visit)
    {
        foreach (var c in e.DrawOrder)
        {
            if (!c.Shown) continue;
            visit(c);
            Visit(c, visit);
        }
    }
}
