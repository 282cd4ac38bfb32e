/*
 * Tests how the gallery turns stored progress, skip marks and unlocks into pages of puzzle
 * buttons. Most tests fill a preference store, open the gallery through OpenGallery and compare
 * the row as a string from States, one letter per shown button with an extra S for a skip. Pages 1
 * to 7 are the worlds and page 8 is an extra set that must be unlocked; levelBolClick moves
 * between them. Preferences are the only state carried from one game to another, so reusing a
 * store imitates a restart.
 */
using Tilewright.Flow.Gallery;
using Tilewright.Flow;
using Tilewright.Platform;
using Tilewright.Platform.Ui;

using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Flow;

/// <summary>The gallery's pages and puzzle buttons as the stored progress draws them.</summary>
public class GalleryTests
{
    private static GameHarness OpenGallery(IPreferences prefs, bool tester = false)
    {
        var game = GameHarness.MainScene(prefs, tester, adverts: GameHarness.SureAdverts);
        game.Press("PlayButton");
        Assert.True(game.Shown("GalleryWindow"));
        return game;
    }

    /// <summary>Each shown button of the row: L locked, C current, O open; S for a skip picture.</summary>
    private static string States(GameHarness game) => string.Concat(game.Gallery.allGalerySlots.Where(s => s.Button.Shown).Select(s =>
        (s.IsLocked ? "L" : s.IsCurrent ? "C" : "O") + (s.skipLevel ? "S" : "")));

    /// <summary>
    /// The stored number counts finished puzzles: with 2, the first two are open, the third is
    /// current and the other nine are locked. At 12 there is no current puzzle left, and the
    /// completed mark appears.
    /// </summary>
    [Theory]
    [InlineData(0, "CLLLLLLLLLLL")]
    [InlineData(1, "OCLLLLLLLLLL")]
    [InlineData(2, "OOCLLLLLLLLL")]
    [InlineData(12, "OOOOOOOOOOOO")]
    public void Puzzle_buttons_follow_the_stored_progress_of_their_set(int progress, string states)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("puzzle 1", progress);
        var game = OpenGallery(prefs);

        Assert.Equal(states, States(game));
        var slots = game.Gallery.allGalerySlots;
        // Locked and clickable must be exact opposites on every shown button.
        Assert.All(slots.Where(s => s.Button.Shown), s => Assert.Equal(!s.IsLocked, s.Button.Interactable));
        Assert.Equal(progress >= 12, game.Shown("WorldCompletedMark"));
        Assert.Equal("Puzzle 2", game.Text("PuzzleSlotLabel_1"));
    }

    [Fact]
    public void A_finished_set_with_a_skipped_puzzle_shows_no_completed_mark()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("puzzle 1", 12);
        // The skip is stored per level, under a key made from the building set, an index and the
        // level name, separately from the progress count.
        prefs.SetInt(PreferenceKeys.Skip("A", 0, "world1-2"), 1);
        var game = OpenGallery(prefs);

        // The position is looked up, so reordering the level list does not break the test. At
        // index 1 the expected string is "O", "OS" and ten more "O": 13 characters for 12 buttons.
        int skipped = game.Gallery.CityALevels.FindIndex(l => l.Name == "world1-2");
        Assert.Equal(new string('O', skipped) + "OS" + new string('O', game.Gallery.CityALevels.Count - skipped - 1), States(game));
        Assert.Equal("icon:arrow", game.Gallery.allGalerySlots[skipped].foregroundImg.Picture);
        Assert.False(game.Shown("WorldCompletedMark"));
    }

    [Fact]
    public void A_skip_mark_of_another_set_does_not_hold_back_this_sets_completed_mark()
    {
        var prefs = new MemoryPreferences();
        // Page 8 needs both entries: the progress finishes its puzzles, and the "Harbour Town"
        // entry unlocks the set.
        prefs.SetInt("puzzle 8", 12);
        prefs.SetInt("Harbour Town", 1);
        var game = OpenGallery(prefs);
        var slots = game.Gallery.allGalerySlots;
        // a button the current page does not use still carries a skip mark from an earlier fill
        slots[5].skipLevel = true;
        game.Gallery.levelBolClick(8);
        Assert.True(game.Shown("WorldCompletedMark"));
    }

    [Fact]
    public void Pages_show_their_world_texts_and_stars_and_next_stops_on_the_last_page()
    {
        var game = OpenGallery(new MemoryPreferences());
        var gallery = game.Gallery;
        Assert.Equal("The Big City", game.Text("GalleryHeader"));
        Assert.Equal("The Basics", game.Text("GallerySubtitle"));
        // The pattern matches only an enabled button, so this holds when Back is disabled, as it
        // must be on the first page.
        Assert.False(game.Element("GalleryBackButton") is UiButton { Interactable: true });
        Assert.Equal(1, gallery.Stars.Count(s => s.Colour == Tilewright.Screens.Theme.StarLit));

        gallery.levelBolClick(6);
        Assert.Equal("Wood Production", game.Text("GallerySubtitle"));
        Assert.Equal(3, gallery.Stars.Count(s => s.Colour == Tilewright.Screens.Theme.StarLit));
        // Pages count from 1 and the dots from 0, so page 6 lights dot 5.
        Assert.Equal(Tilewright.Screens.Theme.Primary, gallery.visualDotList[5].Button!.Colour);
        Assert.Equal(Tilewright.Screens.Theme.DotOther, gallery.visualDotList[0].Button!.Colour);

        gallery.levelBolClick(gallery.LastPage);
        // The handler is called directly, past the disabled button, to show that it also stops at
        // the last page by itself.
        gallery.nextWorldLevelButton();
        Assert.Equal(gallery.LastPage, gallery.currentWorldLevel);
        Assert.False(game.Element("GalleryNextButton") is UiButton { Interactable: true });
    }

    [Fact]
    public void Worlds_take_their_levels_by_building_set_and_world_level()
    {
        var game = OpenGallery(new MemoryPreferences());
        var gallery = game.Gallery;
        // Seven world pages of 12 puzzles each; the first extra set follows them as set 8.
        Assert.Equal(new[] { 12, 12, 12, 12, 12, 12, 12 }, Enumerable.Range(1, 7).Select(p => gallery.WorldList(p).Count));
        Assert.All(gallery.TownCLevels, l => Assert.Equal(7, l.puzzleSet));
        Assert.All(gallery.newPuzzels[0].puzzleList, l => Assert.Equal(8, l.puzzleSet));
        // A level finds its page by building set and world level together. B with 5 gives page 7,
        // while A with 4 belongs to no world and gives null.
        Assert.Equal(7, levelGalleryManager2.WorldOf(new Tilewright.Level.levelScriptable { buildingSet = "B", worldLevel = 5 })!.Page);
        Assert.Null(levelGalleryManager2.WorldOf(new Tilewright.Level.levelScriptable { buildingSet = "A", worldLevel = 4 }));
    }

    [Fact]
    public void An_extra_set_stays_locked_until_unlocked_and_then_for_good()
    {
        var prefs = new MemoryPreferences();
        var game = OpenGallery(prefs);
        game.Gallery.levelBolClick(8);
        Assert.True(game.Shown("UnlockScreen"));
        Assert.Equal("icon:lock", game.Gallery.forgroundImg!.Picture);
        Assert.True(game.Shown("WorldDotLock_8"));
        // the unlock screen leaves the row's ends uncovered: no puzzle of a locked set takes a click
        Assert.Equal("LLLLLLLLLLLL", States(game));
        Assert.DoesNotContain(game.Gallery.allGalerySlots, s => s.Button.Interactable);

        // the unlock is the reward of an advert watched to its end
        game.Run(GameHarness.AdvertLoadTime);
        game.Press("UnlockButton");
        // Pressing the button only starts the advert; the unlock is stored once it has been
        // watched.
        Assert.Equal(0, prefs.GetInt("Harbour Town"));
        game.WatchAdvert();

        Assert.False(game.Shown("UnlockScreen"));
        Assert.False(game.Shown("WorldDotLock_8"));
        // The lock picture gives way to the icon of the set's first puzzle.
        Assert.Equal(game.Gallery.newPuzzels[0].puzzleList[0].levelIcon, game.Gallery.forgroundImg.Picture);
        Assert.Equal(1, prefs.GetInt("Harbour Town"));
        Assert.Contains("MorePuzzles", game.Scene.FindComponent<Tilewright.Services.GameServicesManager>()!.Reported);
        // Unlocking opens the set but not its puzzles: with no progress stored, only the first can
        // be played.
        Assert.Equal("CLLLLLLLLLLL", States(game));
        Assert.True(game.Gallery.allGalerySlots[0].Button.Interactable);

        // A new game over the same preferences shows that the unlock outlasts the session.
        var again = OpenGallery(prefs);
        again.Gallery.levelBolClick(8);
        Assert.False(again.Shown("UnlockScreen"));
        Assert.False(again.Shown("WorldDotLock_8"));

        // a dot straight back to a world page takes the set's picture away
        again.Gallery.levelBolClick(3);
        Assert.False(again.Shown("GalleryForeground"));
    }

    [Fact]
    public void The_tester_switch_is_hidden_for_players_and_opens_every_puzzle_for_testers()
    {
        Assert.False(OpenGallery(new MemoryPreferences()).Shown("TesterToggle"));

        var game = OpenGallery(new MemoryPreferences(), tester: true);
        var toggle = game.Scene.Ui.Find<UiToggle>("TesterToggle")!;
        Assert.True(toggle.IsShown);
        toggle.IsOn = true;
        // The switch lifts the locks without touching progress, so the first puzzle is still the
        // current one.
        Assert.Equal("COOOOOOOOOOO", States(game));
        Assert.All(game.Gallery.allGalerySlots.Where(s => s.Button.Shown), s => Assert.True(s.Button.Interactable));

        // the switch holds across page changes
        game.Gallery.nextWorldLevelButton();
        Assert.Equal("COOOOOOOOOOO", States(game));

        toggle.IsOn = false;
        // Switching it off locks the row again from the stored progress, which is zero for this
        // page too.
        Assert.Equal("CLLLLLLLLLLL", States(game));
    }

    [Fact]
    public void A_broken_level_file_is_left_out_of_the_gallery_with_a_logged_reason_and_the_rest_plays()
    {
        var texts = new MemoryTextResources();
        // The middle name has no level behind it; the two around it must keep their order in the
        // result.
        texts.Texts["gallery"] = """{ "allLevels": ["world1-1", "no-such-level", "world1-2"], "extraSets": [] }""";
        var log = new MemoryLog();
        // This game is started only to supply the level lookup passed to Load.
        var game = GameHarness.MainScene();
        var data = GalleryData.Load(texts, game.Director.Levels.Get, log);

        Assert.Equal(new[] { "world1-1", "world1-2" }, data.AllLevels.Select(l => l.Name));
        Assert.True(log.Contains("no-such-level"));

        // Here the list itself is missing: Load returns an empty gallery and logs a different
        // reason instead of throwing.
        var broken = GalleryData.Load(new MemoryTextResources(), game.Director.Levels.Get, log);
        Assert.Empty(broken.AllLevels);
        Assert.True(log.Contains("gallery list cannot be read"));
    }

    [Fact]
    public void A_page_without_puzzles_says_so()
    {
        var game = OpenGallery(new MemoryPreferences());
        Assert.False(game.Shown("GalleryEmptyText"));
        // The list behind page 2 is emptied before the page is opened, because the row is filled
        // on the page change.
        game.Gallery.CityBLevels.Clear();
        game.Gallery.levelBolClick(2);
        Assert.True(game.Shown("GalleryEmptyText"));
        // States skips hidden buttons, so an empty string means that no puzzle button is shown.
        Assert.Equal("", States(game));
    }
}
