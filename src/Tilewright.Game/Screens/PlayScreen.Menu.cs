using Tilewright.Platform.Ui;

namespace Tilewright.Screens;

// The build menu along the bottom, the chosen-building marker and the refusal markers.
public static partial class PlayScreen
{
    /// <summary>The seven everyday buildings; the special ones stay hidden until the level flow shows them.</summary>
    public static readonly int[] BasicIndices = { 0, 1, 2, 3, 4, 5, 6 };

    /// <summary>The eight special entries in the order the level flow addresses them (city 0–3, town 4–7).</summary>
    public static readonly int[] SpecialIndices = { 7, 8, 9, 14, 10, 11, 12, 13 };

    public const int MenuButtonCount = 16;

    private const float CellW = 96, CellH = 112, Gap = 8;

    public static BuildMenuParts BuildMenu(UiRoot ui)
    {
        bool made = ui.Descendants().All(e => e.Name != "BuildMenuBar");
        var bar = Theme.Named(ui, "BuildMenuBar", () => new UiPanel
        {
            Anchor = Anchor.Bottom, Y = -10, Height = CellH + 20, Colour = Theme.Night, Style = "bar", BlocksPointer = true,
        });
        var grid = Theme.Named(bar, "BuildMenu", () => new UiGridLayout
        {
            Anchor = Anchor.Centre, Columns = 16, CellWidth = CellW, CellHeight = CellH, Spacing = Gap, Height = CellH,
        });
        PageArrow(bar, grid, PlayLayout.PreviousPage, "<", Anchor.Left, 10, -1);
        PageArrow(bar, grid, PlayLayout.NextPage, ">", Anchor.Right, -10, 1);
        ui.ArrangeWith("play", PlayLayout.Arrange);
        var buttons = new List<UiButton>();
        for (int i = 0; i < MenuButtonCount; i++)
        {
            int index = i;
            // a special entry may have moved to its side panel already
            var button = ui.Descendants().OfType<UiButton>().FirstOrDefault(b => b.Name == "Build_" + index)
                         ?? Theme.Named(grid, "Build_" + i, () => MenuCard("Build_" + index, BasicIndices.Contains(index)));
            if (i == 15) button.Shown = false; // the second park is chosen through index 6 in set "B"
            buttons.Add(button);
        }

        var chosen = Theme.Named(ui, "CurrentBuildIcon", () =>
        {
            var p = new UiPanel
            {
                Anchor = Anchor.BottomLeft, X = 12, Y = -(PanelMargin + TwoRowHeight + 12), Width = 230, Height = 50, Colour = Theme.Night, Style = "pill",
                Shown = false,
            };
            p.Add(new UiImage { Name = "CurrentBuildPicture", Anchor = Anchor.Left, X = 6, Width = 42, Height = 42 });
            p.Add(new UiLabel { Name = "CurrentBuildName", Anchor = Anchor.Left, X = 54, Width = 170, Height = 50, FontSize = 20, Bold = true, Colour = Theme.InkOnDark });
            return p;
        });

        var markers = Theme.Named(ui, "RefusalMarkers", () => new UiPanel
        {
            Anchor = Anchor.Bottom, Y = -(CellH + 40), Width = 640, Height = 50, BlocksPointer = false,
        });
        var noMoney = Marker(markers, "NoMoreMoneyIcon", "icon:gold-loss", "Not Enough Gold", 0);
        var noEnergy = Marker(markers, "NoMoreEnergyIcon", "icon:power-loss", "Not Enough Energy", 1);
        var noFood = Marker(markers, "NoMoreFoodIcon", "icon:food-loss", "Not Enough Food", 2);
        var noForest = Marker(markers, "NoForestIcon", "icon:no-forest", "Needs Forest", 3);

        var warning = Theme.Named(ui, "RestartLevelWarning", () =>
        {
            var card = new UiPanel
            {
                Anchor = Anchor.Centre, Y = -40, Width = 480, Height = 150, Colour = Theme.Paper, Style = "card", BlocksPointer = true,
                Shown = false, Layer = 55,
            };
            card.Add(new UiImage { Name = "RestartLevelWarningIcon", Picture = "icon:warning", Anchor = Anchor.TopLeft, X = 18, Y = 18, Width = 40, Height = 40, Colour = Theme.Alert });
            card.Add(new UiLabel
            {
                Name = "RestartLevelWarningText", TextKey = "Restart Level Warning", Text = Theme.T("Restart Level Warning"),
                X = 70, Y = 14, Width = 390, Height = 56, FontSize = 20, Bold = true, Colour = Theme.Ink,
            });
            var restart = Theme.Keyed(Button("RestartWarningButton", ""), "Restart");
            restart.Anchor = Anchor.Bottom;
            restart.Y = -18;
            card.Add(restart);
            return card;
        });
        var warningRestart = warning.Descendants().OfType<UiButton>().First(b => b.Name == "RestartWarningButton");

        return new BuildMenuParts(made, buttons, chosen, noMoney, noEnergy, noFood, noForest, warning, warningRestart);
    }

    /// <summary>An arrow at one end of the bar that turns the menu's page (round from the last to the first).</summary>
    private static void PageArrow(UiElement bar, UiGridLayout grid, string name, string glyph, Anchor anchor, float x, int step)
    {
        if (bar.Children.Any(c => c.Name == name)) return;
        var arrow = new UiButton
        {
            Name = name, Text = glyph, Anchor = anchor, X = x, Width = PageArrowWidth, Height = CellH, Colour = Theme.NightPill,
            Style = "pill", Shown = false,
        };
        arrow.Clicked += () =>
        {
            grid.Page = (grid.Page + step + grid.PageCount) % grid.PageCount;
            LayoutMenu(grid.Children.OfType<UiButton>().ToList());
        };
        bar.Add(arrow);
    }

    /// <summary>A build-menu card: the model, the name, the coin and the cost (in that order; the writers rely on it).</summary>
    private static UiButton MenuCard(string name, bool shown)
    {
        var b = new UiButton { Colour = Theme.Paper, Style = "card", Shown = shown };
        b.Add(new UiImage { Name = name + "_Icon" });
        // two lines of room, so a long name wraps instead of shrinking
        b.Add(new UiLabel { Name = name + "_Name", Bold = true, Align = TextAlign.Centre, Colour = Theme.Ink });
        b.Add(new UiImage { Name = name + "_CostIcon", Picture = "icon:gold" });
        b.Add(new UiLabel { Name = name + "_Cost", Colour = Theme.Ink });
        // the number key that chooses the entry, in its corner
        b.Add(new UiLabel
        {
            Name = name + "_Key", Anchor = Anchor.TopRight, X = -4, Y = 2, Width = 18, Height = 18, FontSize = 13, Bold = true,
            Align = TextAlign.Right, Colour = Theme.Muted,
        });
        LayCard(b);
        return b;
    }

    /// <summary>Lays a menu card out for a cell of the bar: the model on top, the name under it, the cost at the foot.</summary>
    private static void LayCard(UiButton card)
    {
        var images = card.Children.OfType<UiImage>().ToList();
        var labels = card.Children.OfType<UiLabel>().ToList();
        Place(images[0], Anchor.Top, 0, 4, 64, 50);
        Place(labels[0], Anchor.Bottom, 0, -22, CellW - 4, 34);
        labels[0].FontSize = 14;
        Place(images[1], Anchor.BottomLeft, 22, -5, 18, 18);
        Place(labels[1], Anchor.BottomLeft, 44, -3, 40, 22);
        labels[1].FontSize = 16;
    }

    private static UiElement Marker(UiElement parent, string name, string icon, string key, int slot) => Theme.Named(parent, name, () =>
    {
        var p = new UiPanel
        {
            X = slot * 160, Width = 154, Height = 50, Colour = Theme.Danger, Style = "pill", Shown = false, BlocksPointer = false,
        };
        p.Add(new UiImage { Name = name + "Picture", Picture = icon, Anchor = Anchor.Left, X = 6, Width = 32, Height = 32 });
        p.Add(new UiLabel { Name = name + "Text", Text = Theme.T(key), Anchor = Anchor.Left, X = 42, Width = 108, Height = 50, FontSize = 14, Bold = true, Colour = Theme.InkOnDark });
        return p;
    });

    /// <summary>Sizes the menu bar to the buttons that are shown in it, so it stays centred.</summary>
    public static void LayoutMenu(IReadOnlyList<UiButton> buttons)
    {
        if (buttons.Count == 0 || buttons[0].Parent is not UiGridLayout grid) return;
        grid.ApplyPage();
        int shown = Math.Max(1, grid.PageSize > 0 ? Math.Min(grid.PageSize, grid.Cells.Count()) : grid.Cells.Count());
        grid.Columns = shown;
        grid.Width = shown * CellW + (shown - 1) * Gap;
        // the page arrows stand at the bar's ends while the menu has more than one page
        bool paged = grid.PageCount > 1;
        if (grid.Parent != null) grid.Parent.Width = grid.Width + 20 + (paged ? 2 * (PageArrowWidth + Gap) : 0);
    }

    /// <summary>How many cards of <see cref="CellW"/> fit a bar of that width, with room for the page arrows when
    /// not all <paramref name="cards"/> fit (0: all fit).</summary>
    public static int MenuPageSize(float width, int cards)
    {
        int Fit(float room) => Math.Max(1, (int)((room - 20 + Gap) / (CellW + Gap)));
        return Fit(width) >= cards ? 0 : Fit(width - 2 * (PageArrowWidth + Gap));
    }

    public const float PageArrowWidth = 40;

    /// <summary>Writes a menu button's model, name and cost; without a cost the gold coin goes too. The name keeps
    /// its key, so a change of language rewrites it at once.</summary>
    public static void ShowMenuEntry(UiButton button, string picture, string nameKey, string? cost)
    {
        var labels = button.Children.OfType<UiLabel>().ToList();
        button.Children.OfType<UiImage>().First().Picture = picture;
        Theme.Keyed(labels[0], nameKey);
        labels[1].Text = cost ?? "";
        button.Children.OfType<UiImage>().Skip(1).First().Shown = cost != null;
    }

    /// <summary>The keys (1–9 and 0 unless the player bound others) choose the menu's entries in order; each card
    /// shows its key.</summary>
    public static void NumberMenuKeys(IReadOnlyList<UiButton> entriesInOrder, IReadOnlyList<string>? keys = null)
    {
        keys ??= MenuKeys;
        foreach (var button in entriesInOrder.Select(b => b.Parent).OfType<UiGridLayout>().Distinct().SelectMany(g => g.Children.OfType<UiButton>()))
            if (KeyLabel(button) is { } label) label.Text = "";
        for (int i = 0; i < entriesInOrder.Count && i < keys.Count; i++)
            if (KeyLabel(entriesInOrder[i]) is { } label) label.Text = keys[i];
    }

    /// <summary>The keys of the menu's first ten entries, in order.</summary>
    public static readonly string[] MenuKeys = { "1", "2", "3", "4", "5", "6", "7", "8", "9", "0" };

    private static UiLabel? KeyLabel(UiButton button) => button.Children.OfType<UiLabel>().FirstOrDefault(l => l.Name.EndsWith("_Key", StringComparison.Ordinal));

    public static string ButtonName(UiButton button) => button.Children.OfType<UiLabel>().FirstOrDefault()?.Text ?? "";
}

/// <summary>The build menu's buttons by index and its markers. <see cref="Made"/> is false when an earlier call built
/// the menu, whose buttons are then wired already.</summary>
public sealed record BuildMenuParts(bool Made, IReadOnlyList<UiButton> Buttons, UiElement Chosen, UiElement NoMoney,
    UiElement NoEnergy, UiElement NoFood, UiElement NoForest, UiElement RestartWarning, UiButton RestartWarningButton);
