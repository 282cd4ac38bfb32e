using Tilewright.Localisation;
using Tilewright.Platform.Ui;

namespace Tilewright.Screens;

/// <summary>One entry of a board as the screen shows it.</summary>
public sealed record LeaderboardLine(string Rank, string Score, string Date, string Player);

/// <summary>The parts of the leaderboard screen: one list a board (0 normal, 1 no mercy).</summary>
public sealed record LeaderboardScreenParts(UiPanel Window, UiPanel[] Lists, UiButton Close);

/// <summary>Both leaderboards side by side, the player's entries with their rank and date.</summary>
public static class LeaderboardScreen
{
    /// <summary>
    /// The most rows a board shows. It also sets the list's height, 10 * 40 = 400, which ends at
    /// 460 inside the 520 column.
    /// </summary>
    public const int Shown = 10;
    private const float RowHeight = 40;

    public static LeaderboardScreenParts Build(UiRoot ui)
    {
        var (window, card) = Theme.Window("LeaderboardScreen", 64, "LeaderboardCard", 1000, 620);
        card.Add(LocalisedUi.Keyed(Theme.Label("LeaderboardTitle", "", 34, Anchor.Top, 0, 14, 800, 46, bold: true, colour: Theme.Primary), "Leaderboards", "Leaderboards"));
        var lists = new UiPanel[2];
        (string name, string key, string fallback)[] boards = [("Normal", "Normal Run", "Normal Challenge"), ("Hard", "No Mercy Run", "No Mercy Challenge")];
        for (int i = 0; i < 2; i++)
        {
            var column = card.Add(Theme.Card("Leaderboard" + boards[i].name, Anchor.TopLeft, 30 + i * 480, 76, 460, 520, Theme.Secondary));
            column.BlocksPointer = false;
            column.Add(LocalisedUi.Keyed(Theme.Label("LeaderboardBoardTitle" + boards[i].name, "", 24, Anchor.Top, 0, 12, 440, 34, bold: true), boards[i].key, boards[i].fallback));
            lists[i] = column.Add(Theme.Panel("LeaderboardList" + boards[i].name, Anchor.TopLeft, 16, 60, 428, Shown * RowHeight));
        }
        var close = card.Add(Theme.Button("LeaderboardsCloseButton", "×", Anchor.TopRight, -12, 12, 44, 44, Theme.Secondary));
        // at a large interface size the card scrolls; closing stays at the screen's corner meanwhile
        close.StaysInView = true;
        ui.Add(window);
        ui.ArrangeWith("leaderboards", root => Arrange(root, card, lists));
        return new LeaderboardScreenParts(window, lists, close);
    }

    /// <summary>In less width than the card the two boards stand one under the other, so the card scrolls down only.</summary>
    private static void Arrange(UiRoot ui, UiPanel card, UiPanel[] lists)
    {
        bool narrow = NarrowPlaces.TooWide(ui, card);
        float y = 0;
        for (int i = 0; i < lists.Length; i++)
        {
            if (lists[i].Parent is not { } column) continue;
            var (_, height) = NarrowPlaces.OwnSize(column);
            NarrowPlaces.Move(column, narrow, x: 30, y: 76 + i * (height + 16));
            y = 76 + (i + 1) * (height + 16);
        }
        var (ownWidth, _) = NarrowPlaces.OwnSize(card);
        NarrowPlaces.Move(card, narrow, width: MathF.Min(ownWidth, 520), height: y + 8);
        foreach (var label in card.Children.OfType<UiLabel>()) NarrowPlaces.Move(label, narrow, width: 400);
    }

    /// <summary>Replaces board <paramref name="board"/>'s rows; an empty board says <paramref name="empty"/>.</summary>
    public static void Fill(LeaderboardScreenParts parts, int board, IReadOnlyList<LeaderboardLine> lines, string empty)
    {
        // Only 0 and 1 are valid; another index throws here, before anything is cleared.
        var list = parts.Lists[board];
        list.ClearChildren();
        // The old rows are already gone at this point, so a board that becomes empty shows the
        // message alone.
        if (lines.Count == 0)
        {
            list.Add(Theme.Label(list.Name + "Empty", empty, 20, Anchor.Top, 0, 20, 420, 30, colour: Theme.Muted));
            return;
        }
        // Entries after the tenth are left out without notice, so the caller must put the best
        // ones first.
        for (int i = 0; i < Math.Min(Shown, lines.Count); i++)
        {
            var line = lines[i];
            // Names are built from the list's name, which keeps the two boards apart: the first
            // normal row is LeaderboardListNormal_0 and its score label
            // LeaderboardListNormal_0Score. The tenth row starts at Y 360 and ends at 396, within
            // the list's 400.
            var row = list.Add(Theme.Panel(list.Name + "_" + i, Anchor.TopLeft, 0, i * RowHeight, 428, RowHeight - 4));
            row.Add(Theme.Label(row.Name + "Rank", line.Rank, 20, Anchor.Left, 4, 0, 60, 32, TextAlign.Left, bold: true, colour: Theme.Primary));
            row.Add(Theme.Label(row.Name + "Score", line.Score, 20, Anchor.Left, 70, 0, 90, 32, TextAlign.Right, bold: true));
            row.Add(Theme.Label(row.Name + "Player", line.Player, 17, Anchor.Left, 176, 0, 130, 32, TextAlign.Left, colour: Theme.Muted));
            row.Add(Theme.Label(row.Name + "Date", line.Date, 17, Anchor.Right, -4, 0, 120, 32, TextAlign.Right, colour: Theme.Muted));
        }
    }
}
