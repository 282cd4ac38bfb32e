/*
 * Drives the main scene through the harness and compares the visible banners, read as one short
 * string, after the steps that should change or keep them. Menu starts the scene and runs it long
 * enough for the adverts to load. The waits between steps matter, because a show within a second
 * of the last show, or a hide within a tenth of a second of the last hide, is dropped. The last
 * test hands one preferences object to two scenes, to show that the switch outlives a restart.
 */
using Tilewright.Flow;
using Tilewright.Platform;
using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Adverts;

/// <summary>The banners at their moments, and the setting that turns banners and full-screen adverts off.</summary>
public class BannerTests
{
    private static GameHarness Menu(IPreferences? prefs = null)
    {
        var game = GameHarness.MainScene(prefs, adverts: GameHarness.SureAdverts);
        game.Run(GameHarness.AdvertLoadTime);
        return game;
    }

    /// <summary>
    /// Gives "", "menu", "+game" or "menu+game", so a single comparison also catches a banner that
    /// should be absent.
    /// </summary>
    private static string Banners(GameHarness game) =>
        (game.Shown("MenuBanner") ? "menu" : "") + (game.Shown("InGameBanner") ? "+game" : "");

    [Fact]
    public void The_menu_banner_shows_in_the_menus_and_the_game_banner_after_a_solved_puzzle_and_play_hides_both()
    {
        var game = Menu();
        Assert.Equal("menu", Banners(game));

        game.Press("PlayButton");
        game.Press("PuzzleSlot_0");
        Assert.Equal("", Banners(game));
        game.WaitForLevel();

        game.Press("PauseButton");
        Assert.Equal("menu", Banners(game));
        game.Press("ResumeButton");
        Assert.Equal("", Banners(game));

        // a banner asked for within a second of the last one is dropped
        game.Run(1.1f);
        game.WinCondisions.puzzleSolved();
        game.Run(GameHarness.AdvertLoadTime);
        Assert.Equal("+game", Banners(game));
        game.Press("NextButton");
        Assert.Equal("", Banners(game));

        game.Press("PauseButton");
        // Lets more than a second pass after the pause, so that a banner asked for by MenuButton
        // is not dropped.
        game.Run(1.2f);
        game.Press("MenuButton");
        Assert.Equal("menu", Banners(game));
    }

    [Fact]
    public void A_second_show_within_a_second_is_dropped_and_a_second_hide_within_a_tenth()
    {
        var game = Menu();
        game.Ads.HideAds();
        // Puts more than a tenth of a second between this hide and the next. No game time passes
        // during the two shows, so without the wait the next hide would be dropped.
        game.Run(0.2f);
        game.Ads.ShowMenuBanner();
        game.Ads.ShowMenuBanner();
        Assert.Equal("menu", Banners(game));

        game.Ads.HideAds();
        game.Ads.ShowMenuBanner(); // inside the second after the last show: dropped
        Assert.Equal("", Banners(game));
        game.Run(1.1f);
        game.Ads.ShowMenuBanner();
        Assert.Equal("menu", Banners(game));
        game.Ads.HideAds();
        game.Run(0.2f);
        game.Ads.ShowMenuBanner();
        Assert.Equal("", Banners(game)); // still the second of the show before
        game.Ads.HideAds();
        game.Ads.HideAds();
    }

    [Fact]
    public void Turned_off_there_are_no_banners_and_no_interstitials_but_the_rewarded_offers_stay_and_the_choice_is_kept()
    {
        var prefs = new MemoryPreferences();
        var game = Menu(prefs);
        Assert.True(game.Element("AdsToggle") is Platform.Ui.UiToggle { IsOn: true });
        game.Toggle("AdsToggle");
        Assert.Equal("", Banners(game));
        Assert.Equal(1, prefs.GetInt(PreferenceKeys.AdsOff));

        game.Press("PlayButton");
        game.Press("PuzzleSlot_0");
        game.WaitForLevel();
        game.Run(1.2f);
        game.Press("PauseButton");
        Assert.Equal("", Banners(game));
        game.Press("ResumeButton");
        // With the flag cleared, thirty draws at one in two would all but surely show an advert,
        // so finding none is down to the setting.
        prefs.SetInt(PreferenceKeys.ShowingAd, 0);
        for (int i = 0; i < 30; i++) game.Ads.maybeShowAd(2);
        Assert.Null(game.Ads.Showing);

        game.Press("SkipButton");
        game.WatchAdvert();
        Assert.Equal(game.Gallery.allLevels[1].Name, game.Grid.currentLevelToLoad!.Name);

        var again = Menu(prefs);
        Assert.Equal("", Banners(again));
        Assert.True(again.Element("AdsToggle") is Platform.Ui.UiToggle { IsOn: false });
        again.Toggle("AdsToggle");
        again.Run(GameHarness.AdvertLoadTime);
        Assert.Equal("menu", Banners(again));
    }
}
