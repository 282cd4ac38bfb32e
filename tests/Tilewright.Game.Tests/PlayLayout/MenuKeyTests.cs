/*
 * Presses number keys in a started level and reads which building was chosen. Harbour sets up the
 * level in English, because the expected names are English, and the tests then compare the key on
 * a card with the entry that the key selects.
 */
using Tilewright.Flow;
using Tilewright.Platform;
using Tilewright.Tests.Harness;

namespace Tilewright.Tests.PlayLayout;

/// <summary>The number keys choose the build menu's entries in the order they are shown, and each card names its key.</summary>
public class MenuKeyTests
{
    private static GameHarness Harbour()
    {
        var preferences = new MemoryPreferences();
        preferences.SetString(PreferenceKeys.Language, "EN");
        var game = GameHarness.Game(preferences, fromStartUp: false, startLevel: "harbour1-1");
        game.Run(GameHarness.Frame);
        game.WaitForLevel();
        return game;
    }

    /// <summary>
    /// Keys count from 1 while entries count from 0, so "8" is Build_7, and "0" stands for the
    /// tenth entry, Build_9.
    /// </summary>
    [Theory]
    [InlineData("1", "Build_0", "House")]
    [InlineData("2", "Build_1", "Power Plant")]
    [InlineData("8", "Build_7", "Apartment Building")]
    [InlineData("0", "Build_9", "Hotel")]
    public void A_number_key_chooses_the_entry_whose_card_shows_it(string key, string entry, string name)
    {
        var game = Harbour();
        Assert.Equal(key, game.Text(entry + "_Key"));
        // Stocks are raised before the key press so that a lack of gold, energy, food or houses
        // can't be what stops the choice.
        game.GameManager.TotalGoldCount = 50;
        game.GameManager.currentEnergy = game.GameManager.currentFood = game.GameManager.currenthousesToBuild = 10;
        game.Key(key);
        Assert.Equal(name, game.Text("CurrentBuildName"));
    }

    [Fact]
    public void Keys_choose_nothing_while_the_game_is_paused()
    {
        var game = Harbour();
        game.Key("Escape");
        // Proves that Escape took effect, so the key press that follows really falls into the
        // pause.
        Assert.False(game.Shown("LevelHud"));
        game.Key("1");
        Assert.Null(game.BuildManager.currentBuilding);
    }
}
