using System.Runtime.CompilerServices;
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

    private sealed record Place(float Width, float Height, float Y, int Columns = 0);
    private static readonly ConditionalWeakTable<UiElement, Place> Home = new();

    public static void Arrange(UiRoot ui)
    {
        if (ui.Find("GalleryCard") is not { } card || ui.Find("PuzzleGrid") is not UiGridLayout grid) return;
        var own = Home.GetValue(card, c => new Place(c.Width, c.Height, c.Y));
        bool narrow = ui.ScreenWidth < own.Width + 2 * UiRoot.ScrollMargin - 0.5f && ui.Find("MyLevelsPage") is not { IsShown: true };
        float width = narrow ? MathF.Max(LeastWidth, MathF.Min(own.Width, ui.ScreenWidth - 2 * UiRoot.ScrollMargin)) : own.Width;

        var gridHome = Home.GetValue(grid, g => new Place(g.Width, g.Height, g.Y, ((UiGridLayout)g).Columns));
        int columns = narrow ? NarrowColumns : gridHome.Columns;
        if (grid.Columns != columns)
        {
            grid.Columns = columns;
            GalleryScreen.SizeGrid(grid, grid.Cells.Count());
        }
        int rows = (GalleryScreen.SlotCount + columns - 1) / columns;
        float taller = narrow ? (rows - 2) * (grid.CellHeight + grid.Spacing) : 0;

        // the dots rise above Back and Next, the completed mark above the dots
        float dotsUp = narrow ? 54 : 0;
        card.Width = width;
        card.Height = own.Height + taller + dotsUp;
        // a locked set's card leaves the first row clear, as it does beside the wide grid
        float firstRow = narrow ? grid.CellHeight + grid.Spacing + 18 : 0;
        foreach (var (name, up) in new[] { ("GalleryDots", dotsUp), ("WorldCompletedMark", dotsUp), ("UnlockScreen", -firstRow) })
            if (ui.Find(name) is { } part)
            {
                var home = Home.GetValue(part, p => new Place(p.Width, p.Height, p.Y));
                part.Y = home.Y - up;
            }
        foreach (var name in new[] { "GalleryGuide", "GalleryEmptyText", "GalleryUnreadableText" })
            if (ui.Find(name) is { } part)
            {
                var home = Home.GetValue(part, p => new Place(p.Width, p.Height, p.Y));
                part.Width = MathF.Min(home.Width, width - 2 * Margin);
                // the guide's words keep their margin inside its card
                foreach (var label in part.Children.OfType<UiLabel>())
                {
                    var labelHome = Home.GetValue(label, l => new Place(l.Width, l.Height, l.Y));
                    label.Width = MathF.Min(labelHome.Width, part.Width - label.X - 16);
                }
            }
    }
}
