using Tilewright.Platform.Ui;

namespace Tilewright.Screens;

/// <summary>The palette and element makers every screen is built from, so every window looks alike.</summary>
public static class Theme
{
    /// <summary>The guide's picture: a drawn person.</summary>
    public const string GuideFigure = "icon:guide";

    public static readonly Rgba Ink = new(38, 44, 58);
    public static readonly Rgba Muted = new(96, 104, 120);
    public static readonly Rgba Paper = new(252, 248, 238);
    public static readonly Rgba Primary = new(34, 128, 136);
    public static readonly Rgba Accent = new(238, 146, 52);
    public static readonly Rgba Secondary = new(226, 232, 236);
    public static readonly Rgba Danger = new(200, 72, 64);
    public static readonly Rgba Shade = new(18, 24, 36, 150);
    // star pictures are gold; these tint them
    public static readonly Rgba StarLit = Rgba.White;
    public static readonly Rgba StarUnlit = new(70, 74, 86, 110);
    public static readonly Rgba DotOther = new(190, 194, 202);

    public static UiPanel Panel(string name, Anchor anchor, float x, float y, float width, float height) =>
        new() { Name = name, Anchor = anchor, X = x, Y = y, Width = width, Height = height };

    /// <summary>A full-window element that dims what lies under it and catches the pointer.</summary>
    public static UiPanel Overlay(string name) =>
        new() { Name = name, Anchor = Anchor.Stretch, Colour = Shade, BlocksPointer = true, Style = "shade" };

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
        new() { Name = name, Picture = picture, Anchor = anchor, X = x, Y = y, Width = width, Height = height, Colour = colour ?? Rgba.White };

    public static void Show(IEnumerable<UiElement?> elements, bool shown)
    {
        foreach (var e in elements) if (e != null) e.Shown = shown;
    }
}
