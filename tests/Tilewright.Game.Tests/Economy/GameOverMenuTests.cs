/*
 * Loses a level and checks the main menu button on the game-over card: which of two buttons is
 * shown, where it sits, and what pressing it does. The first two tests lose play-gold by building
 * three times; the last one calls GameOver directly, because it needs a gallery puzzle with an
 * advert ready. Positions are read only after one more frame.
 */
using Tilewright.Platform;

using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Economy;

/// <summary>The game-over card's way back to the main menu.</summary>
public class GameOverMenuTests
{
    [Theory]
    [InlineData(false, "GameoverMenuSkipButton", "GameoverMenuButton")]
    [InlineData(true, "GameoverMenuButton", "GameoverMenuSkipButton")]
    public void A_lost_level_offers_the_main_menu_puzzles_and_runs_each_their_own_button(bool run, string shown, string hidden)
    {
        var prefs = new MemoryPreferences();
        prefs.SetString(Tilewright.Flow.PreferenceKeys.Language, "EN");
        var game = GameHarness.Game(prefs, fromStartUp: false, startLevel: "play-gold");
        game.Run(0.1f);
        game.WaitForLevel();
        // The flag is set after the level has loaded and before the losing builds, so the card
        // finds it when it appears.
        game.Scene.FindComponent<Tilewright.Economy.GameManager>()!.cityChallance = run;
        foreach (var (index, x, z) in new[] { (1, 0, 4), (5, 1, 0), (5, 1, 2) }) game.Build(index, x, z);
        Assert.True(game.Shown("GameoverScreen"));

        Assert.True(game.Shown(shown));
        Assert.False(game.Shown(hidden));
        Assert.Equal("Menu", game.Text(shown));

        game.Press(shown);
        Assert.False(game.Shown("GameoverScreen"));
        Assert.True(game.Shown("MenuWindow"));
        // Returning to the menu must also clear the level's objects from the scene.
        Assert.Empty(game.Grid.LevelHolder!.Children);
    }

    /// <summary>
    /// Horizontal centre of a named element, so elements of different widths can be compared.
    /// </summary>
    private static float Middle(GameHarness game, string name)
    {
        var r = game.Ui.RectOf(game.Element(name));
        return r.X + r.Width / 2;
    }

    [Fact]
    public void A_level_with_nothing_to_skip_has_its_menu_button_in_the_middle_of_the_card()
    {
        var prefs = new MemoryPreferences();
        prefs.SetString(Tilewright.Flow.PreferenceKeys.Language, "EN");
        var game = GameHarness.Game(prefs, fromStartUp: false, startLevel: "play-gold");
        game.Run(0.1f);
        game.WaitForLevel();
        foreach (var (index, x, z) in new[] { (1, 0, 4), (5, 1, 0), (5, 1, 2) }) game.Build(index, x, z);
        game.Run(GameHarness.Frame);

        Assert.False(game.Shown("GameoverSkipOffer"));
        // The final 1 is a precision: the centres must agree to one decimal place.
        Assert.Equal(Middle(game, "GameoverCard"), Middle(game, "GameoverMenuSkipButton"), 1);
    }

    [Fact]
    public void A_gallery_puzzle_has_its_menu_button_and_skip_offer_side_by_side_around_the_middle()
    {
        var game = GameHarness.MainScene(new MemoryPreferences(), adverts: GameHarness.SureAdverts);
        game.Press("PlayButton");
        game.Press("PuzzleSlot_0");
        game.WaitForLevel();
        // The skip offer depends on an advert, so loading time has to pass before the game is
        // lost.
        game.Run(GameHarness.AdvertLoadTime);
        game.WinCondisions.GameOver("Money");
        game.Run(GameHarness.Frame);

        Assert.True(game.Shown("GameoverSkipOffer"));
        var menu = game.Ui.RectOf(game.Element("GameoverMenuSkipButton"));
        var skip = game.Ui.RectOf(game.Element("GameoverSkipOffer"));
        Assert.True(menu.X + menu.Width <= skip.X, "the menu button and the skip offer overlap");
        // Takes the centre of the pair from the menu button's left edge to the offer's right edge:
        // edges at 100 and 400 give 250.
        Assert.Equal(Middle(game, "GameoverCard"), (menu.X + skip.X + skip.Width) / 2, 1);
    }
}
