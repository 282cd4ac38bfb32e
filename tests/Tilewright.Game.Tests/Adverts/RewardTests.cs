/*
 * Plays the skip and unlock offers through the game harness, without a window, and checks what
 * ends up in the preferences. Each test picks advert options that decide which client can serve,
 * brings the game to the offer, lets game time pass so that adverts can load, and then presses the
 * button. The reward is expected only after the advert has run to its end. Tests that outlive one
 * game or look behind the screen keep hold of the preferences object, which is the stored
 * progress.
 */
using Tilewright.Flow;
using Tilewright.Platform;
using Tilewright.Platform.Scripting;
using Tilewright.Services;
using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Adverts;

/// <summary>The two rewarded offers, from the press of their button to what is stored.</summary>
public class RewardTests
{
    /// <summary>
    /// A fail chance of 1 makes every load of the first client fail, while the second keeps its
    /// settings from SureAdverts, so an offer can only come from the second.
    /// </summary>
    private static AdvertOptions FirstFails => GameHarness.SureAdverts with { First = new LocalAdSettings(FailChance: 1) };
    private static AdvertOptions BothFail => new() { First = new LocalAdSettings(FailChance: 1), Second = new LocalAdSettings(FailChance: 1) };

    /// <summary>The main scene with puzzle <paramref name="puzzle"/> of the first world started from the gallery and the adverts loaded.</summary>
    private static GameHarness Playing(IPreferences prefs, AdvertOptions adverts, int puzzle = 0)
    {
        var game = GameHarness.MainScene(prefs, adverts: adverts);
        game.Press("PlayButton");
        game.Press("PuzzleSlot_" + puzzle);
        game.WaitForLevel();
        // Adverts load in game time, so without this run the offer could still be empty when a
        // test reads it.
        game.Run(GameHarness.AdvertLoadTime);
        return game;
    }

    public static TheoryData<string, bool> SkipCases => new()
    {
        // which client serves the offer, and whether the game-over card's button is the one pressed
        { "first", false }, { "first", true }, { "second", false }, { "second", true },
    };

    [Theory]
    [MemberData(nameof(SkipCases))]
    public void A_skip_watched_to_its_end_marks_the_puzzle_and_starts_the_next_one(string client, bool fromGameOver)
    {
        var prefs = new MemoryPreferences();
        var game = Playing(prefs, client == "first" ? GameHarness.SureAdverts : FirstFails);
        // Subscribed after the puzzle has started, so the list holds only what the skip itself
        // reports.
        var reported = new List<string>();
        game.Menu.AchievementReported += reported.Add;
        Assert.Equal(client == "first" ? AdOffer.First : AdOffer.Second, game.Ads.SkipOffer);
        if (fromGameOver)
        {
            // The card is raised directly, without playing to a loss; the frame that follows lets
            // the screen catch up before its skip offer is looked for.
            game.WinCondisions.GameOver("Money");
            game.Run(GameHarness.Frame);
            Assert.True(game.Shown("GameoverSkipOffer"));
            game.Ads.SkipButtonOnScreen!.Click();
        }
        else game.Press("SkipButton");

        // nothing is granted while the advert runs
        Assert.True(game.Shown("AdvertWindow"));
        var dump = (Dictionary<string, object>)SceneDump.Build(game.Scene)["state"];
        Assert.NotEqual("", ((IReadOnlyDictionary<string, object>)dump["adManager"])["showing"]);
        // The mark is read in the middle of the advert as well as after it, which would catch a
        // reward given at the press.
        Assert.Equal(0, prefs.GetInt(PreferenceKeys.Skip("A", 0, ShippedGallery.First)));
        game.WatchAdvert();

        Assert.Equal(1, prefs.GetInt(PreferenceKeys.Skip("A", 0, ShippedGallery.First)));
        // The skipped puzzle has index 0, so the one that opens is index 1, and the grid must
        // already be loading that level.
        Assert.Equal(1, prefs.GetInt(PreferenceKeys.Puzzle(1)));
        Assert.Equal(game.Gallery.allLevels[1].Name, game.Grid.currentLevelToLoad!.Name);
        Assert.False(game.Shown("GameoverScreen"));
        Assert.DoesNotContain("AllPuzzles", reported);
        Assert.Equal("Puzzle Skipped", game.Ads.LastNotice);
        // the chance of an interstitial right after a skip is passed over
        Assert.False(game.Shown("AdvertWindow"));

        // Going back to the gallery shows the stored mark on the slot: puzzle 0 carries the arrow
        // picture.
        game.Press("PauseButton");
        game.Press("PlayButton");
        Assert.True(game.Gallery.allGalerySlots[0].skipLevel);
        Assert.Equal("icon:arrow", game.Gallery.allGalerySlots[0].foregroundImg.Picture);
    }

    [Fact]
    public void Solving_a_skipped_puzzle_later_clears_its_mark_and_its_picture()
    {
        var prefs = new MemoryPreferences();
        var game = Playing(prefs, GameHarness.SureAdverts);
        game.Press("SkipButton");
        game.WatchAdvert();
        Assert.Equal(1, prefs.GetInt(PreferenceKeys.Skip("A", 0, ShippedGallery.First)));

        game.Press("PauseButton");
        game.Press("PlayButton");
        // The skip moved the game on to puzzle 1, so puzzle 0 has to be chosen again from the
        // gallery before it can be solved.
        game.Press("PuzzleSlot_0");
        game.WaitForLevel();
        game.WinCondisions.puzzleSolved();

        Assert.Equal(0, prefs.GetInt(PreferenceKeys.Skip("A", 0, ShippedGallery.First)));
        Assert.False(game.Gallery.allGalerySlots[0].skipLevel);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_advert_closed_before_its_end_grants_nothing_and_says_so(bool secondClient)
    {
        var prefs = new MemoryPreferences();
        var game = Playing(prefs, secondClient ? FirstFails : GameHarness.SureAdverts);
        game.Press("SkipButton");
        // One second is short of the advert's length, so the close button ends it early.
        game.Run(1f);
        game.Press("AdvertCloseButton");
        game.Run(GameHarness.Frame * 2);

        Assert.False(game.Shown("AdvertWindow"));
        Assert.Equal(0, prefs.GetInt(PreferenceKeys.Skip("A", 0, ShippedGallery.First)));
        Assert.Equal(ShippedGallery.First, game.Grid.currentLevelToLoad!.Name);
        Assert.Equal(0, prefs.GetInt(PreferenceKeys.Puzzle(1)));
        Assert.Equal("Advert Closed Early", game.Ads.LastNotice);
        Assert.True(game.Shown("AdvertNotice"));
        // the used-up advert is replaced, so the offer comes back
        game.Run(GameHarness.AdvertLoadTime);
        // Being shown is not enough: the button also stays on screen, disabled, while no advert is
        // ready, so the test asks for Interactable.
        Assert.True(game.Element("SkipButton") is Platform.Ui.UiButton { Interactable: true });
    }

    [Fact]
    public void A_rewarded_advert_lasts_its_length_of_game_time_even_in_slow_frames()
    {
        var game = Playing(new MemoryPreferences(), GameHarness.SureAdverts);
        game.Press("SkipButton");
        // With steps of 0.25 s, the first run stops half a second before the end and the window
        // must still be up. The next 0.75 s is three frames and passes the end by a quarter
        // second, so the advert must be gone. Counting frames instead of elapsed time would fail
        // here.
        game.Run(new AdvertOptions().RewardedSeconds - 0.5f, dt: 0.25f);
        Assert.True(game.Shown("AdvertWindow"));
        game.Run(0.75f, dt: 0.25f);
        Assert.False(game.Shown("AdvertWindow"));
        Assert.Equal(game.Gallery.allLevels[1].Name, game.Grid.currentLevelToLoad!.Name);
    }

    [Fact]
    public void The_unlock_is_served_by_the_second_client_when_the_first_has_none_and_stays_after_a_restart()
    {
        var prefs = new MemoryPreferences();
        var game = GameHarness.MainScene(prefs, adverts: FirstFails);
        game.Press("PlayButton");
        // Page 8 is the locked Harbour Town set, whose stored value stays 0 until the advert has
        // been watched.
        game.Gallery.levelBolClick(8);
        game.Run(GameHarness.AdvertLoadTime);
        Assert.Equal(AdOffer.Second, game.Ads.PuzzleOffer);

        game.Press("UnlockButton");
        Assert.Equal(0, prefs.GetInt("Harbour Town"));
        game.WatchAdvert();

        Assert.Equal(1, prefs.GetInt("Harbour Town"));
        Assert.False(game.Shown("UnlockScreen"));
        Assert.Contains("MorePuzzles", game.Scene.FindComponent<GameServicesManager>()!.Reported);

        // A second game on the same preferences stands for the restart. Both clients fail in it,
        // so only the stored value can keep the unlock screen away.
        var again = GameHarness.MainScene(prefs, adverts: BothFail);
        again.Press("PlayButton");
        again.Gallery.levelBolClick(8);
        Assert.False(again.Shown("UnlockScreen"));
    }

    [Fact]
    public void With_no_advert_ready_anywhere_the_buttons_say_not_yet_and_grant_nothing()
    {
        var prefs = new MemoryPreferences();
        var game = Playing(prefs, BothFail);
        var skip = (Platform.Ui.UiButton)game.Element("SkipButton");

        Assert.Equal(AdOffer.None, game.Ads.SkipOffer);
        Assert.True(skip.IsShown);
        Assert.False(skip.Interactable);
        Assert.Equal("Not available yet", skip.Text);
        // The handler is called directly, past the disabled button, to show that it grants nothing
        // by itself when there is no offer.
        game.Ads.SkipOfferPressed();
        game.Run(GameHarness.Frame);
        Assert.False(game.Shown("AdvertWindow"));
        Assert.Equal(0, prefs.GetInt(PreferenceKeys.Skip("A", 0, ShippedGallery.First)));
    }

    public static TheoryData<string, bool> NoSkipCases => new()
    {
        // a run offers no skip; nor does an older puzzle replayed, whose next one is already open
        { "run", false }, { "older puzzle", false }, { "newest puzzle", true },
    };

    [Theory]
    [MemberData(nameof(NoSkipCases))]
    public void The_skip_is_offered_only_on_the_newest_open_puzzle_outside_a_run(string situation, bool offered)
    {
        var prefs = new MemoryPreferences();
        // Any value above zero for puzzle 1 counts as open, which makes puzzle 0 an older one; it
        // must be stored before the game starts.
        if (situation == "older puzzle") prefs.SetInt(PreferenceKeys.Puzzle(1), 2);
        var game = Playing(prefs, GameHarness.SureAdverts);
        if (situation == "run") game.GameManager.cityChallance = true;
        game.Run(GameHarness.Frame);

        Assert.Equal(offered, game.Shown("SkipOffer"));
        // The reward is called without an advert or a press, so it has to apply the same rule as
        // the offer: the mark becomes 1 on the newest puzzle and stays 0 in the other two cases.
        game.Ads.skipButtonReward();
        Assert.Equal(offered ? 1 : 0, prefs.GetInt(PreferenceKeys.Skip("A", 0, ShippedGallery.First)));
    }

    public static TheoryData<int, string, string> PagedAwayCases => new()
    {
        // the page the unlock was asked on, the set it unlocks, the set that stays locked
        { 8, "Harbour Town", "Mountain Valleys" },
        // the last extra set pages on to the player's own levels, past the list of sets
        { 9, "Mountain Valleys", "Harbour Town" },
    };

    [Theory]
    [MemberData(nameof(PagedAwayCases))]
    public void An_unlock_reward_opens_the_set_it_was_asked_for_whatever_page_the_gallery_shows_meanwhile(int page, string asked, string other)
    {
        var userDir = Directory.CreateTempSubdirectory("tw-reward-").FullName;
        try
        {
            var prefs = new MemoryPreferences();
            var game = GameHarness.MainScene(prefs, userDir: userDir, adverts: GameHarness.SureAdverts);
            game.Press("PlayButton");
            game.Gallery.levelBolClick(page);
            game.Run(GameHarness.AdvertLoadTime);
            game.Press("UnlockButton");
            Assert.True(game.Shown("AdvertWindow"));
            // The gallery moves on while the advert is still up, from 8 to 9 or from 9 to 10. A
            // reward that read the current page when it finished would open the wrong set, or look
            // past the end of the list.
            game.Key("Right");
            Assert.Equal(page + 1, game.Gallery.currentWorldLevel);

            game.WatchAdvert();

            Assert.Equal(1, prefs.GetInt(asked));
            Assert.Equal(0, prefs.GetInt(other));
            Assert.Equal("Set Unlocked", game.Ads.LastNotice);
            // Pages count from 1 and the dots from 0, so page 8 has its dot at index 7; its lock
            // must go even though another page is on show.
            Assert.False(game.Gallery.visualDotList[page - 1].LockPicture!.Shown);
            // the page on show is drawn as it is: the other set still asks to be unlocked, the own levels page does not
            Assert.Equal(page == 8, game.Shown("UnlockScreen"));
        }
        finally { Directory.Delete(userDir, recursive: true); }
    }
}
