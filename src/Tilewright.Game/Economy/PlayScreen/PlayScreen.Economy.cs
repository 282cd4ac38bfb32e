/*
 * Builds the resource bar, the happiness meter and the goal line, and hands their parts to the
 * GameManager that fills them. BuildEconomy creates the elements through ResourceBar,
 * HappinessMeter and GoalLine, then finds the labels, arrows and icons again by element name.
 * Those name strings are therefore the link between the builders and the fields: a rename has to
 * be made on both sides. BuildEndScreens also calls ResourceBar and picks its warning icons by
 * name.
 */
using Tilewright.Flow;
using Tilewright.Platform.Ui;

namespace Tilewright.Economy;

// The resource bar, the happiness meter and the goal line.
public static partial class PlayScreen
{
    /// <summary>
    /// One colour per meter slot, read by slot index in HappinessMeter, so the number of entries
    /// must cover its five slots.
    /// </summary>
    private static readonly Rgba[] MeterColours =
    {
        new(200, 60, 50), new(230, 120, 50), new(240, 190, 60), new(160, 200, 80), new(80, 180, 90),
    };

    public static void BuildEconomy(GameManager gm, UiRoot ui)
    {
        var bar = ResourceBar(ui);
        gm.totalGoldText = PillLabel(bar, "Gold");
        gm.FoodText = PillLabel(bar, "Food");
        gm.energyText = PillLabel(bar, "Energy");
        gm.PopulationText = PillLabel(bar, "Population");
        gm.HousesToBuildText = PillLabel(bar, "Houses");
        gm.HousesButtonObj = bar.Descendants().OfType<UiButton>().First(b => b.Name == "HousesButton");
        // The first image child is the house icon, because ResourceBar adds it before the warning
        // icon.
        gm.HousesButtonImage = gm.HousesButtonObj.Children.OfType<UiImage>().First();
        // Index 0 is the House entry of the build menu, so this pill acts as a shortcut to it.
        gm.HousesButtonObj.Clicked += () => BuildManager.instance?.buttonShopPress(0);

        var meter = HappinessMeter(ui);
        gm.HappinessHolder = meter;
        gm.HappinessArows = meter.Descendants().OfType<UiImage>().Where(i => i.Name.StartsWith("HappinessArrow_")).ToList();
        gm.HappinessAmounts = meter.Descendants().OfType<UiLabel>().Where(l => l.Name.StartsWith("HappinessAmount_")).ToList();
        gm.WarmingArows = meter.Descendants().OfType<UiImage>().Where(i => i.Name == "HappinessWarning").ToList();

        // Kept if already set: SyncTileMarkers may have made this parent earlier, and the markers
        // it tracks hang under it.
        gm.TileMarkers ??= EnsureTileMarkers(ui);
        gm.ResourseTextParent ??= EnsureResourceTextParent(ui);
        gm.ResourseTextMessage ??= Label("ResourseTextMessage", "", 24, TextColour, TextAlign.Centre, bold: true);
        gm.ResourseTextMessage.Width = 300;
        gm.ResourseTextMessage.Height = 34;

        // the main scene's level view has a goal line of its own
        if (ui.Find(GoalLabelName) == null) GoalLine(ui);
    }

    /// <summary>Gold, food, energy, population and houses left, each a pill with its icon.</summary>
    public static UiElement ResourceBar(UiRoot ui) => Named(ui, "ResourceBar", () =>
    {
        var bar = new UiPanel { Anchor = Anchor.TopLeft, X = 12, Y = 10, Width = 800, Height = 60, Colour = Bar, Style = "bar", BlocksPointer = true };
        string[] names = { "Gold", "Food", "Energy", "Population", "Houses" };
        string[] icons = { "icon:gold", "icon:food", "icon:energy", "icon:population", "icon:houses" };
        for (int i = 0; i < names.Length; i++)
        {
            // Houses is the one pill that can be pressed, so it is a button and is named
            // HousesButton, the name BuildEconomy searches for.
            UiElement pill = names[i] == "Houses"
                ? new UiButton { Name = "HousesButton", Colour = PillColour, Style = "pill" }
                : new UiPanel { Name = names[i] + "Pill", Colour = PillColour, Style = "pill" };
            // Pills are 150 wide with a gap of 8, so they start at 8, 166, 324, 482 and 640; the
            // last ends at 790, inside the bar's 800.
            pill.X = 8 + i * 158;
            pill.Y = 8;
            pill.Width = 150;
            pill.Height = 44;
            pill.Add(new UiImage { Name = names[i] + "Icon", Picture = icons[i], Anchor = Anchor.Left, X = 8, Width = 32, Height = 32 });
            pill.Add(new UiLabel
            {
                Name = names[i] + "Text", Text = "0", Anchor = Anchor.Left, X = 46, Width = 96, Height = 44, FontSize = 24,
                Bold = true, Colour = TextColour,
            });
            // Starts hidden. BuildEndScreens hands the gold, food and energy ones to WinCondisions
            // as its low-resource warnings.
            pill.Add(new UiImage
            {
                Name = names[i] + "Warning", Picture = "icon:warning", Anchor = Anchor.TopRight, X = 6, Y = -6, Width = 22,
                Height = 22, Shown = false, Colour = Rgba.Red,
            });
            bar.Add(pill);
        }
        return bar;
    });

    /// <summary>
    /// Looks for the name plus "Text", so "Gold" finds GoldText. First throws when there is no such
    /// label, which makes a mismatched name fail while the screen is being built.
    /// </summary>
    private static UiLabel PillLabel(UiElement bar, string name) =>
        bar.Descendants().OfType<UiLabel>().First(l => l.Name == name + "Text");

    /// <summary>Five slots from gloomy to cheerful; one arrow and number show where the town stands.</summary>
    public static UiElement HappinessMeter(UiRoot ui) => Named(ui, "HappinessMeter", () =>
    {
        var card = new UiPanel
        {
            Anchor = Anchor.TopRight, X = -12, Y = 10, Width = 330, Height = 92, Colour = Bar, Style = "card", BlocksPointer = true,
        };
        card.Add(new UiImage { Name = "HappinessFace", Picture = "icon:happy", X = 10, Y = 8, Width = 24, Height = 24 });
        var title = card.Add(Keyed(Label("HappinessTitle", "", 18, TextColour, bold: true), "Happiness"));
        title.X = 40;
        title.Y = 6;
        title.Width = 200;
        title.Height = 28;
        card.Add(new UiImage
        {
            Name = "HappinessWarning", Picture = "icon:warning", X = 8, Y = 56, Width = 26, Height = 26, Shown = false, Colour = Rgba.Red,
        });
        for (int i = 0; i < 5; i++)
        {
            // Slots start at 40, 96, 152, 208 and 264; the last is 52 wide and ends at 316, inside
            // the card's 330. The arrow and the number are placed from the same x, so they move
            // with their slot.
            float x = 40 + i * 56;
            card.Add(new UiImage { Name = "HappinessSlot_" + i, X = x, Y = 70, Width = 52, Height = 12, Colour = MeterColours[i], Style = "pill" });
            // Arrows and amounts all start hidden and are numbered like their slot; BuildEconomy
            // gathers each kind into a list by its name prefix.
            card.Add(new UiImage { Name = "HappinessArrow_" + i, Picture = "icon:arrow", X = x + 4, Y = 40, Width = 26, Height = 26, Shown = false });
            card.Add(new UiLabel
            {
                Name = "HappinessAmount_" + i, Text = "6", X = x + 28, Y = 38, Width = 28, Height = 30, FontSize = 22, Bold = true,
                Colour = TextColour, Shown = false,
            });
        }
        return card;
    });

    /// <summary>
    /// Shared by the goal line's builder and by the check in BuildEconomy that avoids making a
    /// second one.
    /// </summary>
    public const string GoalLabelName = "LevelGoal";

    public static UiLabel GoalLine(UiRoot ui)
    {
        // The resource bar ends at 10 + 60 = 70, so a Y of 78 leaves a gap of 8 below it.
        var panel = Named(ui, "GoalPanel", () => new UiPanel
        {
            Anchor = Anchor.TopLeft, X = 12, Y = 78, Width = 560, Height = 42, Colour = Bar, Style = "pill",
        });
        var flag = Named(panel, "GoalIcon", () => new UiImage { Picture = "icon:star", Anchor = Anchor.Left, X = 10, Width = 26, Height = 26 });
        // Set outside the factory, so the colour is applied on every call.
        flag.Colour = Rgba.Yellow;
        return Named(panel, GoalLabelName, () => new UiLabel
        {
            Anchor = Anchor.Left, X = 44, Width = 506, Height = 42, FontSize = 22, Bold = true, Colour = TextColour,
        });
    }
}
