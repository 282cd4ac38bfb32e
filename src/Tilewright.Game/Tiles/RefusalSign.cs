using System.Globalization;
using System.Numerics;
using Tilewright.Localisation;
using Tilewright.Platform;
using Tilewright.Platform.Ui;
using Tilewright.Screens;

namespace Tilewright.Tiles;

/// <summary>The sign that tells why a build was refused, in a few words with a warning picture: over the tile a
/// build was refused on, or over the menu card a choice was refused at. One at a time; it goes by itself.</summary>
public static class RefusalSign
{
    public const string Name = "RefusalSign";
    public const float Seconds = 2.5f;

    /// <summary>Over a point of the board.</summary>
    public static UiPanel Over(Scene scene, Vector3 worldPoint, (string key, int amount) reason)
    {
        var sign = Make(scene, reason);
        sign.WorldAnchor = worldPoint;
        return sign;
    }

    /// <summary>Just above an element of the interface (a menu card), kept on screen.</summary>
    public static UiPanel Above(Scene scene, UiElement element, (string key, int amount) reason)
    {
        var sign = Make(scene, reason);
        var ui = scene.Ui;
        var r = ui.RectOf(element);
        sign.Anchor = Anchor.TopLeft;
        sign.X = Math.Clamp(r.X + r.Width / 2 - sign.Width / 2, 4, Math.Max(4, ui.ScreenWidth - sign.Width - 4));
        // clear of the menu's own bar, which stands a little above its cards
        sign.Y = Math.Max(4, r.Y - sign.Height - 24);
        // where side panels stand over the card: above them, else beneath the goal line
        sign.OtherPlaces.Add((Anchor.Bottom, 0, -(PlayScreen.AboveSidePanels + 8)));
        sign.OtherPlaces.Add((Anchor.Top, 0, 136));
        return sign;
    }

    /// <summary>The reason in the player's language: the key's text with the amount in it.</summary>
    public static string Words((string key, int amount) reason) =>
        string.Format(CultureInfo.InvariantCulture, new LocalisedString(reason.key).ValueOr(reason.key), reason.amount);

    private static UiPanel Make(Scene scene, (string key, int amount) reason)
    {
        var text = Words(reason);
        var container = newBuild.Container(scene);
        foreach (var old in container.Children.Where(e => e.Name == Name).ToList()) container.Remove(old);
        var sign = container.Add(new UiPanel
        {
            Name = Name, Style = "pill", Colour = Theme.Night, BlocksPointer = false, Width = 56 + text.Length * 9.5f, Height = 40,
            // a sign steps aside for what the player can press, as the other floating signs do
            GivesWay = true,
        });
        sign.Add(new UiImage { Name = Name + "Icon", Picture = "icon:warning", Anchor = Anchor.Left, X = 8, Width = 28, Height = 28 });
        // the reason follows a language change while it stands
        sign.Add(LocalisedUi.Composed(new UiLabel
        {
            Name = Name + "Text", Anchor = Anchor.Left, X = 42, Width = sign.Width - 48, Height = 40, FontSize = 17, Bold = true,
            Colour = Theme.InkOnDark,
        }, () => Words(reason)));
        scene.Scheduler.After(Seconds, () => sign.Parent?.Remove(sign));
        return sign;
    }
}
