using Tilewright.Localisation;
using Tilewright.Platform.Ui;

namespace Tilewright.Screens;

/// <summary>The customisation window: a grid of building looks on the left, the large preview of the one last
/// pressed on the right. Browse only: nothing here is bought or chosen.</summary>
public static class ShopScreen
{
    /// <summary>
    /// Build derives both the row count and the grid's width from this, so a change also moves the
    /// grid's right edge towards the preview panel.
    /// </summary>
    public const int Columns = 4;

    public static ShopParts Build(UiRoot ui, int itemButtons)
    {
        var (window, card) = Theme.Window("ShopWindow", 70, "ShopCard", 1080, 620);
        var header = card.Add(Theme.Label("ShopHeader", "", 30, Anchor.Top, -40, 20, 900, 44, bold: true, colour: Theme.Primary));
        var close = card.Add(Theme.Button("ShopCloseButton", "", Anchor.TopRight, -16, 16, 48, 48, Theme.Secondary));
        close.Text = "×";
        window.EscapeButton = close;

        int rows = (itemButtons + Columns - 1) / Columns;
        var grid = card.Add(new UiGridLayout
        {
            Name = "ShopItems", Anchor = Anchor.TopLeft, X = 36, Y = 86, Columns = Columns, CellWidth = 120, CellHeight = 120, Spacing = 10,
            Width = Columns * 120 + (Columns - 1) * 10, Height = rows * 120 + Math.Max(0, rows - 1) * 10,
        });
        var items = new List<ShopItemParts>();
        for (int i = 0; i < itemButtons; i++)
        {
            var button = grid.Add(new UiButton { Name = "ShopItem_" + i, Style = "card", Colour = Theme.Secondary, Width = 120, Height = 120 });
            var icon = button.Add(Theme.Image("ShopItemIcon_" + i, "", Anchor.Top, 0, 8, 80, 80));
            var name = button.Add(Theme.Label("ShopItemName_" + i, "", 14, Anchor.Bottom, 0, -6, 112, 24, bold: true));
            items.Add(new ShopItemParts(button, icon, name));
        }

        var stage = card.Add(Theme.Card("ShopPreviewPanel", Anchor.TopRight, -36, 86, 470, 440, Theme.Secondary));
        stage.BlocksPointer = false;
        var preview = stage.Add(Theme.Image("ShopPreview", "model:townhall", Anchor.Top, 0, 16, 330, 330));
        var previewName = stage.Add(Theme.Label("ShopPreviewName", "", 24, Anchor.Bottom, 0, -22, 440, 64, bold: true));
        var note = card.Add(LocalisedUi.Keyed(Theme.Label("ShopNote", "", 17, Anchor.BottomRight, -36, -36, 470, 40, colour: Theme.Muted),
            "Shop Browse Only", "Browse only for now: looks cannot be chosen yet."));
        // at a large interface size the card scrolls; closing stays at the screen's corner meanwhile
        close.StaysInView = true;
        ui.Add(window);
        ui.ArrangeWith("shop", root => Arrange(root, card, header, grid, stage, note));
        return new ShopParts(window, header, close, items, preview, previewName, note);
    }

    /// <summary>In less width than the card the preview stands under the grid, so the card scrolls down only.</summary>
    private static void Arrange(UiRoot ui, UiPanel card, UiLabel header, UiGridLayout grid, UiElement stage, UiLabel note)
    {
        bool narrow = NarrowPlaces.TooWide(ui, card);
        float width = MathF.Max(grid.Width, stage.Width) + 2 * grid.X;
        float stageTop = grid.Y + grid.Height + 16;
        NarrowPlaces.Move(stage, narrow, x: -(width - stage.Width) / 2, y: stageTop);
        NarrowPlaces.Move(note, narrow, x: -(width - note.Width) / 2);
        NarrowPlaces.Move(header, narrow, x: -30, width: width - 120);
        NarrowPlaces.Move(card, narrow, width: width, height: stageTop + stage.Height + 16 + note.Height + 36);
    }
}

/// <summary>One item button of the grid with its icon and name.</summary>
public sealed record ShopItemParts(UiButton Button, UiImage Icon, UiLabel Name);

/// <summary>The customisation window's parts.</summary>
public sealed record ShopParts(UiElement Window, UiLabel Header, UiButton Close, IReadOnlyList<ShopItemParts> Items, UiImage Preview,
    UiLabel PreviewName, UiLabel Note);
