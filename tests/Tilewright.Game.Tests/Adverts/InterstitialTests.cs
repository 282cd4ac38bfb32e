using Tilewright.Flow;
using Tilewright.Services;
using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Adverts;

/// <summary>The full-screen advert now and then: its chances, and the flag that passes a chance over.</summary>
public class InterstitialTests
{
    // short adverts that reload at once, so many chances fit in a little game time
    private static readonly AdvertOptions Quick = new()
    {
        First = new LocalAdSettings(0.05f, 0.05f, 0), Second = new LocalAdSettings(0.05f, 0.05f, 0), InterstitialSeconds = 0.1f,
    };

    /// <summary>The outcome of each of <paramref name="chances"/> calls, the flag cleared before each so that only the draw decides.</summary>
    private static string Chances(int randomAmount, int chances, ulong seed)
    {
        var game = GameHarness.MainScene(adverts: Quick, seed: seed);
        game.Run(0.5f);
        var outcomes = new System.Text.StringBuilder();
        for (int i = 0; i < chances; i++)
        {
            game.Preferences.SetInt(PreferenceKeys.ShowingAd, 0);
            game.Ads.maybeShowAd(randomAmount);
            bool shown = game.Ads.Showing == LocalAdClient.StartingAd;
            outcomes.Append(shown ? '1' : '0');
            // a shown one sets the flag; closing it loads the next
            Assert.Equal(shown ? 1 : 0, game.Preferences.GetInt(PreferenceKeys.ShowingAd));
            game.Run(0.3f);
        }
        return outcomes.ToString();
    }

    [Theory]
    [InlineData(5, 0.2)]
    [InlineData(2, 0.5)]
    [InlineData(1, 0.0)]
    [InlineData(0, 0.0)]
    public void An_interstitial_comes_at_one_chance_in_the_amount_given(int randomAmount, double expected)
    {
        var outcomes = Chances(randomAmount, 200, 11);
        double rate = outcomes.Count(c => c == '1') / 200.0;
        Assert.InRange(rate, expected - 0.1, expected + 0.1);
        // the same seed draws the same chances
        Assert.Equal(outcomes, Chances(randomAmount, 200, 11));
    }

    [Fact]
    public void The_first_chance_after_the_start_and_the_one_after_a_shown_interstitial_are_passed_over()
    {
        var game = GameHarness.MainScene(adverts: Quick);
        game.Run(0.5f);
        Assert.Equal(1, game.Preferences.GetInt(PreferenceKeys.ShowingAd));
        game.Ads.maybeShowAd(1000);
        Assert.Equal(0, game.Preferences.GetInt(PreferenceKeys.ShowingAd));

        // draw until one shows; the very next chance is passed over whatever it would draw
        for (int i = 0; i < 100 && game.Ads.Showing == null; i++) game.Ads.maybeShowAd(2);
        Assert.Equal(LocalAdClient.StartingAd, game.Ads.Showing);
        game.Run(0.5f);
        game.Ads.maybeShowAd(2);
        Assert.Null(game.Ads.Showing);
        Assert.Equal(0, game.Preferences.GetInt(PreferenceKeys.ShowingAd));
    }

    [Fact]
    public void An_interstitial_that_is_not_loaded_yet_shows_nothing_and_keeps_the_next_chance()
    {
        var game = GameHarness.MainScene(adverts: new AdvertOptions { First = new LocalAdSettings(FailChance: 1) });
        game.Run(3f);
        game.Preferences.SetInt(PreferenceKeys.ShowingAd, 0);
        for (int i = 0; i < 50; i++) game.Ads.maybeShowAd(2);
        Assert.Null(game.Ads.Showing);
        Assert.Equal(0, game.Preferences.GetInt(PreferenceKeys.ShowingAd));
    }

    [Fact]
    public void A_restart_and_a_next_puzzle_each_take_a_chance()
    {
        var game = GameHarness.MainScene(adverts: Quick);
        game.Press("PlayButton");
        game.Press("PuzzleSlot_0");
        game.WaitForLevel();
        Assert.Equal(1, game.Preferences.GetInt(PreferenceKeys.ShowingAd));
        game.Press("RestartInGameButton");
        // the flag set at the start passed this chance over
        Assert.Equal(0, game.Preferences.GetInt(PreferenceKeys.ShowingAd));

        game.Preferences.SetInt(PreferenceKeys.ShowingAd, 1);
        game.WaitForLevel();
        game.Menu.NextPuzzle();
        Assert.Equal(0, game.Preferences.GetInt(PreferenceKeys.ShowingAd));
    }
}
