/*
 * Supplies colours and small factory methods that return new UI elements with a common look. Each
 * factory only fills in properties; apart from Window, which puts its card inside its overlay,
 * nothing is attached to a parent, so the caller adds the result itself. The colours repeat those
 * of the same name in Theme and are not linked to them, so a change of palette has to be made in
 * both classes.
 */
using Tilewright.Platform.Ui;

namespace Tilewright.Screens;

/// <summary>The menu palette and element makers for the tutorial's screens; the same values as the menus use,
/// kept here until one theme serves every screen.</summary>
public static class TutorialTheme
{
    public static readonly Rgba Ink = new(38, 44, 58);
    public static readonly Rgba Muted = new(96, 104, 120);
    public static readonly Rgba Paper = new(252, 248, 238);
    public static readonly Rgba Primary = new(34, 128, 136);
    public static readonly Rgba Accent = new(238, 146, 52);
    public static readonly Rgba Secondary = new(226, 232, 236);
    /// <summary>
    /// The alpha of 150 out of 255 is what makes Window's overlay dim the screen and not cover it.
    /// </summary>
    public static readonly Rgba Shade = new(18, 24, 36, 150);

    /// <summary>
    /// Sets no colour, style or pointer blocking, so those stay at the element's defaults, unlike
    /// Card.
    /// </summary>
    public static UiPanel Panel(string name, Anchor anchor, float x, float y, float width, float height) =>
        new() { Name = name, Anchor = anchor, X = x, Y = y, Width = width, Height = height };

    /// <summary>
    /// The colour parameter is nullable because a static readonly field such as Paper cannot be a
    /// default argument; null picks Paper.
    /// </summary>
    public static UiPanel Card(string name, Anchor anchor, float x, float y, float width, float height, Rgba? colour = null) =>
        new() { Name = name, Anchor = anchor, X = x, Y = y, Width = width, Height = height, Colour = colour ?? Paper, BlocksPointer = true, Style = "card" };

    /// <summary>A modal window: a hidden, dimming overlay on its layer with a centred card.</summary>
    public static (UiPanel overlay, UiPanel card) Window(string name, int layer, string cardName, float width, float height)
    {
        // Stretched and pointer-blocking, so while shown it keeps presses from what lies under it.
        // It starts hidden, and the caller must both add it to the root and show it.
        var overlay = new UiPanel { Name = name, Anchor = Anchor.Stretch, Colour = Shade, BlocksPointer = true, Style = "shade", Layer = layer, Shown = false };
        var card = Card(cardName, Anchor.Centre, 0, 0, width, height);
        overlay.Add(card);
        return (overlay, card);
    }

    /// <summary>
    /// Takes no text, unlike Theme.Label; the caller sets Text or keys the label afterwards.
    /// </summary>
    public static UiLabel Label(string name, float size, Anchor anchor, float x, float y, float width, float height,
        TextAlign align = TextAlign.Centre, bool bold = false, Rgba? colour = null) =>
        new()
        {
            Name = name, FontSize = size, Anchor = anchor, X = x, Y = y, Width = width, Height = height,
            Align = align, Bold = bold, Colour = colour ?? Ink,
        };

    public static UiButton Button(string name, Anchor anchor, float x, float y, float width, float height, Rgba? colour = null, string picture = "") =>
        new() { Name = name, Anchor = anchor, X = x, Y = y, Width = width, Height = height, Colour = colour ?? Primary, Picture = picture, Style = "pill" };

    /// <summary>
    /// White is the tint that leaves a picture in its own colours.
    /// </summary>
    public static UiImage Image(string name, string picture, Anchor anchor, float x, float y, float width, float height) =>
        new() { Name = name, Picture = picture, Anchor = anchor, X = x, Y = y, Width = width, Height = height, Colour = Rgba.White };
}
