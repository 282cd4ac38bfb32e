using Tilewright.Platform.Ui;

namespace Tilewright.Screens;

// The special build entries of the later worlds, in panels of their own beside the basic bar, so the whole
// menu fits the reference width whatever a level offers.
public static partial class PlayScreen
{
    public const float SpecialPanelWidth = 250;
    private const float SpecialCellW = 115, SpecialCellH = 76, SpecialPad = 6, SpecialRowGap = 11, PanelMargin = 10;

    /// <summary>Height of a special panel with one row of entries and with two (six units of padding each side).</summary>
    public const float OneRowHeight = 88, TwoRowHeight = 175;

    /// <summary>Distance from the window's bottom edge to the top of the highest side panel (the extra one), plus a gap.</summary>
    public const float AboveSidePanels = PanelMargin + TwoRowHeight + 8 + OneRowHeight + 12;

    /// <summary>Builds the city, town and extra panels beside the basic bar and moves the special entries
    /// (<see cref="SpecialIndices"/>) of <paramref name="menuButtons"/> into them. Building twice returns the same parts.</summary>
    public static SpecialMenuParts SpecialMenu(UiElement parent, IReadOnlyList<UiButton> menuButtons)
    {
        var city = SidePanel(parent, "CityBuildings", Anchor.BottomLeft, PanelMargin, -PanelMargin);
        var town = SidePanel(parent, "TownBuildings", Anchor.BottomRight, -PanelMargin, -PanelMargin);
        var extra = SidePanel(parent, "ExtraBuildings", Anchor.BottomRight, -PanelMargin, -(PanelMargin + TwoRowHeight + 8));
        var cityGrid = EntryGrid(parent, "CityBuildMenu", Anchor.BottomLeft, PanelMargin + SpecialPad, -(PanelMargin + SpecialPad));
        var townGrid = EntryGrid(parent, "TownBuildMenu", Anchor.BottomRight, -(PanelMargin + SpecialPad), -(PanelMargin + SpecialPad));
        var extraGrid = EntryGrid(parent, "ExtraBuildMenu", Anchor.BottomRight, -(PanelMargin + SpecialPad), -(PanelMargin + TwoRowHeight + 8 + SpecialPad));

        var entries = new List<UiButton>();
        for (int slot = 0; slot < SpecialIndices.Length; slot++)
        {
            if (SpecialIndices[slot] >= menuButtons.Count) continue;
            var button = menuButtons[SpecialIndices[slot]];
            (slot < 4 ? cityGrid : townGrid).Add(button);
            Compact(button);
            entries.Add(button);
        }

        var extras = new List<UiButton>();
        for (int i = 0; i < 2; i++)
        {
            int index = i;
            var button = Theme.Named(extraGrid, "ExtraBuild_" + i, () => MenuCard("ExtraBuild_" + index, true));
            Compact(button);
            extras.Add(button);
        }
        var parts = new SpecialMenuParts(city, town, extra, cityGrid, townGrid, extraGrid, entries, extras);
        // the extra panel's cards come and go with the panel from the start: before a level shows it (a lesson's
        // opening words) they must not stand on their own
        LayoutSpecialMenu(parts);
        return parts;
    }

    private static UiPanel SidePanel(UiElement parent, string name, Anchor anchor, float x, float y) => Theme.Named(parent, name, () => new UiPanel
    {
        Anchor = anchor, X = x, Y = y, Width = SpecialPanelWidth, Height = OneRowHeight, Colour = Theme.Night, Style = "bar",
        BlocksPointer = true, Shown = false,
    });

    private static UiGridLayout EntryGrid(UiElement parent, string name, Anchor anchor, float x, float y) => Theme.Named(parent, name, () => new UiGridLayout
    {
        Anchor = anchor, X = x, Y = y, Columns = 2, CellWidth = SpecialCellW, CellHeight = SpecialCellH, Spacing = SpecialRowGap,
        Width = SpecialPanelWidth - 2 * SpecialPad, Height = SpecialCellH, Layer = 1,
    });

    /// <summary>Re-lays a menu card for the smaller cells of a side panel: picture on top, the cost in its
    /// corner, the name in two lines under it. The children keep their order, which the menu writers rely on.</summary>
    private static void Compact(UiButton card)
    {
        var images = card.Children.OfType<UiImage>().ToList();
        var labels = card.Children.OfType<UiLabel>().ToList();
        Place(images[0], Anchor.Top, 10, 3, 56, 40);
        Place(labels[0], Anchor.Bottom, 0, -2, SpecialCellW - 6, 32);
        labels[0].FontSize = 13;
        Place(images[1], Anchor.TopLeft, 5, 5, 16, 16);
        Place(labels[1], Anchor.TopLeft, 23, 2, 26, 22);
        labels[1].FontSize = 15;
    }

    private static void Place(UiElement e, Anchor anchor, float x, float y, float width, float height)
    {
        e.Anchor = anchor;
        e.X = x;
        e.Y = y;
        e.Width = width;
        e.Height = height;
    }

    /// <summary>Sizes each entry grid to the rows it shows, growing upwards from the panel's bottom edge.</summary>
    public static void LayoutSpecialMenu(SpecialMenuParts parts)
    {
        foreach (var grid in new[] { parts.CityGrid, parts.TownGrid, parts.ExtraGrid })
        {
            int shown = grid.Children.Count(c => c.Shown);
            int rows = Math.Max(1, (shown + grid.Columns - 1) / grid.Columns);
            grid.Height = rows * SpecialCellH + (rows - 1) * SpecialRowGap;
        }
        parts.ExtraGrid.Shown = parts.Extra.ShownByOwner;
    }

    private static readonly string[] SidePanels = ["CityBuildings", "TownBuildings", "ExtraBuildings"];
    private static readonly string[] SideGrids = ["CityBuildMenu", "TownBuildMenu", "ExtraBuildMenu"];

    /// <summary>Whether the level shows entries beside the bar (or has them joined to it). A level may show a side
    /// grid's entries without its panel behind them, so the grids tell, not the panels.</summary>
    public static bool SidePanelsInUse(UiRoot ui) =>
        SideGrids.Any(g => ui.Find(g) is { ShownByOwner: true } && SideCards(ui, g).Any(c => c.ShownOnAnyPage));

    /// <summary>With <paramref name="join"/> the entries of the shown side panels stand in the basic bar as its last
    /// cards (city, town, then extra, so the number keys keep their order), laid out as its cards and paged with it, and
    /// the side panels are withheld; without it they go back to their panels.</summary>
    public static void JoinBar(UiRoot ui, bool join)
    {
        if (ui.Find("BuildMenu") is not UiGridLayout bar) return;
        var joining = new List<UiButton>();
        for (int i = 0; i < SideGrids.Length; i++)
        {
            if (ui.Find(SideGrids[i]) is not UiGridLayout grid || ui.Find(SidePanels[i]) is not { } panel) continue;
            panel.Withheld = grid.Withheld = join;
            foreach (var card in SideCards(ui, grid.Name))
            {
                if (join && grid.ShownByOwner) joining.Add(card);
                else if (!ReferenceEquals(card.Parent, grid))
                {
                    grid.Add(card);
                    Compact(card);
                }
            }
        }
        var tail = bar.Children.Skip(bar.Children.Count - joining.Count);
        if (joining.Count == 0 || (joining.All(c => ReferenceEquals(c.Parent, bar)) && tail.SequenceEqual(joining))) return;
        foreach (var card in joining)
        {
            if (!ReferenceEquals(card.Parent, bar)) LayCard(card);
            bar.Add(card);
        }
    }

    /// <summary>The width the bar, a side panel each side and their margins take with the bar's own cards alone.</summary>
    public static float SideBySideWidth(UiRoot ui)
    {
        if (ui.Find("BuildMenu") is not UiGridLayout bar) return 0;
        var side = SideGrids.SelectMany(g => SideCards(ui, g)).ToHashSet();
        int cards = Math.Max(1, bar.Cells.Count(c => c is not UiButton b || !side.Contains(b)));
        return cards * CellW + (cards - 1) * Gap + 20 + 2 * (PanelMargin + SpecialPanelWidth);
    }

    /// <summary>The entries that belong to a side panel, wherever they stand now, in their order.</summary>
    private static IEnumerable<UiButton> SideCards(UiRoot ui, string gridName)
    {
        var names = gridName switch
        {
            "CityBuildMenu" => SpecialIndices.Take(4).Select(i => "Build_" + i),
            "TownBuildMenu" => SpecialIndices.Skip(4).Select(i => "Build_" + i),
            _ => Enumerable.Range(0, 2).Select(i => "ExtraBuild_" + i),
        };
        return names.Select(ui.Find).OfType<UiButton>();
    }
}

/// <summary>The side panels of the build menu, their entry grids, the eight special entries in the order the level
/// flow addresses them (city 0–3, town 4–7) and the extra panel's two buttons.</summary>
public sealed record SpecialMenuParts(UiPanel City, UiPanel Town, UiPanel Extra, UiGridLayout CityGrid, UiGridLayout TownGrid,
    UiGridLayout ExtraGrid, IReadOnlyList<UiButton> Entries, IReadOnlyList<UiButton> ExtraButtons);
