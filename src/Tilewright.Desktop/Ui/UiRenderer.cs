using System.Numerics;
using Raylib_cs;
using Tilewright.Desktop.Hosting;
using Tilewright.Platform.Ui;

namespace Tilewright.Desktop.Ui;

/// <summary>
/// Draws any UI tree the game builds, scaled from the 1280×720 reference space: rounded panels with
/// soft shadows, labels in the TrueType font, buttons with hover/pressed/disabled looks, pictures,
/// sliders, toggles and dropdowns. It only reads the tree.
/// </summary>
public sealed class UiRenderer
{
    private readonly TextDrawer _text;
    private readonly TooltipDrawer _tooltip;
    private readonly ModelPictures _pictures;
    /// <summary>
    /// Open dropdowns met during the tree walk, with their closed box in window pixels. Dropdown
    /// adds them, and DrawTree clears the list before each walk and draws from it afterwards.
    /// </summary>
    private readonly List<(UiDropdown drop, Rectangle box)> _openLists = new();
    private readonly PanelShadow _shadow = new();
    private readonly UiLayerCache? _cache;
    private bool _cacheStarted;
    /// <summary>
    /// Window pixels per reference unit, taken from the view at the start of each DrawTree.
    /// </summary>
    private float _scale = 1;

    /// <param name="cached">Keep the drawn interface in a texture and draw it afresh only when the tree changes.</param>
    /// <param name="multisampled">The window is multisampled: the cache draws with as many samples, so edges stay as smooth.</param>
    public UiRenderer(FontSet fonts, ModelPictures pictures, bool cached = false, bool multisampled = false)
    {
        _text = new TextDrawer(fonts);
        _tooltip = new TooltipDrawer(_text);
        _pictures = pictures;
        if (cached)
        {
            _cache = new UiLayerCache(multisampled);
            _cache.Coverage.Marked = OnMarked;
        }
    }

    /// <summary>How many frames drew the tree afresh and how many reused the cached one (all fresh without a cache).</summary>
    public (int fresh, int reused) CacheUse => _cache is { } c ? (c.Use.fresh + _fresh, c.Use.reused) : (_fresh, 0);
    private int _fresh;

    /// <summary>How many changes of the interface were drawn in pieces (counted among the fresh drawings too).</summary>
    public int Pieces => _cache?.Pieces ?? 0;

    private static readonly Color Ink = new(44, 48, 62, 255);

    /// <summary>What <see cref="Prepare"/> settled for this frame's <see cref="Draw"/>: show the cache, or draw the tree.</summary>
    private bool? _cachedThisFrame;

    /// <summary>
    /// Draws the interface afresh into its cache when it changed; call before the window's frame begins (the
    /// drawing into a texture would otherwise cut the window's pass in two). <see cref="Draw"/> does it itself
    /// when it was not called.
    /// </summary>
    /// <param name="worldLayer">False while the camera hides the board's floating labels and icons (a grid is building).</param>
    /// <param name="busy">The frame already merges the board or draws the shadow map: a change of the interface waits
    /// for a frame of its own (in the first two frames of such a run), so a build's work is spread over several frames.</param>
    public void Prepare(UiRoot root, ViewSpace view, UiElement? pressed, bool worldLayer = true, bool busy = false)
    {
        _tooltip.Timer.Update(root, Raylib.GetTime());
        // with a cache the first frame draws straight into the window too: the cache's two window-sized textures,
        // new memory the software renderer clears, would add a good part of the first frame's time; the next frame makes them
        if (_cache == null || !_cacheStarted)
        {
            _cacheStarted = true;
            _cachedThisFrame = false;
            return;
        }
        var signature = UiSignature.Of(root, view, pressed, worldLayer, _pictures.Count) ^ _tooltip.Timer.State ^ ((long)Vision << 40);
        bool waits = _wait.Waits(busy);
        if (_cache.Shows(signature))
        {
            _cachedThisFrame = _cache.Refresh(signature, () => { });
            return;
        }
        if (waits && _cache.Keep())
        {
            _cachedThisFrame = true;
            return;
        }
        // a change: drawn again only where it is, when it is small and the rest of the interface stays as it was
        var (elements, whole) = Elements(root, view, pressed, worldLayer);
        if (whole != null && _changes.Plan(whole.Value, elements, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()) is { } pieces
            && _cache.RefreshPieces(signature, pieces, piece => DrawPiece(root, view, pressed, worldLayer, piece)))
        {
            _changes.DrewPieces(elements);
            _cachedThisFrame = true;
            return;
        }
        _cachedThisFrame = _cache.Refresh(signature, () => DrawTree(root, view, pressed, worldLayer, _cache.Coverage));
        if (whole != null) _changes.DrewWhole(whole.Value, elements);
        else _changes.Forget();
    }

    /// <summary>
    /// Each element the tree draws, with its look and the box it may paint (its shadow included; nothing for a
    /// clear container), and a hash of what concerns the whole interface: null when something drawn over
    /// the whole of it (a tooltip, the keyboard's ring, an open list, a scroll bar) is there.
    /// </summary>
    private (List<(UiElement e, long look, Rectangle box)> elements, long? whole) Elements(UiRoot root, ViewSpace view, UiElement? pressed, bool worldLayer)
    {
        float scale = view.Scale;
        float reach = PanelShadow.Margin(scale) + 1;
        var elements = new List<(UiElement, long, Rectangle)>();
        var whole = new HashCode();
        whole.Add(Raylib.GetScreenWidth()); whole.Add(Raylib.GetScreenHeight()); whole.Add(scale); whole.Add(worldLayer);
        whole.Add(_pictures.Count); whole.Add(Vision);
        bool overAll = _tooltip.Timer.State != 0 || root.KeyboardFocus is { IsShown: true }
                       || root.TopModal() is { } window && root.ScrollRange(window) is var (x, y) && (x > 0 || y > 0);
        _looks.Clear();
        UiRoot.Visit(root, e =>
        {
            if (!e.IsShown) return;
            if (!worldLayer && IsOverWorld(e)) return;
            if (e is UiDropdown { Open: true }) overAll = true;
            var r = root.RectOf(e);
            var box = new Rectangle(r.X * scale, r.Y * scale, r.Width * scale, r.Height * scale);
            long look = UiSignature.OfElement(root, e, pressed);
            _looks[e] = look;
            elements.Add((e, look, PaintsBox(e) || e is UiLabel ? Inflate(box, reach) : default));
        });
        return (elements, overAll ? null : whole.ToHashCode());
    }

    /// <summary>Draws the elements that reach into one piece of the window (the scissor holds the rest back); false
    /// when a changed element drew outside the pieces being drawn again.</summary>
    private bool DrawPiece(UiRoot root, ViewSpace view, UiElement? pressed, bool worldLayer, Rectangle piece)
    {
        _piece = piece;
        _overflow = false;
        DrawTree(root, view, pressed, worldLayer, _cache!.Coverage);
        _piece = null;
        return !_overflow;
    }

    /// <summary>A mark of the element being drawn: where its drawing reaches; a changed one must stay in the pieces.</summary>
    private void OnMarked(Rectangle r)
    {
        _changes.Marked(r);
        if (_piece != null && _drawing is { } e && _changes.Changed.Contains(e) && !_changes.Inside(r)) _overflow = true;
    }

    private readonly UiChanges _changes = new();
    /// <summary>A change waits two frames at most: a build's merge, then its shadow map, then the interface.</summary>
    private readonly ChangeWait _wait = new(2);
    private readonly Dictionary<UiElement, long> _looks = new(ReferenceEqualityComparer.Instance);
    private Rectangle? _piece;
    private bool _overflow;
    private UiElement? _drawing;

    /// <summary>Draws the interface into the window: the cache where <see cref="Prepare"/> kept it, else the tree itself.</summary>
    /// <param name="worldLayer">False while the camera hides the board's floating labels and icons (a grid is building).</param>
    public void Draw(UiRoot root, ViewSpace view, UiElement? pressed, bool worldLayer = true)
    {
        if (_cachedThisFrame == null) Prepare(root, view, pressed, worldLayer);
        if (_cachedThisFrame == true) _cache!.Show();
        else
        {
            _fresh++;
            DrawTree(root, view, pressed, worldLayer, null);
        }
        _cachedThisFrame = null;
    }

    private void DrawTree(UiRoot root, ViewSpace view, UiElement? pressed, bool worldLayer, UiCoverage? coverage)
    {
        _scale = view.Scale;
        _text.UnitScale = _scale;
        _openLists.Clear();
        _text.Coverage = coverage;
        // panels and buttons cast their shadow this far past their box
        float reach = PanelShadow.Margin(_scale) + 1;
        UiRoot.Visit(root, e =>
        {
            if (!e.IsShown) return;
            if (!worldLayer && IsOverWorld(e)) return;
            var r = root.RectOf(e);
            var box = new Rectangle(r.X * _scale, r.Y * _scale, r.Width * _scale, r.Height * _scale);
            bool paints = PaintsBox(e);
            if (_piece is { } piece && !_changes.Touches(e, paints || e is UiLabel ? Inflate(box, reach) : default, piece)) return;
            if (coverage != null && _looks.TryGetValue(e, out var look))
            {
                _changes.Begin(e, look);
                _drawing = e;
            }
            DrawElement(e, box, ReferenceEquals(e, pressed));
            if (paints) coverage?.Mark(Inflate(box, reach));
            _drawing = null;
        });
        _changes.End();
        foreach (var (drop, box) in _openLists)
        {
            DrawOptions(drop, box);
            coverage?.Mark(Inflate(box with { Height = box.Height * (drop.Options.Count + 1) }, reach));
        }
        if (root.KeyboardFocus is { IsShown: true } focus && (worldLayer || !IsOverWorld(focus)))
            coverage?.Mark(FocusRing(root.RectOf(focus)));
        if (ScrollBar(root) is { } bar) coverage?.Mark(bar);
        if (_tooltip.Draw(_scale) is { } tip) coverage?.Mark(tip);
    }

    /// <summary>The keyboard's focus: a bright ring with a dark edge round the control, seen on light and dark alike.</summary>
    private Rectangle FocusRing(UiRect r)
    {
        var box = new Rectangle((r.X - 5) * _scale, (r.Y - 5) * _scale, (r.Width + 10) * _scale, (r.Height + 10) * _scale);
        float round = Roundness(box, 14);
        Raylib.DrawRectangleRoundedLinesEx(box, round, 12, Px(4), new Color(255, 196, 40, 255));
        var outer = Inflate(box, Px(2));
        Raylib.DrawRectangleRoundedLinesEx(outer, Roundness(outer, 16), 12, Px(1.5f), new Color(30, 34, 46, 220));
        return Inflate(outer, Px(2));
    }

    /// <summary>Thin bars at the screen's right and bottom edges while the top window scrolls that way: how much
    /// there is and where it stands.</summary>
    private Rectangle? ScrollBar(UiRoot root)
    {
        if (root.TopModal() is not { } window) return null;
        var (rangeX, rangeY) = root.ScrollRange(window);
        if (rangeX <= 0 && rangeY <= 0) return null;
        float w = root.ScreenWidth, h = root.ScreenHeight;
        Rectangle? marked = null;
        if (rangeY > 0)
            marked = Bar(new Rectangle(Px(w - 10), Px(6), Px(6), Px(h - 12)), h / (h + rangeY), window.ScrollY / rangeY, vertical: true);
        if (rangeX > 0)
        {
            var across = Bar(new Rectangle(Px(6), Px(h - 10), Px(w - 22), Px(6)), w / (w + rangeX), window.ScrollX / rangeX, vertical: false);
            marked = marked is { } v ? new Rectangle(across.X, v.Y, v.X + v.Width - across.X, across.Y + across.Height - v.Y) : across;
        }
        return marked;
    }

    private static Rectangle Bar(Rectangle track, float visible, float at, bool vertical)
    {
        at = Math.Clamp(at, 0, 1);
        var thumb = vertical
            ? new Rectangle(track.X, track.Y + (track.Height - track.Height * visible) * at, track.Width, track.Height * visible)
            : new Rectangle(track.X + (track.Width - track.Width * visible) * at, track.Y, track.Width * visible, track.Height);
        Raylib.DrawRectangleRounded(track, 1f, 6, new Color(255, 255, 255, 90));
        Raylib.DrawRectangleRounded(thumb, 1f, 6, new Color(38, 44, 58, 200));
        return track;
    }

    /// <summary>
    /// Climbs from the element through its parents, so everything inside an anchored container is
    /// hidden along with it.
    /// </summary>
    private static bool IsOverWorld(UiElement e)
    {
        for (var x = e; x != null; x = x.Parent)
            if (x.WorldAnchor != null) return true;
        return false;
    }

    /// <summary>Whether an element paints its box; a label marks only its lines, a clear container nothing.</summary>
    private static bool PaintsBox(UiElement e) => e switch
    {
        UiLabel => false,
        UiImage i => i.Picture.Length > 0 || i.Colour.A > 0,
        UiButton or UiSlider or UiToggle or UiDropdown or UiTextField => true,
        UiPanel p => p.Style is "card" or "bar" or "pill" || p.Colour.A > 0,
        _ => true,
    };

    /// <summary>The player's colour vision: the warnings, gains and meters are drawn in a palette told apart under it.</summary>
    public Tilewright.Platform.ColourVision Vision { get; set; }

    private Color Col(Rgba c)
    {
        var m = VisionPalette.Map(c, Vision);
        return new(m.R, m.G, m.B, m.A);
    }
    private float Px(float reference) => reference * _scale;

    private void DrawElement(UiElement e, Rectangle box, bool pressed)
    {
        switch (e)
        {
            case UiButton b: Button(b, box, pressed); break;
            // Only text with all three channels above 200 gets a shadow: (230, 230, 230) does,
            // (255, 220, 100) does not.
            case UiLabel l: _text.Draw(l.Text, box, Px(l.FontSize), l.Bold, l.Align, Col(l.Colour), l.Colour.R > 200 && l.Colour.G > 200 && l.Colour.B > 200); break;
            // Has to come before the general image case; a pill image without a picture falls
            // through to that one and is drawn as a plain fill.
            case UiImage { Style: "pill" } badge when badge.Picture.Length > 0: Badge(badge, box); break;
            case UiImage i: Picture(i.Picture, box, Col(i.Colour), fillWhenEmpty: true, i.QuarterTurns); break;
            case UiSlider s: Slider(s, box); break;
            case UiToggle t: Toggle(t, box); break;
            case UiDropdown d: Dropdown(d, box); break;
            case UiTextField f: TextField(f, box); break;
            case UiPanel p: Panel(p, box); break;
        }
    }

    /// <summary>
    /// raylib takes roundness as a fraction of half the shorter side. A 12 unit radius at scale 1
    /// on a 200×40 box gives 24 / 40 = 0.6. The floor of 1 avoids dividing by zero, and a radius
    /// too large for the box ends at 1, fully round ends.
    /// </summary>
    private float Roundness(Rectangle box, float radiusRef) => Math.Clamp(Px(radiusRef) * 2 / MathF.Max(1, MathF.Min(box.Width, box.Height)), 0, 1);

    /// <summary>
    /// Turns roundness back into the pixel radius PanelShadow expects: 0.6 on a 40 pixel high box
    /// gives 12.
    /// </summary>
    private void Shadow(Rectangle box, float roundness, float strength = 1f) =>
        _shadow.Draw(box, roundness * MathF.Min(box.Width, box.Height) / 2, strength, _scale);

    /// <summary>
    /// For the three named styles a fully transparent colour means the style's own default fill;
    /// for any other style it means nothing is painted.
    /// </summary>
    private void Panel(UiPanel p, Rectangle box)
    {
        var fill = Col(p.Colour);
        switch (p.Style)
        {
            case "card":
                if (fill.A == 0) fill = new Color(255, 251, 244, 245);
                Shadow(box, Roundness(box, 16), 1.4f);
                Raylib.DrawRectangleRounded(box, Roundness(box, 16), 12, fill);
                Raylib.DrawRectangleRoundedLinesEx(box, Roundness(box, 16), 12, Px(1.2f), new Color(255, 255, 255, 140));
                break;
            case "bar":
                if (fill.A == 0) fill = new Color(255, 255, 255, 228);
                Shadow(box, Roundness(box, 12));
                Raylib.DrawRectangleRounded(box, Roundness(box, 12), 10, fill);
                break;
            case "pill":
                if (fill.A == 0) fill = new Color(255, 255, 255, 220);
                Shadow(box, 1f, 0.8f);
                Raylib.DrawRectangleRounded(box, 1f, 16, fill);
                break;
            default:
                if (fill.A > 0) Raylib.DrawRectangleRounded(box, Roundness(box, 8), 8, fill);
                break;
        }
    }

    private static Color Lighten(Color c, float f) => Raylib.ColorBrightness(c, f);

    /// <summary>
    /// Mixes one part colour with two parts grey and keeps 70% of the alpha. (200, 100, 50, 255)
    /// has grey 124 and becomes (149, 116, 99, 178).
    /// </summary>
    private static Color Desaturate(Color c)
    {
        int grey = (c.R * 30 + c.G * 59 + c.B * 11) / 100;
        return new Color((c.R + grey * 2) / 3, (c.G + grey * 2) / 3, (c.B + grey * 2) / 3, (int)(c.A * 0.7f));
    }

    /// <summary>
    /// A mostly see-through colour counts as light whatever its hue, so button text on it is dark.
    /// Slider and Toggle use the same test to swap an accent too pale to stand out.
    /// </summary>
    private static bool IsLight(Color c) => c.R * 0.3f + c.G * 0.59f + c.B * 0.11f > 150 || c.A < 90;

    private void Button(UiButton b, Rectangle box, bool pressed)
    {
        var fill = Col(b.Colour);
        if (fill.A == 0 && b.Text.Length == 0 && b.Picture.Length > 0)
        {
            // a bare picture button: the picture is the button
            if (b.Hovered && b.Interactable) Raylib.DrawRectangleRounded(box, Roundness(box, 10), 8, new Color(255, 255, 255, 70));
            Picture(b.Picture, Inflate(box, -Px(2)), b.Interactable ? Color.White : new Color(255, 255, 255, 120), false);
            return;
        }
        if (fill.A == 0) fill = new Color(255, 255, 255, 240);
        float roundness = b.Style == "pill" ? 1f : Roundness(box, 12);
        // A press on a disabled button has no effect on its look.
        bool down = pressed && b.Interactable;
        if (!b.Interactable) fill = Desaturate(fill);
        else if (down) fill = Lighten(fill, -0.12f);
        else if (b.Hovered) fill = Lighten(fill, 0.08f);

        // Pressed and disabled buttons cast no shadow, so they look flat against the panel.
        if (b.Interactable && !down) Shadow(box, roundness, b.Hovered ? 1.4f : 1f);
        // The box is a copy, so only this drawing moves; the outline, picture and text follow
        // because they are placed from it below.
        if (down) box.Y += Px(2);
        Raylib.DrawRectangleRounded(box, roundness, 10, fill);
        Raylib.DrawRectangleRoundedLinesEx(box, roundness, 10, Px(1), new Color(0, 0, 0, b.Hovered && b.Interactable ? 50 : 24));

        // Judged from the final fill, after any greying, darkening or lightening, so the text
        // contrasts with what is really shown.
        var textColour = IsLight(fill) ? Ink : Color.White;
        if (!b.Interactable) textColour = new Color(textColour.R, textColour.G, textColour.B, (byte)150);
        var inner = Inflate(box, -Px(6));
        bool hasPicture = b.Picture.Length > 0, hasText = b.Text.Length > 0;
        var tint = b.Interactable ? Color.White : new Color(210, 210, 210, 150);
        // 36% of the height, held between 12 and 24 reference units: a 50 pixel high button at
        // scale 1 gets 18.
        float size = Math.Clamp(box.Height * 0.36f, Px(12), Px(24));
        if (hasPicture && hasText)
        {
            // The shape picks the layout. At scale 1 a 120×100 button has an inner box of 108×88,
            // and 88 > 81 puts the picture above the text; a 200×50 one has 188×38 and puts them
            // side by side.
            if (inner.Height > inner.Width * 0.75f)
            {
                var pic = new Rectangle(inner.X, inner.Y, inner.Width, inner.Height * 0.68f);
                var label = new Rectangle(inner.X, inner.Y + inner.Height * 0.68f, inner.Width, inner.Height * 0.32f);
                Picture(b.Picture, pic, tint, false);
                _text.Draw(b.Text, label, MathF.Min(size, label.Height * 0.8f), true, TextAlign.Centre, textColour);
            }
            else
            {
                var pic = new Rectangle(inner.X, inner.Y, inner.Height, inner.Height);
                // The text gets what the square picture and the gap leave: 188 − 38 − 6 = 144
                // pixels in the 200×50 example.
                var label = new Rectangle(inner.X + inner.Height + Px(6), inner.Y, inner.Width - inner.Height - Px(6), inner.Height);
                Picture(b.Picture, pic, tint, false);
                _text.Draw(b.Text, label, size, true, TextAlign.Left, textColour);
            }
        }
        else if (hasPicture) Picture(b.Picture, inner, tint, false);
        else _text.Draw(b.Text, inner, size, true, TextAlign.Centre, textColour);
    }

    /// <summary>A picture on a round dark badge, so markers over the board read on grass, water and roofs alike.</summary>
    private void Badge(UiImage image, Rectangle box)
    {
        var sq = Square(box);
        var centre = new Vector2(sq.X + sq.Width / 2, sq.Y + sq.Height / 2);
        float r = sq.Width / 2;
        Raylib.DrawCircleV(centre + new Vector2(0, Px(2)), r, new Color(0, 0, 0, 60));
        Raylib.DrawCircleV(centre, r, new Color(44, 48, 62, 230));
        // The ring lies inside the radius, so it does not enlarge the badge.
        Raylib.DrawRing(centre, r - Px(2), r, 0, 360, 28, new Color(255, 255, 255, 200));
        // An inset of 16% on each side leaves 68% of the width, small enough for the picture's
        // corners to stay within the circle.
        Picture(image.Picture, Inflate(sq, -sq.Width * 0.16f), Color.White, false);
    }

    /// <summary>
    /// A negative distance shrinks the rectangle, which is how callers inset pictures and text.
    /// </summary>
    private static Rectangle Inflate(Rectangle r, float d) => new(r.X - d, r.Y - d, r.Width + 2 * d, r.Height + 2 * d);

    /// <summary>
    /// The largest square centred in the rectangle: 100×40 at the origin gives a 40×40 square at x
    /// = 30.
    /// </summary>
    private static Rectangle Square(Rectangle r)
    {
        float s = MathF.Min(r.Width, r.Height);
        return new Rectangle(r.X + (r.Width - s) / 2, r.Y + (r.Height - s) / 2, s, s);
    }

    private void Picture(string key, Rectangle box, Color tint, bool fillWhenEmpty, int quarterTurns = 0)
    {
        if (key.StartsWith("icon:", StringComparison.Ordinal))
        {
            var sq = Square(box);
            if (!IconPainter.Draw(key[5..], sq, tint, Vision)) IconPainter.Unknown(sq, tint);
        }
        else if (key.StartsWith(ModelPictures.Prefix, StringComparison.Ordinal))
        {
            var sq = Square(box);
            if (_pictures.TryGet(key[ModelPictures.Prefix.Length..], out var texture))
            {
                // turned about the square's centre, a quarter turn clockwise per step
                var half = new Vector2(sq.Width / 2, sq.Height / 2);
                var dest = new Rectangle(sq.X + half.X, sq.Y + half.Y, sq.Width, sq.Height);
                Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height), dest, half, 90 * (((quarterTurns % 4) + 4) % 4), tint);
            }
            else IconPainter.Unknown(sq, tint);
        }
        else if (key.Length > 0) IconPainter.Unknown(Square(box), tint);
        else if (fillWhenEmpty && tint.A > 0) Raylib.DrawRectangleRounded(box, Roundness(box, 4), 6, tint);
    }

    private void Slider(UiSlider s, Rectangle box)
    {
        var accent = Col(s.Colour);
        if (IsLight(accent)) accent = new Color(80, 150, 230, 255);
        float knob = box.Height / 2;
        // Inset by half the height at both ends, so the knob stays inside the box at either
        // extreme.
        var track = new Rectangle(box.X + knob, box.Y + box.Height * 0.38f, box.Width - 2 * knob, box.Height * 0.24f);
        // An empty range puts the knob at the start instead of dividing by zero. The value is not
        // clamped here, so it must already lie between Min and Max; 50 in 0 to 200 gives 0.25.
        float t = s.Max > s.Min ? (s.Value - s.Min) / (s.Max - s.Min) : 0;
        Raylib.DrawRectangleRounded(track, 1, 8, new Color(210, 214, 222, 255));
        Raylib.DrawRectangleRounded(track with { Width = track.Width * t }, 1, 8, accent);
        var centre = new Vector2(track.X + track.Width * t, box.Y + box.Height / 2);
        Raylib.DrawCircleV(centre + new Vector2(0, Px(2)), knob * 0.8f, new Color(0, 0, 0, 50));
        Raylib.DrawCircleV(centre, knob * 0.8f, Color.White);
        Raylib.DrawCircleV(centre, knob * 0.35f, accent);
    }

    private void Toggle(UiToggle t, Rectangle box)
    {
        var check = new Rectangle(box.X, box.Y + box.Height * 0.1f, box.Height * 0.8f, box.Height * 0.8f);
        var accent = Col(t.Colour);
        if (IsLight(accent)) accent = new Color(70, 172, 86, 255);
        Raylib.DrawRectangleRounded(check, 0.35f, 8, t.IsOn ? accent : Color.White);
        Raylib.DrawRectangleRoundedLinesEx(check, 0.35f, 8, Px(1.5f), t.IsOn ? Lighten(accent, -0.2f) : new Color(170, 176, 186, 255));
        if (t.IsOn)
        {
            Raylib.DrawLineEx(new(check.X + check.Width * 0.22f, check.Y + check.Height * 0.52f), new(check.X + check.Width * 0.42f, check.Y + check.Height * 0.72f), Px(3), Color.White);
            // Starts slightly left of where the first stroke ends, so the two strokes of the tick
            // overlap at the corner.
            Raylib.DrawLineEx(new(check.X + check.Width * 0.4f, check.Y + check.Height * 0.73f), new(check.X + check.Width * 0.8f, check.Y + check.Height * 0.3f), Px(3), Color.White);
        }
        var label = new Rectangle(check.X + check.Width + Px(10), box.Y, box.Width - check.Width - Px(10), box.Height);
        _text.Draw(t.Text, label, MathF.Min(Px(20), box.Height * 0.55f), false, TextAlign.Left, Ink);
    }

    private void Dropdown(UiDropdown d, Rectangle box)
    {
        Shadow(box, Roundness(box, 10), 0.8f);
        Raylib.DrawRectangleRounded(box, Roundness(box, 10), 8, Color.White);
        Raylib.DrawRectangleRoundedLinesEx(box, Roundness(box, 10), 8, Px(1.2f), new Color(180, 186, 196, 255));
        // An index outside the options, such as −1, shows an empty box.
        var text = d.Value >= 0 && d.Value < d.Options.Count ? d.Options[d.Value] : "";
        // Stops one box height short of the right edge, leaving a square there for the arrow.
        var label = new Rectangle(box.X + Px(12), box.Y, box.Width - box.Height - Px(12), box.Height);
        _text.Draw(text, label, MathF.Min(Px(20), box.Height * 0.5f), false, TextAlign.Left, Ink);
        var c = new Vector2(box.X + box.Width - box.Height / 2, box.Y + box.Height / 2);
        float a = box.Height * 0.14f;
        var tip = d.Open ? new Vector2(c.X, c.Y - a) : new Vector2(c.X, c.Y + a);
        var l = d.Open ? new Vector2(c.X - a * 1.4f, c.Y + a) : new Vector2(c.X - a * 1.4f, c.Y - a);
        var r = d.Open ? new Vector2(c.X + a * 1.4f, c.Y + a) : new Vector2(c.X + a * 1.4f, c.Y - a);
        // raylib culls triangles wound the wrong way, so the vertices must run counter-clockwise
        // on screen; turning the arrow over swaps the order of left and right.
        if (d.Open) Raylib.DrawTriangle(tip, l, r, Ink); else Raylib.DrawTriangle(tip, r, l, Ink);
        if (d.Open) _openLists.Add((d, box));
    }

    private void TextField(UiTextField f, Rectangle box)
    {
        Raylib.DrawRectangleRounded(box, Roundness(box, 8), 8, Color.White);
        var edge = f.Focused ? new Color(80, 150, 230, 255) : new Color(180, 186, 196, 255);
        Raylib.DrawRectangleRoundedLinesEx(box, Roundness(box, 8), 8, Px(f.Focused ? 2f : 1.2f), edge);
        var label = new Rectangle(box.X + Px(10), box.Y, box.Width - Px(20), box.Height);
        bool empty = f.Text.Length == 0;
        // a blinking caret would need the clock; a steady bar says where typing goes
        var text = empty && !f.Focused ? f.Placeholder : f.Text + (f.Focused ? "|" : "");
        // The placeholder and its grey appear only while the field is empty and unfocused; an
        // empty focused field shows just the bar in normal ink.
        _text.Draw(text, label, MathF.Min(Px(f.FontSize), box.Height * 0.55f), false, TextAlign.Left, empty && !f.Focused ? new Color(150, 156, 166, 255) : Ink);
    }

    /// <summary>
    /// Rows hang directly below the closed box, each as tall as the box: for a box at y = 100 and
    /// 40 high, the second option starts at 180.
    /// </summary>
    private void DrawOptions(UiDropdown d, Rectangle box)
    {
        var list = new Rectangle(box.X, box.Y + box.Height, box.Width, box.Height * d.Options.Count);
        Shadow(list, Roundness(list, 10), 1.2f);
        Raylib.DrawRectangleRounded(list, Roundness(list, 10), 8, Color.White);
        var mouse = Raylib.GetMousePosition();
        for (int i = 0; i < d.Options.Count; i++)
        {
            var row = new Rectangle(box.X, box.Y + box.Height * (i + 1), box.Width, box.Height);
            // The mouse position and the rows are both in window pixels, so no scaling is needed.
            // The chosen option keeps its own colour even under the pointer.
            if (Raylib.CheckCollisionPointRec(mouse, row) || i == d.Value)
                Raylib.DrawRectangleRounded(Inflate(row, -Px(3)), Roundness(row, 8), 8, i == d.Value ? new Color(222, 236, 252, 255) : new Color(240, 242, 246, 255));
            _text.Draw(d.Options[i], new Rectangle(row.X + Px(12), row.Y, row.Width - Px(24), row.Height), MathF.Min(Px(20), box.Height * 0.5f), false, TextAlign.Left, Ink);
        }
    }
}
