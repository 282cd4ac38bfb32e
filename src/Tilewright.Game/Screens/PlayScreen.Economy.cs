using Tilewright.Platform.Ui;

namespace Tilewright.Screens;

// The resource bar, the happiness meter and the goal line.
public static partial class PlayScreen
{
    /// <summary>
    /// The bar and the meter must be built before the parts are collected, since every search runs
    /// inside them. Each First throws when its element is missing, so a renamed element fails here
    /// and not later during play.
    /// </summary>
    public static EconomyParts BuildEconomy(UiRoot ui)
    {
        var bar = ResourceBar(ui);
        var houses = bar.Descendants().OfType<UiButton>().First(b => b.Name == "HousesButton");
        var meter = HappinessMeter(ui);
        // Created anew on each call and not added to any parent here: it carries size, colour and
        // alignment for the floating texts and is returned as ResourceTextLook.
        var look = Label("ResourseTextMessage", "", 24, Theme.InkOnDark, TextAlign.Centre, bold: true);
        look.Width = 300;
        look.Height = 34;
        // HousesImage is the first image child of the houses button. That is its icon only because
        // ResourceBar adds the icon before the warning image.
        var parts = new EconomyParts(
            PillLabel(bar, "Gold"), PillLabel(bar, "Food"), PillLabel(bar, "Energy"), PillLabel(bar, "Population"),
            PillLabel(bar, "Houses"), houses, houses.Children.OfType<UiImage>().First(), meter,
            meter.Descendants().OfType<UiImage>().Where(i => i.Name.StartsWith("HappinessArrow_")).ToList(),
            meter.Descendants().OfType<UiLabel>().Where(l => l.Name.StartsWith("HappinessAmount_")).ToList(),
            meter.Descendants().OfType<UiImage>().Where(i => i.Name == "HappinessWarning").ToList(),
            EnsureTileMarkers(ui), EnsureResourceTextParent(ui), look);

        // the main scene's level view has a goal line of its own
        if (ui.Find(GoalLabelName) == null) GoalLine(ui);
        return parts;
    }

    /// <summary>The least room the play screen's own places fit: its top row side by side, the guide's column above the
    /// build menu. In less room (a larger interface) <see cref="PlayLayout"/> folds it into more rows.</summary>
    public static readonly (float Width, float Height) PlayRoom = (1170, 660);

    /// <summary>Gold, food, energy, population and houses left, each a pill with its icon.</summary>
    public static UiElement ResourceBar(UiRoot ui) => Theme.Named(ui, "ResourceBar", () =>
    {
        var bar = new UiPanel
        {
            Anchor = Anchor.TopLeft, X = 12, Y = 10, Width = 800, Height = 60, Colour = Theme.Night, Style = "bar", BlocksPointer = true,
        };
        string[] names = { "Gold", "Food", "Energy", "Population", "Houses" };
        string[] icons = { "icon:gold", "icon:food", "icon:energy", "icon:population", "icon:houses" };
        for (int i = 0; i < names.Length; i++)
        {
            UiElement pill = names[i] == "Houses"
                ? new UiButton { Name = "HousesButton", Colour = Theme.NightPill, Style = "pill" }
                : new UiPanel { Name = names[i] + "Pill", Colour = Theme.NightPill, Style = "pill" };
            pill.X = 8 + i * 158;
            pill.Y = 8;
            pill.Width = 150;
            pill.Height = 44;
            pill.Add(new UiImage { Name = names[i] + "Icon", Picture = icons[i], Anchor = Anchor.Left, X = 8, Width = 32, Height = 32 });
            pill.Add(new UiLabel
            {
                Name = names[i] + "Text", Text = "0", Anchor = Anchor.Left, X = 46, Width = 96, Height = 44, FontSize = 24,
                Bold = true, Colour = Theme.InkOnDark,
            });
            pill.Add(new UiImage
            {
                Name = names[i] + "Warning", Picture = "icon:warning", Anchor = Anchor.TopRight, X = 6, Y = -6, Width = 22,
                Height = 22, Shown = false, Colour = Theme.Alert,
            });
            bar.Add(pill);
        }
        return bar;
    });

    /// <summary>
    /// Relies on the "Text" suffix given in ResourceBar; "Gold" finds "GoldText".
    /// </summary>
    private static UiLabel PillLabel(UiElement bar, string name) =>
        bar.Descendants().OfType<UiLabel>().First(l => l.Name == name + "Text");

    /// <summary>Five slots from gloomy to cheerful; one face and number show where the town stands, the face
    /// going from a frown at the worst slot to a broad smile at the best.</summary>
    public static UiElement HappinessMeter(UiRoot ui) => Theme.Named(ui, "HappinessMeter", () =>
    {
        var card = new UiPanel
        {
            Anchor = Anchor.TopRight, X = -12, Y = 10, Width = 330, Height = 92, Colour = Theme.Night, Style = "card", BlocksPointer = true,
        };
        Theme.Tip(card, "Happiness Tip");
        card.Add(new UiImage { Name = "HappinessFace", Picture = "icon:happy", X = 10, Y = 8, Width = 24, Height = 24 });
        var title = card.Add(Theme.Keyed(Label("HappinessTitle", "", 18, Theme.InkOnDark, bold: true), "Happiness"));
        title.X = 40;
        title.Y = 6;
        title.Width = 200;
        title.Height = 28;
        card.Add(new UiImage
        {
            Name = "HappinessWarning", Picture = "icon:warning", X = 8, Y = 56, Width = 26, Height = 26, Shown = false, Colour = Theme.Alert,
        });
        for (int i = 0; i < 5; i++)
        {
            float x = 40 + i * 56;
            card.Add(new UiImage { Name = "HappinessSlot_" + i, X = x, Y = 68, Width = 52, Height = 18, Colour = Theme.Meter[i], Style = "pill" });
            // each slot wears its face too, so the meter reads without its colours
            card.Add(new UiImage { Name = "HappinessMark_" + i, Picture = "icon:mood-" + i, X = x + 18, Y = 69, Width = 16, Height = 16, BlocksPointer = false });
            card.Add(new UiImage { Name = "HappinessArrow_" + i, Picture = "icon:mood-" + i, X = x + 2, Y = 40, Width = 26, Height = 26, Shown = false });
            card.Add(new UiLabel
            {
                Name = "HappinessAmount_" + i, Text = "6", X = x + 28, Y = 38, Width = 28, Height = 30, FontSize = 22, Bold = true,
                Colour = Theme.InkOnDark, Shown = false,
            });
        }
        return card;
    });

    /// <summary>
    /// BuildEconomy searches the whole UI for this name and skips GoalLine on a match, so a level
    /// view with its own goal label must use it too.
    /// </summary>
    public const string GoalLabelName = "LevelGoal";

    public static UiLabel GoalLine(UiRoot ui)
    {
        var panel = Theme.Named(ui, "GoalPanel", () => new UiPanel
        {
            Anchor = Anchor.TopLeft, X = 12, Y = 78, Width = 560, Height = 42, Colour = Theme.Night, Style = "pill",
        });
        // The colour is set after the lookup, so it is also applied to an icon that already
        // existed.
        var flag = Theme.Named(panel, "GoalIcon", () => new UiImage { Picture = "icon:star", Anchor = Anchor.Left, X = 10, Width = 26, Height = 26 });
        flag.Colour = Theme.StarLit;
        return Theme.Named(panel, GoalLabelName, () => new UiLabel
        {
            Anchor = Anchor.Left, X = 44, Width = 506, Height = 42, FontSize = 22, Bold = true, Colour = Theme.InkOnDark,
        });
    }
}

/// <summary>The resource bar's numbers and house button, the happiness meter's marks, and where floating texts go.</summary>
public sealed record EconomyParts(UiLabel Gold, UiLabel Food, UiLabel Energy, UiLabel Population, UiLabel Houses,
    UiButton HousesButton, UiImage HousesImage, UiElement Meter, List<UiImage> HappinessArrows, List<UiLabel> HappinessAmounts,
    List<UiImage> HappinessWarnings, UiElement TileMarkers, UiElement ResourceTextParent, UiLabel ResourceTextLook);
