using Tilewright.Localisation;
using Tilewright.Platform.Ui;

namespace Tilewright.Screens;

/// <summary>One achievement as the screen shows it: its text keys, whether it is unlocked, and its progress text.</summary>
public sealed record AchievementLine(string Name, string TitleKey, string TextKey, bool Unlocked, string Status);

/// <summary>The parts of the achievements screen.</summary>
public sealed record AchievementsScreenParts(UiPanel Window, UiPanel List, UiLabel Summary, UiButton Close);

/// <summary>Every achievement, locked or unlocked with its progress, in two columns.</summary>
public static class AchievementsScreen
{
    /// <summary>
    /// The distance from one row to the next; the row itself is 4 less, which leaves the gap.
    /// </summary>
    private const float RowHeight = 46;
    /// <summary>
    /// Twelve rows of 46 make the list 552 high, which fits the 680 card below the offset of 96.
    /// Two columns hold 24 lines, so a change here must be checked against the card's height.
    /// </summary>
    private const int PerColumn = 12;

    public static AchievementsScreenParts Build(UiRoot ui)
    {
        var (window, card) = Theme.Window("AchievementsScreen", 64, "AchievementsCard", 1180, 680);
        card.Add(LocalisedUi.Keyed(Theme.Label("AchievementsTitle", "", 34, Anchor.Top, 0, 14, 800, 46, bold: true, colour: Theme.Primary), "Achievements", "Achievements"));
        var summary = card.Add(Theme.Label("AchievementsSummary", "", 18, Anchor.Top, 0, 58, 800, 26, colour: Theme.Muted));
        var list = card.Add(Theme.Panel("AchievementsList", Anchor.TopLeft, 20, 96, 1140, PerColumn * RowHeight));
        var close = card.Add(Theme.Button("AchievementsCloseButton", "×", Anchor.TopRight, -12, 12, 44, 44, Theme.Secondary));
        // at a large interface size the card scrolls; closing stays at the screen's corner meanwhile
        close.StaysInView = true;
        ui.Add(window);
        ui.ArrangeWith("achievements", root => Arrange(root, card, list));
        return new AchievementsScreenParts(window, list, summary, close);
    }

    /// <summary>In less width than the card the rows stand in one column, so the card scrolls down only.</summary>
    private static void Arrange(UiRoot ui, UiPanel card, UiPanel list)
    {
        bool narrow = NarrowPlaces.TooWide(ui, card);
        float width = ColumnWidth + 40;
        NarrowPlaces.Move(card, narrow, width: width, height: list.Y + list.Children.Count * RowHeight + 24);
        NarrowPlaces.Move(list, narrow, width: ColumnWidth, height: list.Children.Count * RowHeight);
        foreach (var label in card.Children.OfType<UiLabel>()) NarrowPlaces.Move(label, narrow, width: width - 120);
        for (int i = 0; i < list.Children.Count; i++) NarrowPlaces.Move(list.Children[i], narrow, x: 0, y: i * RowHeight);
    }

    private const float ColumnWidth = 560;

    /// <summary>Replaces the rows with <paramref name="lines"/>, in their order, down the first column and then the second.</summary>
    public static void Fill(AchievementsScreenParts parts, IReadOnlyList<AchievementLine> lines, string summary)
    {
        parts.List.ClearChildren();
        parts.Summary.Text = summary;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var row = Theme.Panel("Achievement_" + line.Name, Anchor.TopLeft, i / PerColumn * 575, i % PerColumn * RowHeight, ColumnWidth, RowHeight - 4);
            row.Add(Theme.Image("AchievementIcon_" + line.Name, line.Unlocked ? "icon:star" : "icon:lock", Anchor.Left, 4, 0, 34, 34,
                line.Unlocked ? Theme.StarLit : Theme.StarUnlit));
            row.Add(LocalisedUi.Keyed(Theme.Label("AchievementTitle_" + line.Name, "", 17, Anchor.TopLeft, 48, 0, 380, 22, TextAlign.Left, bold: true,
                colour: line.Unlocked ? Theme.Ink : Theme.Muted), line.TitleKey));
            row.Add(LocalisedUi.Keyed(Theme.Label("AchievementText_" + line.Name, "", 14, Anchor.TopLeft, 48, 21, 400, 20, TextAlign.Left, colour: Theme.Muted), line.TextKey));
            row.Add(Theme.Label("AchievementStatus_" + line.Name, line.Status, 15, Anchor.Right, -4, 0, 110, 30, TextAlign.Right, bold: line.Unlocked,
                colour: line.Unlocked ? Theme.Primary : Theme.Muted));
            parts.List.Add(row);
        }
    }
}
