/*
 * Builds the game-over and level-won screens, both hidden, and stores them with their texts and
 * buttons in WinCondisions. Each is a dimmed full-screen panel from Screen holding a card from
 * EndCard. The buttons do not act on the level themselves: they call the ILevelMenu found in
 * WinCondisions at the moment of the click. The low-resource warnings are not built here but taken
 * from the resource bar.
 */
using Tilewright.Flow;
using Tilewright.Platform.Ui;

namespace Tilewright.Economy;

// The game-over and level-won screens, and the low-resource warnings of the resource bar.
public static partial class PlayScreen
{
    public static void BuildEndScreens(WinCondisions win, UiRoot ui)
    {
        var bar = ResourceBar(ui);
        // A warning that is already linked is kept; otherwise it is found by the name ResourceBar
        // gave it.
        win.MoneyFailWarning ??= bar.Descendants().First(e => e.Name == "GoldWarning");
        win.FoodFailWarning ??= bar.Descendants().First(e => e.Name == "FoodWarning");
        win.EnergyFailWarning ??= bar.Descendants().First(e => e.Name == "EnergyWarning");

        // Reads the field at each click rather than once here, so a menu linked after the screens
        // are built still works. While there is none, the buttons do nothing.
        ILevelMenu? Menu() => win._GameMenu;

        var over = Named(ui, "GameoverScreen", () => Screen());
        // Taller than the default 360 because two button rows stand below the tip. The upper row
        // reaches 92 + 56 = 148 from the bottom, so it starts at 420 - 148 = 272, clear of the
        // tip's end at 186 + 60 = 246.
        var overCard = Named(over, "GameoverCard", () => EndCard(new Rgba(120, 40, 40), 420));
        Named(overCard, "GameoverIcon", () => new UiImage { Picture = "icon:sad", Anchor = Anchor.Top, Y = 22, Width = 64, Height = 64 });
        win.GameoverText = Named(overCard, "GameoverText", () => new UiLabel
        {
            Anchor = Anchor.Top, Y = 94, Width = 480, Height = 84, FontSize = 28, Bold = true, Align = TextAlign.Centre, Colour = DarkText,
        });
        win.tipText = Named(overCard, "TipText", () => new UiLabel
        {
            Anchor = Anchor.Top, Y = 186, Width = 460, Height = 60, FontSize = 17, Align = TextAlign.Centre, Colour = new Rgba(90, 96, 110),
        });
        var restart = Named(overCard, "RestartButton", () => Keyed(Button("", "", () => Menu()?.RestartPlayLevel(), 220, 56), "Restart"));
        restart.Anchor = Anchor.Bottom;
        restart.Y = -26;
        // back to the main menu, above restart and undo: runs show one, puzzles the other (its skip
        // offer comes with the adverts); only one of the two is shown at a time
        UiButton MenuButton(string name) => Named(overCard, name, () =>
        {
            var b = Keyed(Button("", "", () => Menu()?.resetMenu(), 200, 56), "Menu");
            b.Anchor = Anchor.Bottom;
            b.Y = -92;
            b.Colour = SecondaryButton;
            b.Shown = false;
            return b;
        });
        win.menuButton ??= MenuButton("GameoverMenuButton");
        // Both menu buttons are built at the same place, so showing the two together would overlap
        // them until the shift below.
        win.menuButtonSkip ??= MenuButton("GameoverMenuSkipButton");
        // puzzles of a set show the skip offer beside the menu button
        win.menuButtonSkip.X = -112;
        win.skipOffer ??= Screens.SkipOfferScreen.Build(overCard, "GameoverSkipOffer", Anchor.Bottom, 112, -92, 210, 56);
        win.GameoverScreen = over;

        var won = Named(ui, "NextLevelScreen", () => Screen());
        var wonCard = Named(won, "NextLevelCard", () => EndCard(new Rgba(60, 140, 70)));
        for (int i = 0; i < 3; i++)
        {
            // A copy for the lambda, since a for loop shares one variable among all its closures.
            int star = i;
            Named(wonCard, "WinStar_" + i, () => new UiImage
            {
                Picture = "icon:star", Anchor = Anchor.Top, X = (star - 1) * 76, Y = star == 1 ? 18 : 34, Width = 64, Height = 64,
                Colour = Rgba.Yellow,
            });
        }
        Named(wonCard, "NextLevelTitle", () => new UiLabel
        {
            TextKey = "Level Completed", Text = T("Level Completed"), Anchor = Anchor.Top, Y = 112, Width = 480, Height = 50, FontSize = 34, Bold = true,
            Align = TextAlign.Centre, Colour = DarkText,
        });
        Named(wonCard, "NextLevelGoal", () => new UiImage
        {
            Picture = "icon:check", Anchor = Anchor.Top, Y = 172, Width = 44, Height = 44, Colour = new Rgba(60, 140, 70),
        });
        var next = Named(wonCard, "NextButton", () => Keyed(Button("", "", () => Menu()?.PlayNextLevel(), 200, 56), "Next"));
        next.Anchor = Anchor.Bottom;
        next.X = 110;
        next.Y = -26;
        var replay = Named(wonCard, "ReplayButton", () => Keyed(Button("", "", () => Menu()?.RestartPlayLevel(), 200, 56), "Restart"));
        replay.Anchor = Anchor.Bottom;
        replay.X = -110;
        replay.Y = -26;
        replay.Colour = SecondaryButton;
        win.NextLevelScreen = won;
    }

    /// <summary>A full-screen dimmed backdrop that keeps taps off the board while it shows.</summary>
    private static UiPanel Screen() => new()
    {
        Anchor = Anchor.Stretch, Colour = Dim, BlocksPointer = true, Shown = false, Layer = 60,
    };

    /// <summary>
    /// Grey for the menu and replay buttons, so they stand back from the main choice on each card.
    /// </summary>
    private static readonly Rgba SecondaryButton = new(120, 128, 144);

    /// <summary>
    /// Makes a new card with a coloured strip along its top. The strip repeats the card's width of
    /// 540, so change both together.
    /// </summary>
    private static UiPanel EndCard(Rgba accent, float height = 360)
    {
        var card = new UiPanel { Anchor = Anchor.Centre, Width = 540, Height = height, Colour = Card, Style = "card", BlocksPointer = true };
        card.Add(new UiPanel { Name = "Accent", Anchor = Anchor.Top, Width = 540, Height = 10, Colour = accent, Style = "bar" });
        return card;
    }
}
