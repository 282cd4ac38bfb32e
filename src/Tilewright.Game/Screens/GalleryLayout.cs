using Tilewright.Platform.Ui;

namespace Tilewright.Screens;

/// <summary>
/// In less width than the gallery's card (a larger interface size) a page of puzzles shows four across in three rows
/// on a narrower card, the world dots above Back and Next, so the card scrolls down only; the page of own levels,
/// whose rows are wide, keeps the full card. In the full width every part stands in its own place again.
/// </summary>
public static class GalleryLayout
{
    private const int NarrowColumns = 4;
    private const float Margin = 20, LeastWidth = 700;

    public static void Arrange(UiRoot ui)
    {
        if (ui.Find("GalleryCard") is not { } card || ui.Find("PuzzleGrid") is not UiGridLayout grid) return;
        bool narrow = NarrowPlaces.TooWide(ui, card) && ui.Find("MyLevelsPage") is not { IsShown: true };
        var (ownWidth, ownHeight) = NarrowPlaces.OwnSize(card);
        float width = narrow ? MathF.Max(LeastWidth, MathF.Min(ownWidth, ui.ScreenWidth - 2 * UiRoot.ScrollMargin)) : ownWidth;

        int columns = narrow ? NarrowColumns : GalleryScreen.Columns;
        if (grid.Columns != columns)
        {
            grid.Columns = columns;
            GalleryScreen.SizeGrid(grid, grid.Cells.Count());
        }
        int rows = (GalleryScreen.SlotCount + columns - 1) / columns;
        float taller = (rows - 2) * (grid.CellHeight + grid.Spacing);

        // the dots rise above Back and Next, the completed mark above the dots; a locked set's card leaves the first
        // row clear, as it does beside the wide grid
        const float dotsUp = 54;
        float firstRow = grid.CellHeight + grid.Spacing + 18;
        NarrowPlaces.Move(card, narrow, width: width, height: ownHeight + taller + dotsUp);
        foreach (var (name, up) in new[] { ("GalleryDots", dotsUp), ("WorldCompletedMark", dotsUp), ("UnlockScreen", -firstRow) })
            if (ui.Find(name) is { } part) NarrowPlaces.Move(part, narrow, y: NarrowPlaces.Own(part).Y - up);
        foreach (var name in new[] { "GalleryGuide", "GalleryEmptyText", "GalleryUnreadableText" })
        {
            if (ui.Find(name) is not { } part) continue;
            NarrowPlaces.Move(part, narrow, width: MathF.Min(NarrowPlaces.OwnSize(part).Width, width - 2 * Margin));
            // the guide's words keep their margin inside its card
            foreach (var label in part.Children.OfType<UiLabel>())
                NarrowPlaces.Move(label, narrow, width: MathF.Min(NarrowPlaces.OwnSize(label).Width, part.Width - label.X - 16));
        }
    }
}
