using Tilewright.Platform.Ui;

namespace Tilewright.Screens;

/// <summary>
/// Builds the play screen's UI model the first time a component needs it. Every part is looked up
/// by name first, so the economy, the build menu and the win/loss checker can each ask for it.
/// </summary>
public static partial class PlayScreen
{
    /// <summary>Tips shown on the game-over screen (localisation keys).</summary>
    public static readonly string[] Tips = Enumerable.Range(1, 12).Select(i => "Tip " + i).ToArray();

    private static UiLabel Label(string name, string text, float size, Rgba colour, TextAlign align = TextAlign.Left,
        bool bold = false) => new()
    {
        Name = name, Text = text, FontSize = size, Colour = colour, Align = align, Bold = bold,
    };

    private static UiButton Button(string name, string text, float width = 200, float height = 52) => new()
    {
        Name = name, Text = text, Width = width, Height = height, Colour = Theme.Primary, Style = "pill",
    };

    /// <summary>The layer over the board: reaction graphics, build graphics and tile warnings.</summary>
    public static UiElement EnsureGraphicsLayer(UiRoot ui) => Theme.Named(ui, "BoardOverlay", () => new UiPanel
    {
        Anchor = Anchor.Stretch, Layer = -1, BlocksPointer = false,
    });

    public static UiElement EnsureTileMarkers(UiRoot ui) =>
        Theme.Named(EnsureGraphicsLayer(ui), "TileMarkers", () => new UiPanel { Anchor = Anchor.Stretch, BlocksPointer = false });

    public static UiElement EnsureResourceTextParent(UiRoot ui) => Theme.Named(ui, "ResourceTexts", () => new UiPanel
    {
        // at the right edge under the ride-along button, clear of pause, restart and the guide
        Anchor = Anchor.TopRight, X = -12, Y = 206, Width = 300, Height = 150, BlocksPointer = false, Layer = 4,
    });
}
