using Tilewright.Platform.Ui;

namespace Tilewright.Screens;

/// <summary>Sizes the menu card to the buttons of its column that are shown, so that all of them lie inside the
/// screen: a large interface size leaves less room, so the column first takes a third row of cells across, then
/// lower cells.</summary>
public static class MenuCardFit
{
    public const float CellWidth = 268, CellHeight = 50, MinCellHeight = 38, Padding = 28, Bottom = 24;

    public static void Fit(UiPanel card, UiGridLayout column, float screenWidth, float screenHeight)
    {
        int shown = column.Children.Count(c => c.Shown);
        float room = screenHeight - 2 * UiRoot.ScrollMargin - column.Y - Bottom;
        float Tall(int columns, float cell) => Rows(shown, columns) * (cell + column.Spacing);

        int columnsUsed = 2;
        float cellWidth = CellWidth, cellHeight = CellHeight, left = 64;
        if (Tall(2, CellHeight) > room)
        {
            // three across, as wide as the screen leaves them
            float across = screenWidth - 2 * UiRoot.ScrollMargin - 2 * Padding - 2 * column.Spacing;
            float third = MathF.Min(CellWidth, MathF.Floor(across / 3));
            if (third >= 200 && Tall(3, CellHeight) < Tall(2, CellHeight))
            {
                columnsUsed = 3;
                cellWidth = third;
                left = MathF.Min(64, screenWidth - UiRoot.ScrollMargin - (3 * third + 2 * column.Spacing + 2 * Padding));
            }
            if (Tall(columnsUsed, CellHeight) > room)
                cellHeight = MathF.Max(MinCellHeight, MathF.Floor(room / Rows(shown, columnsUsed) - column.Spacing));
        }
        column.Columns = columnsUsed;
        column.CellWidth = cellWidth;
        column.CellHeight = cellHeight;
        column.Width = columnsUsed * cellWidth + (columnsUsed - 1) * column.Spacing;
        column.Height = Tall(columnsUsed, cellHeight);
        card.Width = column.Width + 2 * Padding;
        card.Height = column.Y + column.Height + Bottom;
        card.X = MathF.Max(UiRoot.ScrollMargin, left);
    }

    private static int Rows(int shown, int columns) => (shown + columns - 1) / Math.Max(1, columns);
}
