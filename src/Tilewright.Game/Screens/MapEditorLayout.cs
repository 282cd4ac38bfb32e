using Tilewright.Platform.Ui;

namespace Tilewright.Screens;

/// <summary>
/// In less width than the editor's card (a larger interface size) the lists, palettes and the name row go under the
/// board instead of beside it, so the card scrolls one way only; in the full width they stand beside it again.
/// </summary>
public static class MapEditorLayout
{
    public const string CardName = "MapEditorCard";
    private const float Side = 530, Margin = 20, Gap = 16, PaletteWidth = 684;
    // the parts that stay where they are: the title, the closing and own-levels buttons, the board, and what the
    // player paints with, which stays in sight beside the board
    private static readonly HashSet<string> Fixed =
        ["MapEditorTitle", "EditorCloseButton", "MyLevelsButton", "MapEditorBoard", "CurrentPaletteLabel", "CurrentPaletteName", "CurrentPaletteImage"];

    public static void Arrange(UiRoot ui)
    {
        if (ui.Find(CardName) is not { } card) return;
        bool stacked = NarrowPlaces.TooWide(ui, card);
        var board = card.Children.FirstOrDefault(c => c.Name == "MapEditorBoard");
        // the palettes' block starts at the size row; under the board it starts a gap below it
        float down = board == null ? 0 : board.Y + board.Height + Gap - 66;
        foreach (var part in card.Children)
        {
            if (Fixed.Contains(part.Name)) continue;
            var (x, y, _, _) = NarrowPlaces.Own(part);
            NarrowPlaces.Move(part, stacked, x: part.Anchor == Anchor.TopLeft ? x - Side + Margin : x, y: y + down);
        }
        var (width, height) = NarrowPlaces.OwnSize(card);
        NarrowPlaces.Move(card, stacked, width: MathF.Max(PaletteWidth + 2 * Margin, MathF.Min(width, ui.ScreenWidth - 2 * UiRoot.ScrollMargin)),
            height: height + down);
    }
}
