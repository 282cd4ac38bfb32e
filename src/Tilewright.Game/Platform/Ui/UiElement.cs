using System.Numerics;

namespace Tilewright.Platform.Ui;

/// <summary>
/// A retained UI element. Sizes and offsets are in a 1280×720 reference space; the desktop scales it
/// to the window. Game code only sets state; the desktop draws whatever tree it is given.
/// </summary>
public abstract class UiElement
{
    private readonly List<UiElement> _children = new();
    // the children by layer, kept until they or their layers change: the interface is walked in this order several times a frame
    private UiElement[]? _drawOrder;
    private string _name = "";
    private int _layer;

    /// <summary>Tells the root of this element's tree that it gained, lost or renamed an element: its lookups by
    /// name rebuild then. Each tree counts its own changes, so scenes on other threads never touch it.</summary>
    private void TreeChanged()
    {
        var e = this;
        while (e.Parent != null) e = e.Parent;
        if (e is UiRoot root) root.TreeVersion++;
    }

    public string Name
    {
        get => _name;
        set
        {
            _name = value;
            TreeChanged();
        }
    }
    private bool _shown = true;
    /// <summary>Shown by itself (never while <see cref="Withheld"/>); <see cref="IsShown"/> also asks the parents.</summary>
    public bool Shown { get => _shown && !Withheld && !GaveWay && !PagedOut; set => _shown = value; }
    /// <summary>Shown but for the page its grid shows now (see <see cref="UiGridLayout.PageSize"/>).</summary>
    public bool ShownOnAnyPage => _shown && !Withheld && !GaveWay;
    /// <summary>A cell of a paged grid that stands on another page than the one shown.</summary>
    public bool PagedOut { get; internal set; }
    /// <summary>Kept hidden whatever shows it, while the mode being played forbids the control (a restart in a
    /// no-mercy run) or the screen's layout has moved its contents elsewhere (a side panel whose entries joined the
    /// paged bar): the many paths that show a screen's controls need not each know the mode or the layout.</summary>
    public bool Withheld { get; set; }
    /// <summary>Shown as its owner asks, before <see cref="Withheld"/> and <see cref="GaveWay"/> are heard.</summary>
    public bool ShownByOwner => _shown;
    /// <summary>An advert or a floating sign: drawn over the interface, it never lies over a control or a card the
    /// player can press. It moves to the first of <see cref="OtherPlaces"/> that is clear, else it is not drawn
    /// until its place clears (see <see cref="UiRoot.KeepOverlaysClear"/>).</summary>
    public bool GivesWay { get; set; }
    /// <summary>A control of a scrolling window that the player always needs (close, paging): it stays at the edge of
    /// the screen while the rest of its card scrolls past, drawn over its siblings of the same layer.</summary>
    public bool StaysInView
    {
        get => _staysInView;
        set
        {
            if (_staysInView == value) return;
            _staysInView = value;
            if (Parent != null) Parent._drawOrder = null;
        }
    }
    private bool _staysInView;
    /// <summary>Where an element that gives way may stand instead of its own place, tried in order.</summary>
    public List<(Anchor Anchor, float X, float Y)> OtherPlaces { get; } = new();
    /// <summary>True while the element gives way and no place of it is clear.</summary>
    public bool GaveWay { get; internal set; }
    // the element's own place, kept while it stands in another
    internal (Anchor Anchor, float X, float Y)? HomePlace;
    public Anchor Anchor { get; set; } = Anchor.TopLeft;
    /// <summary>Offset from the anchor point (positive x right, positive y down).</summary>
    public float X { get; set; }
    public float Y { get; set; }
    public float Width { get; set; } = 100;
    public float Height { get; set; } = 40;
    public Rgba Colour { get; set; } = Rgba.White;
    /// <summary>When set, the element is placed over this world point (projected by the camera) instead of its anchor.</summary>
    public Vector3? WorldAnchor { get; set; }
    /// <summary>Catches the pointer: counts for the pointer-over-UI test and stops taps reaching the board.</summary>
    public bool BlocksPointer { get; set; } = true;
    /// <summary>A window over the rest: while it is shown, the focus stays among its controls.</summary>
    public bool Modal { get; set; }
    /// <summary>Drawing order among siblings; higher draws later (on top).</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (_layer == value) return;
            _layer = value;
            if (Parent != null) Parent._drawOrder = null;
        }
    }
    /// <summary>The reference space this element is laid out for, when it cannot scroll: while it is shown, an
    /// interface size above 100 % grows the interface no further than leaves this much room.</summary>
    public (float Width, float Height)? NeedsRoom { get; set; }
    /// <summary>For a window whose card does not fit the screen: how far the card is scrolled, in reference units.</summary>
    public float ScrollX { get; set; }
    public float ScrollY { get; set; }
    /// <summary>For a window: the button that closes it, which Escape presses while the window is the top one open.</summary>
    public UiButton? EscapeButton { get; set; }
    /// <summary>What the element is for, shown beside the pointer when it rests on it; empty for none.</summary>
    public string Tooltip { get; set; } = "";
    /// <summary>The text key of <see cref="Tooltip"/>, so a change of language rewrites it.</summary>
    public string? TooltipKey { get; set; }
    /// <summary>The keyboard shortcut the tooltip names after its text ("Ctrl+Z"), or null.</summary>
    public string? TooltipShortcut { get; set; }
    /// <summary>The action whose key <see cref="TooltipShortcut"/> names, so a rebind or a pad rewrites it.</summary>
    public string? ShortcutAction { get; set; }
    /// <summary>Renderer style hint ("card", "bar", "pill", …); rules never read it.</summary>
    public string Style { get; set; } = "";

    public UiElement? Parent { get; private set; }
    public IReadOnlyList<UiElement> Children => _children;

    public bool IsShown => Shown && (Parent?.IsShown ?? true);

    private bool _interactable = true;

    /// <summary>False while the player may not use it (greyed out); it is still drawn. An element under an
    /// <see cref="Inert"/> one reads false too, and keeps its own value for when that ends.</summary>
    public bool Interactable
    {
        get => _interactable && !UnderInert;
        set => _interactable = value;
    }

    /// <summary>Set while something lies over this part (an end screen over the level view): it and everything under
    /// it are drawn and answered as not usable, whatever they are by themselves.</summary>
    public bool Inert { get; set; }

    private bool UnderInert
    {
        get
        {
            for (var e = this; e != null; e = e.Parent)
                if (e.Inert) return true;
            return false;
        }
    }

    /// <summary>The root of the tree the element hangs in, or null while it hangs in none.</summary>
    public UiRoot? Root
    {
        get
        {
            var e = this;
            while (e.Parent != null) e = e.Parent;
            return e as UiRoot;
        }
    }

    public T Add<T>(T child) where T : UiElement
    {
        if (child.Parent is { } before)
        {
            before._children.Remove(child);
            before._drawOrder = null;
        }
        child.Parent = this;
        _children.Add(child);
        _drawOrder = null;
        TreeChanged();
        return child;
    }

    public void Remove(UiElement child)
    {
        if (_children.Remove(child)) child.Parent = null;
        _drawOrder = null;
        TreeChanged();
    }

    public void ClearChildren()
    {
        foreach (var c in _children) c.Parent = null;
        _children.Clear();
        _drawOrder = null;
        TreeChanged();
    }

    /// <summary>The children in drawing order: lower layers first, siblings of one layer as they were added, those that
    /// stay in view last (the card scrolls under them).</summary>
    internal UiElement[] DrawOrder => _drawOrder ??= _children.OrderBy(c => c._layer).ThenBy(c => c._staysInView).ToArray();

    /// <summary>Every element below this one in tree order (an element, then its children, then its next sibling).</summary>
    public IEnumerable<UiElement> Descendants()
    {
        // one explicit stack instead of an iterator per level: lookups by name walk this on every tap
        var stack = new Stack<(UiElement Node, int Next)>();
        stack.Push((this, 0));
        while (stack.Count > 0)
        {
            var (node, next) = stack.Pop();
            if (next >= node._children.Count) continue;
            stack.Push((node, next + 1));
            var child = node._children[next];
            yield return child;
            stack.Push((child, 0));
        }
    }

    public override string ToString() => $"{GetType().Name} {Name}";
}
