using Tilewright.Flow;
using Tilewright.Platform;
using Tilewright.Platform.Ui;
using Tilewright.Screens;
using Tilewright.Tests.Harness;

namespace Tilewright.Tests.PlayLayout;

/// <summary>At a large interface size the build menu shows a page of its cards at a time: the arrows, the number keys
/// and the pad's shoulders each bring an entry on another page into view.</summary>
public class MenuPagingTests
{
    private static GameHarness Large(string level)
    {
        var preferences = new MemoryPreferences();
        preferences.SetString(PreferenceKeys.Language, "EN");
        var game = GameHarness.Game(preferences, fromStartUp: false, startLevel: level);
        game.Ui.SetWindow(1280, 720, 1.5f);
        game.Run(GameHarness.Frame);
        game.WaitForLevel();
        game.GameManager.TotalGoldCount = 50;
        game.GameManager.currentEnergy = game.GameManager.currentFood = game.GameManager.currenthousesToBuild = 10;
        var grid = game.Ui.Find<UiGridLayout>("BuildMenu")!;
        Assert.True(grid.PageCount > 1, $"{level}: the menu shows all {grid.Cells.Count()} cards at once");
        return game;
    }

    private static UiGridLayout Grid(GameHarness game) => game.Ui.Find<UiGridLayout>("BuildMenu")!;

    /// <summary>Shown, inside the window and the control a click on its middle reaches.</summary>
    private static void InView(GameHarness game, UiElement e)
    {
        var ui = game.Ui;
        Assert.True(e.IsShown, e.Name + " is on a page not shown");
        var r = ui.RectOf(e);
        Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.Width <= ui.ScreenWidth && r.Y + r.Height <= ui.ScreenHeight, $"{e.Name} lies at {r}");
        for (var hit = ui.HitTest(r.X + r.Width / 2, r.Y + r.Height / 2); hit != null; hit = hit.Parent)
            if (ReferenceEquals(hit, e)) return;
        Assert.Fail(e.Name + " is covered");
    }

    [Fact]
    public void The_arrows_turn_through_every_page_and_back_to_the_first()
    {
        var game = Large("world7-12");
        var grid = Grid(game);
        var seen = new HashSet<string>();
        for (int page = 0; page < grid.PageCount; page++)
        {
            Assert.Equal(page, grid.Page);
            foreach (var card in grid.Children.Where(c => c.IsShown)) { InView(game, card); seen.Add(card.Name); }
            InView(game, game.Element(Tilewright.Screens.PlayLayout.NextPage));
            UiInput.Click((UiButton)game.Element(Tilewright.Screens.PlayLayout.NextPage));
            game.Run(GameHarness.Frame);
        }
        Assert.Equal(0, grid.Page);
        Assert.Equal(grid.Cells.Select(c => c.Name).ToHashSet(), seen);
        UiInput.Click((UiButton)game.Element(Tilewright.Screens.PlayLayout.PreviousPage));
        game.Run(GameHarness.Frame);
        Assert.Equal(grid.PageCount - 1, grid.Page);
    }

    [Fact]
    public void A_number_key_and_the_shoulders_choose_an_entry_on_another_page_and_show_it()
    {
        var game = Large("world7-12");
        var grid = Grid(game);
        // the shoulders step through every entry in the menu's order, each one brought into view
        foreach (var entry in game.Menu.MenuEntriesInOrder())
        {
            game.PadPress("RB");
            Assert.Equal(PlayScreen.ButtonName(entry), game.Text("CurrentBuildName"));
            InView(game, entry);
        }

        // the last entry a number key reaches, from a page that does not show it
        var entries = game.Menu.MenuEntriesInOrder().ToList();
        var last = entries[Math.Min(entries.Count, PlayScreen.MenuKeys.Length) - 1];
        Assert.Same(grid, last.Parent);
        while (last.IsShown)
        {
            UiInput.Click((UiButton)game.Element(Tilewright.Screens.PlayLayout.NextPage));
            game.Run(GameHarness.Frame);
        }
        // the pad was used last, so the card shows no key: the key is the one of the entry's place in the menu
        game.Key(PlayScreen.MenuKeys[entries.IndexOf(last)]);
        Assert.Equal(PlayScreen.ButtonName(last), game.Text("CurrentBuildName"));
        InView(game, last);
    }

    [Fact]
    public void A_live_change_of_size_moves_the_side_panels_entries_into_the_bar_and_back()
    {
        var game = Large("harbour1-1");
        var grid = Grid(game);
        var city = game.Ui.Find<UiGridLayout>("CityBuildMenu")!;
        var entry = game.Element("Build_7");
        float NameSize() => entry.Children.OfType<UiLabel>().First().FontSize;
        // at 150 % the city entries are the bar's cards, laid out as its own, and the panels stand empty
        Assert.Same(grid, entry.Parent);
        Assert.Equal(14, NameSize());
        Assert.False(game.Shown("CityBuildMenu"));
        Assert.False(game.Shown("TownBuildings"));

        game.Ui.SetWindow(1280, 720, 1f);
        game.Run(GameHarness.Frame);
        Assert.Same(city, entry.Parent);
        Assert.Equal(13, NameSize());
        Assert.True(game.Shown("CityBuildMenu"));
        Assert.True(game.Shown("TownBuildings"));
        Assert.Equal(1, grid.PageCount);

        game.Ui.SetWindow(1280, 720, 1.5f);
        game.Run(GameHarness.Frame);
        Assert.Same(grid, entry.Parent);
        Assert.True(grid.PageCount > 1);
        // the number keys keep the menu's order: the basic cards, then the city's, the town's and the extra panel's
        Assert.Equal(["Build_0", "Build_1", "Build_2", "Build_3", "Build_4", "Build_5", "Build_6", "Build_7", "Build_8", "Build_9", "Build_14",
            "Build_10", "Build_11", "Build_12", "Build_13", "ExtraBuild_0", "ExtraBuild_1"], game.Menu.MenuEntriesInOrder().Select(e => e.Name));
    }
}
