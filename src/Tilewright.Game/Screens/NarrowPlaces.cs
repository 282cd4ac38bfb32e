using System.Runtime.CompilerServices;
using Tilewright.Platform.Ui;

namespace Tilewright.Screens;

/// <summary>Keeps an element's own place and size while a narrower layout (a larger interface size) moves it, and
/// gives them back when the room is there again.</summary>
public static class NarrowPlaces
{
    private sealed record Place(float X, float Y, float Width, float Height);
    private static readonly ConditionalWeakTable<UiElement, Place> Home = new();

    /// <summary>In the narrow layout: the values given, its own ones for those left out; else its own place.</summary>
    public static void Move(UiElement e, bool narrow, float? x = null, float? y = null, float? width = null, float? height = null)
    {
        if (narrow)
        {
            var home = Home.GetValue(e, p => new Place(p.X, p.Y, p.Width, p.Height));
            (e.X, e.Y, e.Width, e.Height) = (x ?? home.X, y ?? home.Y, width ?? home.Width, height ?? home.Height);
        }
        else if (Home.TryGetValue(e, out var home))
        {
            (e.X, e.Y, e.Width, e.Height) = (home.X, home.Y, home.Width, home.Height);
            Home.Remove(e);
        }
    }

    /// <summary>The element's own place and size, wherever it stands now.</summary>
    public static (float X, float Y, float Width, float Height) Own(UiElement e) =>
        Home.TryGetValue(e, out var home) ? (home.X, home.Y, home.Width, home.Height) : (e.X, e.Y, e.Width, e.Height);

    /// <summary>The element's own width and height, wherever it stands now.</summary>
    public static (float Width, float Height) OwnSize(UiElement e) => Own(e) is var (_, _, w, h) ? (w, h) : default;

    /// <summary>Whether a card of its own width no longer fits the screen across.</summary>
    public static bool TooWide(UiRoot ui, UiElement card) => ui.ScreenWidth < OwnSize(card).Width + 2 * UiRoot.ScrollMargin - 0.5f;
}
