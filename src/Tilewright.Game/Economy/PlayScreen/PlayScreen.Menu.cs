/*
 * Builds the bottom build menu, the chosen-building marker, the refusal markers and the restart
 * warning, and links them to the BuildManager. One index runs through it all: position i in
 * menuButtons, in MenuEntries and in the scene's Buildings means the same building, and it is the
 * number a click passes to buttonShopPress. BuildMenu makes the buttons, RefreshMenuTexts fills in
 * name, model and cost, and LayoutMenu fits the bar to the buttons shown. Code that shows or hides
 * a button needs LayoutMenu afterwards.
 */
using System.Globalization;
using Tilewright.Flow;
using Tilewright.Platform.Ui;

namespace Tilewright.Economy;

// The build menu along the bottom, the chosen-building marker and the refusal markers.
public static partial class PlayScreen
{
    /// <summary>Name key and model of each menu index when the scene gives no template.</summary>
    private static readonly (string nameKey, string visual)[] MenuEntries =
    {
        ("House", "house"), ("Energy Plant", "energy"), ("Farm", "farm"), ("Shop", "shop"), ("Office", "office"),
        ("Factory", "industrie"), ("Park", "park"), ("Appartment", "apartment"), ("Big Office", "big-office"),
        ("Hotel", "hotel"), ("WindPark", "windpark"), ("Forest", "forest"), ("SawMill", "sawmill"),
        ("TrainStation", "station"), ("TownHall", "townhall"), ("Park v2", "park-v2"),
    };

    /// <summary>The seven everyday buildings; the special ones stay hidden until the level flow shows them.</summary>
    public static readonly int[] BasicIndices = { 0, 1, 2, 3, 4, 5, 6 };

    /// <summary>The eight special entries in the order the level flow addresses them (city 0–3, town 4–7).</summary>
    public static readonly int[] SpecialIndices = { 7, 8, 9, 14, 10, 11, 12, 13 };

    /// <summary>
    /// Cell size and gap, used both to build the grid and to work out its width in LayoutMenu; the
    /// markers above the bar take their height from CellH as well.
    /// </summary>
    private const float CellW = 96, CellH = 112, Gap = 8;

    public static void BuildMenu(BuildManager bm, UiRoot ui)
    {
        var bar = Named(ui, "BuildMenuBar", () => new UiPanel
        {
            Anchor = Anchor.Bottom, Y = -10, Height = CellH + 20, Colour = Bar, Style = "bar", BlocksPointer = true,
        });
        var grid = Named(bar, "BuildMenu", () => new UiGridLayout
        {
            Anchor = Anchor.Centre, Columns = 16, CellWidth = CellW, CellHeight = CellH, Spacing = Gap, Height = CellH,
        });
        // Emptied first so that a second call does not append another 16 and break the match
        // between list position and menu index.
        bm.menuButtons.Clear();
        for (int i = 0; i < 16; i++)
        {
            // The click handler runs long after the loop has ended. Capturing i itself would make
            // every button send 16.
            int index = i;
            var button = Named(grid, "Build_" + i, () =>
            {
                var b = new UiButton { Colour = Card, Style = "card", Shown = BasicIndices.Contains(index) };
                b.Clicked += () => bm.buttonShopPress(index);
                // The order of these children matters. RefreshMenuTexts takes the first image as
                // the model and the second as the coin, the first label as the name and the second
                // as the cost; ButtonName also relies on the name label coming first.
                b.Add(new UiImage { Name = "Build_" + index + "_Icon", Anchor = Anchor.Top, Y = 4, Width = 64, Height = 58 });
                b.Add(new UiLabel
                {
                    Name = "Build_" + index + "_Name", Anchor = Anchor.Bottom, Y = -26, Width = CellW - 4, Height = 20, FontSize = 14,
                    Bold = true, Align = TextAlign.Centre, Colour = DarkText,
                });
                b.Add(new UiImage { Name = "Build_" + index + "_CostIcon", Picture = "icon:gold", Anchor = Anchor.BottomLeft, X = 22, Y = -5, Width = 18, Height = 18 });
                b.Add(new UiLabel
                {
                    Name = "Build_" + index + "_Cost", Anchor = Anchor.BottomLeft, X = 44, Y = -3, Width = 40, Height = 22, FontSize = 16,
                    Colour = DarkText,
                });
                return b;
            });
            if (i == 15) button.Shown = false; // the second park is chosen through index 6 in set "B"
            bm.menuButtons.Add(button);
        }

        // Relies on the list being complete and in index order, so it can only be used after the
        // loop above.
        UiImage Icon(int i) => bm.menuButtons[i].Children.OfType<UiImage>().First();
        bm.homeIcon = Icon(0); bm.EnergyIcon = Icon(1); bm.FarmIcon = Icon(2); bm.ShopIcon = Icon(3);
        bm.OfficeIcon = Icon(4); bm.IndustryIcon = Icon(5); bm.ParkIcon = Icon(6); bm.appartmentIcon = Icon(7);
        bm.bigOfficeIcon = Icon(8); bm.hotelIcon = Icon(9); bm.windparkIcon = Icon(10); bm.ForestIcon = Icon(11);
        bm.SawMillIcon = Icon(12); bm.TrainStationIcon = Icon(13); bm.townHallIcon = Icon(14);

        // Kept if already linked. The Y of -(112 + 40) = -152 places it just above the bar, whose
        // top is at 10 + 132 = 142 from the bottom.
        bm.currentBuildicon ??= Named(ui, "CurrentBuildIcon", () =>
        {
            var p = new UiPanel
            {
                Anchor = Anchor.BottomLeft, X = 12, Y = -(CellH + 40), Width = 230, Height = 50, Colour = Bar, Style = "pill",
                Shown = false,
            };
            p.Add(new UiImage { Name = "CurrentBuildPicture", Anchor = Anchor.Left, X = 6, Width = 42, Height = 42 });
            p.Add(new UiLabel { Name = "CurrentBuildName", Anchor = Anchor.Left, X = 54, Width = 170, Height = 50, FontSize = 20, Bold = true, Colour = TextColour });
            return p;
        });

        // A row at the same height as the chosen-building marker. It does not block the pointer,
        // so taps between and on the markers are not caught by it.
        var markers = Named(ui, "RefusalMarkers", () => new UiPanel
        {
            Anchor = Anchor.Bottom, Y = -(CellH + 40), Width = 640, Height = 50, BlocksPointer = false,
        });
        bm.NoMoreMoneyIcon ??= Marker(markers, "NoMoreMoneyIcon", "icon:gold-loss", "Not Enough Gold", 0);
        bm.NoMoreEnergyIcon ??= Marker(markers, "NoMoreEnergyIcon", "icon:power-loss", "Not Enough Energy", 1);
        bm.NoMoreFoodIcon ??= Marker(markers, "NoMoreFoodIcon", "icon:food-loss", "Not Enough Food", 2);
        bm.NoForestIcon ??= Marker(markers, "NoForestIcon", "icon:no-forest", "Needs Forest", 3);

        // Hidden until needed, and on layer 55 where the end screens use 60.
        bm.restartLevelWarning ??= Named(ui, "RestartLevelWarning", () =>
        {
            var card = new UiPanel
            {
                Anchor = Anchor.Centre, Y = -40, Width = 480, Height = 150, Colour = Card, Style = "card", BlocksPointer = true,
                Shown = false, Layer = 55,
            };
            card.Add(new UiImage { Name = "RestartLevelWarningIcon", Picture = "icon:warning", Anchor = Anchor.TopLeft, X = 18, Y = 18, Width = 40, Height = 40, Colour = Rgba.Red });
            card.Add(new UiLabel
            {
                Name = "RestartLevelWarningText", TextKey = "Restart Level Warning", Text = T("Restart Level Warning"),
                X = 70, Y = 14, Width = 390, Height = 56, FontSize = 20, Bold = true, Colour = DarkText,
            });
            // The menu is looked up when the button is pressed, so it may be linked later; without
            // one the press does nothing.
            var restart = Keyed(Button("RestartWarningButton", "", () => bm._menu?.RestartPlayLevel()), "Restart");
            restart.Anchor = Anchor.Bottom;
            restart.Y = -18;
            card.Add(restart);
            return card;
        });

        LayoutMenu(bm);
        RefreshMenuTexts(bm);
    }

    /// <summary>
    /// Builds one hidden refusal pill. Slots are 160 apart and pills 154 wide, so slots 0 to 3
    /// start at 0, 160, 320 and 480 and the last ends at 634, inside the row's 640. A fifth slot
    /// would need a wider row.
    /// </summary>
    private static UiElement Marker(UiElement parent, string name, string icon, string key, int slot) => Named(parent, name, () =>
    {
        var p = new UiPanel
        {
            X = slot * 160, Width = 154, Height = 50, Colour = WarningColour, Style = "pill", Shown = false, BlocksPointer = false,
        };
        p.Add(new UiImage { Name = name + "Picture", Picture = icon, Anchor = Anchor.Left, X = 6, Width = 32, Height = 32 });
        p.Add(new UiLabel { Name = name + "Text", Text = T(key), Anchor = Anchor.Left, X = 42, Width = 108, Height = 50, FontSize = 14, Bold = true, Colour = Rgba.White });
        return p;
    });

    /// <summary>Sizes the menu bar to the buttons that are shown, so it stays centred.</summary>
    public static void LayoutMenu(BuildManager bm)
    {
        // Does nothing before the buttons exist, or when they hang under a parent that is not a
        // grid layout.
        if (bm.menuButtons.Count == 0 || bm.menuButtons[0].Parent is not UiGridLayout grid) return;
        // At least one column, because with no button shown the width below would come out as -8.
        int shown = Math.Max(1, bm.menuButtons.Count(b => b.Shown));
        grid.Columns = shown;
        // Seven shown buttons give 7 * 96 + 6 * 8 = 720, and the bar around them becomes 740.
        grid.Width = shown * CellW + (shown - 1) * Gap;
        if (grid.Parent != null) grid.Parent.Width = grid.Width + 20;
    }

    /// <summary>Name, model and cost of every button from the scene's templates (the park follows the building set).</summary>
    public static void RefreshMenuTexts(BuildManager bm)
    {
        // Any missing link in this chain gives null, which is not "B", so the ordinary park is
        // used.
        bool setB = bm._GridBuilder?.currentLevelToLoad?.buildingSet == "B";
        for (int i = 0; i < bm.menuButtons.Count && i < MenuEntries.Length; i++)
        {
            // In set B button 6 shows entry 15, "Park v2", while its click still sends 6.
            int entry = i == 6 && setB ? 15 : i;
            // The scene may supply fewer templates than there are buttons; the rest fall back to
            // MenuEntries.
            var template = entry < bm.Buildings.Count ? bm.Buildings[entry] : null;
            var button = bm.menuButtons[i];
            var icon = button.Children.OfType<UiImage>().First();
            var labels = button.Children.OfType<UiLabel>().ToList();
            // The pattern also fails for a missing template or a null key, so an unset model takes
            // the fallback name. The building's name below comes from MenuEntries even when there
            // is a template.
            icon.Picture = "model:" + (template is { VisualKey.Length: > 0 } ? template.VisualKey : MenuEntries[entry].visual);
            labels[0].Text = T(MenuEntries[entry].nameKey);
            var cost = BuildManager.RecordOf(template)?.buildingCost;
            // The invariant culture keeps the number's format the same in every language. Without
            // a cost the text is blank and the coin beside it is hidden, so a building with no
            // record does not look free.
            labels[1].Text = cost?.ToString(CultureInfo.InvariantCulture) ?? "";
            button.Children.OfType<UiImage>().Skip(1).First().Shown = cost != null;
        }
        LayoutMenu(bm);
    }

    /// <summary>
    /// Returns the name as currently displayed, hence translated, so it is not a stable key. A
    /// button without a label gives an empty string.
    /// </summary>
    public static string ButtonName(UiButton button) => button.Children.OfType<UiLabel>().FirstOrDefault()?.Text ?? "";
}
