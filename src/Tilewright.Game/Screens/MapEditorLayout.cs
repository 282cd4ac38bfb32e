using System.Runtime.CompilerServices;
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

    private sealed record Place(float X, float Y);
    private static readonly ConditionalWeakTable<UiElement, Place> Home = new();
    private sealed record Size(float Width, float Height);
    private static readonly ConditionalWeakTable<UiElement, Size> OwnSize = new();

    public static void Arrange(UiRoot ui)
    {
        if (ui.Find(CardName) is not { } card) return;
        var own = OwnSize.GetValue(card, c => new Size(c.Width, c.Height));
        bool stacked = ui.ScreenWidth < own.Width + 2 * UiRoot.ScrollMargin - 0.5f;
        var board = card.Children.FirstOrDefault(c => c.Name == "MapEditorBoard");
        // the palettes' block starts at the size row; under the board it starts a gap below it
        float down = board == null ? 0 : board.Y + board.Height + Gap - 66;
        foreach (var part in card.Children)
        {
            if (Fixed.Contains(part.Name)) continue;
            if (stacked)
            {
                var home = Home.GetValue(part, p => new Place(p.X, p.Y));
                part.X = part.Anchor == Anchor.TopLeft ? home.X - Side + Margin : home.X;
                part.Y = home.Y + down;
            }
            else if (Home.TryGetValue(part, out var home))
            {
                (part.X, part.Y) = (home.X, home.Y);
                Home.Remove(part);
            }
        }
        card.Width = stacked ? MathF.Max(PaletteWidth + 2 * Margin, MathF.Min(own.Width, ui.ScreenWidth - 2 * UiRoot.ScrollMargin)) : own.Width;
        card.Height = stacked ? own.Height + down : own.Height;
    }
}
