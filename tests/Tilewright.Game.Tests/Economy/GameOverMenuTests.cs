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
        game.Scene.FindComponent<Tilewright.Economy.GameManager>()!.cityChallance = run;
        foreach (var (index, x, z) in new[] { (1, 0, 4), (5, 1, 0), (5, 1, 2) }) game.Build(index, x, z);
        Assert.True(game.Shown("GameoverScreen"));

        Assert.True(game.Shown(shown));
        Assert.False(game.Shown(hidden));
        Assert.Equal("Menu", game.Text(shown));

        game.Press(shown);
        Assert.False(game.Shown("GameoverScreen"));
        Assert.True(game.Shown("MenuWindow"));
        Assert.Empty(game.Grid.LevelHolder!.Children);
    }
}
