using Tilewright.Localisation;
using Tilewright.Platform.Ui;

namespace Tilewright.Screens;

/// <summary>The one palette and the element makers every screen is built from, so menus and the play screen look alike.</summary>
public static class Theme
{
    /// <summary>The guide's picture: a drawn person.</summary>
    public const string GuideFigure = "icon:guide";

    // light cards and the text on them
    public static readonly Rgba Ink = new(38, 44, 58);
    public static readonly Rgba Muted = new(96, 104, 120);
    public static readonly Rgba Paper = new(252, 248, 238);
    public static readonly Rgba Shade = new(18, 24, 36, 150);

    // buttons and marks
    public static readonly Rgba Primary = new(34, 128, 136);
    public static readonly Rgba Accent = new(238, 146, 52);
    public static readonly Rgba Secondary = new(226, 232, 236);
    public static readonly Rgba Danger = new(200, 72, 64);
    public static readonly Rgba Success = new(60, 140, 70);
    /// <summary>The chosen build-menu card and prices on the dark cards.</summary>
    public static readonly Rgba Highlight = new(255, 214, 90);

    // the play screen's dark bars and cards, which sit over the board
    public static readonly Rgba Night = new(28, 34, 46, 235);
    public static readonly Rgba NightPill = new(52, 60, 78);
    public static readonly Rgba InkOnDark = new(245, 246, 250);
    public static readonly Rgba LossOnDark = new(255, 96, 86);
    public static readonly Rgba GainOnDark = new(110, 222, 120);
    /// <summary>Numbers that show what a build would do, apart from the plain meter's.</summary>
    public static readonly Rgba Preview = new(90, 190, 255);

    /// <summary>Warning signs, numbers running low and buildings the town cannot afford.</summary>
    public static readonly Rgba Alert = Rgba.Red;
    /// <summary>A picture in its own colours.</summary>
    public static readonly Rgba Untinted = Rgba.White;

    // star pictures are gold; these tint them
    public static readonly Rgba StarLit = Rgba.White;
    public static readonly Rgba StarUnlit = new(70, 74, 86, 110);
    public static readonly Rgba DotOther = new(190, 194, 202);

    /// <summary>The happiness meter from gloomy to cheerful.</summary>
    public static readonly IReadOnlyList<Rgba> Meter =
    [
        new(200, 60, 50), new(230, 120, 50), new(240, 190, 60), new(160, 200, 80), new(80, 180, 90),
    ];

    public static UiPanel Panel(string name, Anchor anchor, float x, float y, float width, float height) =>
        new() { Name = name, Anchor = anchor, X = x, Y = y, Width = width, Height = height };

    /// <summary>A full-window element that dims what lies under it and catches the pointer.</summary>
    public static UiPanel Overlay(string name) =>
        new() { Name = name, Anchor = Anchor.Stretch, Colour = Shade, BlocksPointer = true, Style = "shade", Modal = true };

    /// <summary>A modal window: a hidden, dimming overlay on its layer with a centred card.</summary>
    public static (UiPanel overlay, UiPanel card) Window(string name, int layer, string cardName, float width, float height)
    {
        var overlay = Overlay(name);
        overlay.Layer = layer;
        overlay.Shown = false;
        var card = Card(cardName, Anchor.Centre, 0, 0, width, height);
        overlay.Add(card);
        return (overlay, card);
    }

    public static UiPanel Card(string name, Anchor anchor, float x, float y, float width, float height, Rgba? colour = null) =>
        new() { Name = name, Anchor = anchor, X = x, Y = y, Width = width, Height = height, Colour = colour ?? Paper, BlocksPointer = true, Style = "card" };

    public static UiPanel Bar(string name, Anchor anchor, float x, float y, float width, float height, Rgba colour) =>
        new() { Name = name, Anchor = anchor, X = x, Y = y, Width = width, Height = height, Colour = colour, BlocksPointer = true, Style = "bar" };

    public static UiLabel Label(string name, string text, float size, Anchor anchor, float x, float y, float width, float height,
        TextAlign align = TextAlign.Centre, bool bold = false, Rgba? colour = null) =>
        new()
        {
            Name = name, Text = text, FontSize = size, Anchor = anchor, X = x, Y = y, Width = width, Height = height,
            Align = align, Bold = bold, Colour = colour ?? Ink,
        };

    public static UiButton Button(string name, string text, Anchor anchor, float x, float y, float width, float height,
        Rgba? colour = null, string picture = "") =>
        new()
        {
            Name = name, Text = text, Anchor = anchor, X = x, Y = y, Width = width, Height = height,
            Colour = colour ?? Primary, Picture = picture, Style = "pill",
        };

    public static UiImage Image(string name, string picture, Anchor anchor, float x, float y, float width, float height, Rgba? colour = null) =>
        new() { Name = name, Picture = picture, Anchor = anchor, X = x, Y = y, Width = width, Height = height, Colour = colour ?? Untinted };

    /// <summary>Gives a label, button or toggle the text of a key and keeps it in step with the language.</summary>
    public static T Keyed<T>(T element, string key, string? fallback = null) where T : ITextElement => LocalisedUi.Keyed(element, key, fallback);

    /// <summary>Gives an element a tooltip from a key, naming its keyboard shortcut when it has one.</summary>
    public static T Tip<T>(T element, string key, string? shortcut = null) where T : UiElement => LocalisedUi.Tip(element, key, shortcut);
    /// <summary>A tooltip naming the key of an action; the play screen rewrites it when the player rebinds the key.</summary>
    public static T TipFor<T>(T element, string key, string action) where T : UiElement => LocalisedUi.TipFor(element, key, action);

    /// <summary>The text of a key; a key the table does not know yet shows as it is written (keys read as English).</summary>
    public static string T(string key) => new LocalisedString(key).ValueOr(key);

    /// <summary>The element of that name under <paramref name="parent"/>, made and added the first time, so building twice is harmless.</summary>
    public static T Named<T>(UiElement parent, string name, Func<T> make) where T : UiElement
    {
        if (parent.Descendants().FirstOrDefault(e => e.Name == name) is T found) return found;
        var made = make();
        made.Name = name;
        return parent.Add(made);
    }

    public static void Show(IEnumerable<UiElement?> elements, bool shown)
    {
        foreach (var e in elements) if (e != null) e.Shown = shown;
    }
}
