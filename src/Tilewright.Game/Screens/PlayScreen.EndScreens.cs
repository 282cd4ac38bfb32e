using Tilewright.Platform.Ui;

namespace Tilewright.Screens;

// The game-over and level-won screens, and the low-resource warnings of the resource bar.
public static partial class PlayScreen
{
    public static EndScreenParts BuildEndScreens(UiRoot ui)
    {
        var bar = ResourceBar(ui);
        bool made = ui.Descendants().All(e => e.Name != "GameoverScreen");

        var over = Theme.Named(ui, "GameoverScreen", () => Screen());
        var overCard = Theme.Named(over, "GameoverCard", () => EndCard(Theme.Danger, 420));
        Theme.Named(overCard, "GameoverIcon", () => new UiImage { Picture = "icon:sad", Anchor = Anchor.Top, Y = 22, Width = 64, Height = 64 });
        var gameoverText = Theme.Named(overCard, "GameoverText", () => new UiLabel
        {
            Anchor = Anchor.Top, Y = 94, Width = 480, Height = 84, FontSize = 28, Bold = true, Align = TextAlign.Centre, Colour = Theme.Ink,
        });
        var tip = Theme.Named(overCard, "TipText", () => new UiLabel
        {
            Anchor = Anchor.Top, Y = 186, Width = 460, Height = 60, FontSize = 17, Align = TextAlign.Centre, Colour = Theme.Muted,
        });
        var restart = Theme.Named(overCard, "RestartButton", () => Theme.Keyed(Button("", "", 220, 56), "Restart"));
        restart.Anchor = Anchor.Bottom;
        restart.Y = -26;
        // back to the main menu, above restart and undo: runs show one, puzzles the other (its skip
        // offer comes with the adverts); only one of the two is shown at a time
        UiButton MenuButton(UiElement parent, string name) => Theme.Named(parent, name, () =>
        {
            var b = Theme.Keyed(Button("", "", 200, 56), "Menu");
            b.Anchor = Anchor.Bottom;
            b.Y = -92;
            b.Colour = Theme.Secondary;
            b.Shown = false;
            return b;
        });
        var menu = MenuButton(overCard, "GameoverMenuButton");
        // puzzles of a set show the skip offer beside the menu button; a level with nothing to skip (one of
        // My levels) has the menu button alone, in the middle
        var leaveRow = Theme.Named(overCard, "GameoverLeaveRow", () => new UiGridLayout
        {
            Anchor = Anchor.Bottom, Y = -92, Width = 434, Height = 56, Columns = 2, CellWidth = 210, CellHeight = 56, Spacing = 14,
            Centred = true, BlocksPointer = false,
        });
        var menuSkip = MenuButton(leaveRow, "GameoverMenuSkipButton");
        var skipOffer = SkipOfferScreen.Build(leaveRow, "GameoverSkipOffer", Anchor.TopLeft, 0, 0, 210, 56);

        // the won card stands at the right edge over a clear backdrop, so the finished town stays in view;
        // the backdrop still keeps taps off the board
        var won = Theme.Named(ui, "NextLevelScreen", () => Screen());
        won.Colour = Rgba.Transparent;
        var wonCard = Theme.Named(won, "NextLevelCard", () => EndCard(Theme.Success, WonCardHeight, WonCardWidth));
        wonCard.Anchor = Anchor.Right;
        wonCard.X = -12;
        wonCard.Y = -70; // above the build menu's side panels
        for (int i = 0; i < 3; i++)
        {
            int star = i;
            Theme.Named(wonCard, "WinStar_" + i, () => new UiImage
            {
                Picture = "icon:star", Anchor = Anchor.Top, X = (star - 1) * 66, Y = star == 1 ? 20 : 32, Width = 56, Height = 56,
                Colour = Theme.StarLit,
            });
        }
        Theme.Named(wonCard, "NextLevelTitle", () => new UiLabel
        {
            TextKey = "Level Completed", Text = Theme.T("Level Completed"), Anchor = Anchor.Top, Y = 98, Width = WonCardWidth - 24, Height = 46,
            FontSize = 30, Bold = true, Align = TextAlign.Centre, Colour = Theme.Ink,
        });
        // the tick sits right under the title and the buttons right under the tick: no empty band between them
        Theme.Named(wonCard, "NextLevelGoal", () => new UiImage
        {
            Picture = "icon:check", Anchor = Anchor.Top, Y = 148, Width = 40, Height = 40, Colour = Theme.Success,
        });
        var next = Theme.Named(wonCard, "NextButton", () => Theme.Keyed(Button("", "", 150, 52), "Next"));
        next.Anchor = Anchor.Bottom;
        next.X = 80;
        next.Y = -22;
        var replay = Theme.Named(wonCard, "ReplayButton", () => Theme.Keyed(Button("", "", 150, 52), "Restart"));
        replay.Anchor = Anchor.Bottom;
        replay.X = -80;
        replay.Y = -22;
        replay.Colour = Theme.Secondary;

        return new EndScreenParts(made, over, gameoverText, tip, restart, menu, menuSkip, skipOffer, won, next, replay,
            Warning(bar, "Gold"), Warning(bar, "Food"), Warning(bar, "Energy"));
    }

    private static UiElement Warning(UiElement bar, string name) => bar.Descendants().First(e => e.Name == name + "Warning");

    /// <summary>Where the end screens stand in the level view; the view's pause and restart stand above them.</summary>
    public const int EndScreenLayer = 60;

    /// <summary>A full-screen dimmed backdrop that keeps taps off the board while it shows.</summary>
    private static UiPanel Screen() => new()
    {
        Anchor = Anchor.Stretch, Colour = Theme.Shade, BlocksPointer = true, Shown = false, Layer = EndScreenLayer,
    };

    private const float WonCardWidth = 340, WonCardHeight = 280;

    private static UiPanel EndCard(Rgba accent, float height = 360, float width = 540)
    {
        var card = new UiPanel { Anchor = Anchor.Centre, Width = width, Height = height, Colour = Theme.Paper, Style = "card", BlocksPointer = true };
        card.Add(new UiPanel { Name = "Accent", Anchor = Anchor.Top, Width = width, Height = 10, Colour = accent, Style = "bar" });
        return card;
    }
}

/// <summary>The end screens and the resource bar's low-resource warnings. <see cref="Made"/> is false when an
/// earlier call built the screens, whose buttons are then wired already.</summary>
public sealed record EndScreenParts(bool Made, UiPanel Gameover, UiLabel GameoverText, UiLabel Tip, UiButton Restart,
    UiButton Menu, UiButton MenuSkip, SkipOfferParts SkipOffer, UiPanel NextLevel, UiButton Next, UiButton Replay,
    UiElement MoneyWarning, UiElement FoodWarning, UiElement EnergyWarning);
