using Tilewright.Localisation;
using Tilewright.Platform.Ui;

namespace Tilewright.Economy;

/// <summary>
/// Builds the play screen's UI model the first time a component needs it. Every part is looked up
/// by name first, so the economy, the build menu and the win/loss checker can each ask for it.
/// </summary>
public static partial class PlayScreen
{
    public static readonly Rgba Bar = new(28, 34, 46, 225);
    public static readonly Rgba PillColour = new(52, 60, 78, 255);
    public static readonly Rgba TextColour = new(245, 246, 250);
    public static readonly Rgba DarkText = new(40, 44, 56);
    public static readonly Rgba Card = new(250, 248, 240);
    public static readonly Rgba ChosenCard = new(255, 214, 90);
    public static readonly Rgba Dim = new(10, 12, 20, 150);
    public static readonly Rgba ButtonColour = new(64, 140, 220);
    public static readonly Rgba WarningColour = new(200, 64, 52, 235);
    /// <summary>Losses written on a dark backing.</summary>
    public static readonly Rgba LossText = new(255, 128, 116);

    /// <summary>Tips shown on the game-over screen (localisation keys).</summary>
    public static readonly string[] Tips = Enumerable.Range(1, 12).Select(i => "Tip " + i).ToArray();

    /// <summary>The text of a key; a key the table does not know yet shows as it is written (keys read as English).</summary>
    internal static string T(string key) => new LocalisedString(key).ValueOr(key);

    /// <summary>Gives a label or button the text of a key and keeps it in step with the language.</summary>
    internal static TElement Keyed<TElement>(TElement element, string key) where TElement : ITextElement => LocalisedUi.Keyed(element, key);

    internal static T Named<T>(UiElement parent, string name, Func<T> make) where T : UiElement
    {
        if (parent.Descendants().FirstOrDefault(e => e.Name == name) is T found) return found;
        var made = make();
        made.Name = name;
        return parent.Add(made);
    }

    internal static UiLabel Label(string name, string text, float size, Rgba colour, TextAlign align = TextAlign.Left,
        bool bold = false) => new()
    {
        Name = name, Text = text, FontSize = size, Colour = colour, Align = align, Bold = bold,
    };

    internal static UiButton Button(string name, string text, Action onClick, float width = 200, float height = 52)
    {
        var b = new UiButton
        {
            Name = name, Text = text, Width = width, Height = height, Colour = ButtonColour, Style = "pill",
        };
        b.Clicked += onClick;
        return b;
    }

    /// <summary>The layer over the board: reaction graphics, build graphics and tile warnings.</summary>
    public static UiElement EnsureGraphicsLayer(UiRoot ui) => Named(ui, "BoardOverlay", () => new UiPanel
    {
        Anchor = Anchor.Stretch, Layer = -1, BlocksPointer = false,
    });

    public static UiElement EnsureTileMarkers(UiRoot ui) =>
        Named(EnsureGraphicsLayer(ui), "TileMarkers", () => new UiPanel { Anchor = Anchor.Stretch, BlocksPointer = false });

    public static UiElement EnsureResourceTextParent(UiRoot ui) => Named(ui, "ResourceTexts", () => new UiPanel
    {
        Anchor = Anchor.TopLeft, X = 12, Y = 128, Width = 300, Height = 240, BlocksPointer = false, Layer = 4,
    });
}
