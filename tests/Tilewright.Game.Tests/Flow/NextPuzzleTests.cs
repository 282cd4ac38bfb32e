/*
 * Checks the step from a solved puzzle to the next one, in two ways. Some tests start a puzzle
 * with Playing and call NextPuzzle directly, without a win, so that call has to store the progress
 * itself. The others win through WinFirstPuzzle, where the win screen has already stored it, and
 * then press the buttons. In both, the number under a set's key is the zero-based index of its
 * open puzzle, and the finished marker replaces it after the last one.
 */
using Tilewright.Flow;
using Tilewright.Platform;

using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Flow;

/// <summary>Moving on after a solved puzzle: what is stored and what comes next.</summary>
public class NextPuzzleTests
{
    /// <summary>
    /// Opens the main scene and starts the world one puzzle with this zero-based index, whether or
    /// not the store has it open. The returned list is live: achievements reported after the return
    /// are still added to it.
    /// </summary>
    private static (GameHarness game, List<string> achievements) Playing(int puzzle, IPreferences prefs)
    {
        var game = GameHarness.MainScene(prefs);
        var reported = new List<string>();
        game.Menu.AchievementReported += reported.Add;
        var world = game.Gallery.CityALevels;
        // The index and the count tell the menu where the puzzle stands in its set; index 11 of 12
        // is the last.
        game.Menu.levelGalleryClick(world[puzzle], puzzle, world.Count);
        game.WaitForLevel();
        return (game, reported);
    }

    [Fact]
    public void Solving_the_first_puzzle_of_a_fresh_set_opens_and_starts_the_second()
    {
        var prefs = new MemoryPreferences();
        var (game, reported) = Playing(0, prefs);

        game.Menu.NextPuzzle();

        Assert.Equal(1, prefs.GetInt("puzzle 1"));
        Assert.Same(game.Gallery.CityALevels[1], game.Menu.currentLevel);
        Assert.Equal(1, game.Menu.currentLevelNumber);
        Assert.Same(game.Gallery.CityALevels[1], game.Grid.currentLevelToLoad);
        Assert.Contains("AllPuzzles", reported);
        Assert.False(game.Shown("GalleryWindow"));
    }

    [Fact]
    public void Solving_an_older_puzzle_stores_nothing_and_goes_back_to_the_gallery()
    {
        var prefs = new MemoryPreferences();
        // With 2 stored, puzzles 0 and 1 are solved and index 2 is open, so solving puzzle 0 again
        // must not pull the number back to 1.
        prefs.SetInt("puzzle 1", 2);
        var (game, _) = Playing(0, prefs);

        game.Menu.NextPuzzle();

        Assert.Equal(2, prefs.GetInt("puzzle 1"));
        Assert.True(game.Shown("GalleryWindow"));
        Assert.Empty(game.Grid.LevelHolder!.Children);
        // nothing is loaded, so there is nothing to resume
        Assert.False(game.Element("ResumeButton").Shown);
    }

    [Fact]
    public void Solving_the_last_puzzle_stores_the_finished_marker_and_shows_the_world_completed()
    {
        var prefs = new MemoryPreferences();
        // World one has twelve puzzles, so 11 is the index of the last one: it is open and there
        // is no index 12 to move on to.
        prefs.SetInt("puzzle 1", 11);
        var (game, reported) = Playing(11, prefs);

        game.Menu.NextPuzzle();

        Assert.Equal(PreferenceKeys.SetFinished, prefs.GetInt("puzzle 1"));
        Assert.True(game.Shown("WorldCompletedMessage"));
        Assert.True(game.Shown("GalleryWindow"));
        Assert.True(game.Shown("WorldCompletedMark"));
        Assert.Contains("FirstWorld", reported);
        Assert.Empty(game.Grid.LevelHolder!.Children);
        Assert.False(game.Shown("LevelHud"));
    }

    [Fact]
    public void A_skipped_puzzle_moves_on_without_the_all_puzzles_step()
    {
        var prefs = new MemoryPreferences();
        var (game, reported) = Playing(0, prefs);
        // The key is made from the current level, so it can be set only after Playing has started
        // one, and it must be there before NextPuzzle reads it.
        prefs.SetInt(PreferenceKeys.Skip(game.Menu.currentLevel!), 1);

        game.Menu.NextPuzzle();

        Assert.Equal(1, prefs.GetInt("puzzle 1"));
        Assert.DoesNotContain("AllPuzzles", reported);
    }

    [Fact]
    public void The_last_puzzle_of_an_extra_set_ends_that_set()
    {
        var prefs = new MemoryPreferences();
        var game = GameHarness.MainScene(prefs);
        var set = game.Gallery.newPuzzels[0].puzzleList;
        // The first extra set keeps its progress under its own key, "puzzle 8". Count - 1 makes
        // its last puzzle the open one, the same puzzle that is clicked below.
        prefs.SetInt("puzzle 8", set.Count - 1);
        game.Menu.levelGalleryClick(set[^1], set.Count - 1, set.Count);
        game.WaitForLevel();

        game.Menu.NextPuzzle();

        Assert.Equal(PreferenceKeys.SetFinished, prefs.GetInt("puzzle 8"));
        Assert.True(game.Shown("WorldCompletedMessage"));
    }

    private static void WinFirstPuzzle(GameHarness game)
    {
        game.WinStored();
        Assert.True(game.Shown("NextLevelScreen"), game.Describe());
    }

    /// <summary>
    /// Draws the first three visible slots as text, X for a solved one and - for the rest, so one
    /// win reads "X--". The mark is looked up by the slot's index in the whole list, because hidden
    /// slots would shift a position counted after the filter.
    /// </summary>
    private static string Ticks(GameHarness game) =>
        string.Concat(game.Gallery.allGalerySlots.Where(s => s.Button.Shown).Take(3)
            .Select(s => game.Shown("PuzzleSlotSolved_" + game.Gallery.allGalerySlots.IndexOf(s)) ? "X" : "-"));

    [Fact]
    public void A_win_is_stored_when_the_win_screen_shows_and_Next_only_moves_on()
    {
        var prefs = new MemoryPreferences();
        var game = GameHarness.MainScene(prefs);
        game.Press("PlayButton");
        game.Press("PuzzleSlot_0");
        game.WaitForLevel();

        WinFirstPuzzle(game);
        // This is read before Next is pressed, so the 1 can only come from the win itself.
        Assert.Equal(1, prefs.GetInt("puzzle 1"));

        // left through the pause menu without Next: the gallery shows the win and the next puzzle open
        game.Press("PauseButton");
        game.Press("PlayButton");
        Assert.Equal("X--", Ticks(game));
        Assert.Equal("1/12 solved", game.Text("GallerySolvedCount"));
        Assert.True(game.Gallery.allGalerySlots[1].IsCurrent);
        Assert.True(game.Gallery.allGalerySlots[2].IsLocked);

        game.Press("GalleryCloseButton");
        game.Press("ResumeButton");
        game.Press("NextButton");
        game.WaitForLevel();
        Assert.Same(game.Gallery.CityALevels[1], game.Grid.currentLevelToLoad);
        // Still 1 and not 2: Next after a stored win must not count the same puzzle twice.
        Assert.Equal(1, prefs.GetInt("puzzle 1"));
    }

    [Fact]
    public void A_won_puzzle_replayed_with_Restart_and_won_again_still_moves_on_to_the_next()
    {
        var prefs = new MemoryPreferences();
        var (game, _) = Playing(0, prefs);
        WinFirstPuzzle(game);
        game.Press("ReplayButton");
        game.WaitForLevel();
        // At this second win the store already stands at 1, as it would for an older puzzle, yet
        // Next must open the second puzzle and not the gallery.
        WinFirstPuzzle(game);
        Assert.Equal(1, prefs.GetInt("puzzle 1"));

        game.Press("NextButton");
        game.WaitForLevel();
        Assert.Same(game.Gallery.CityALevels[1], game.Grid.currentLevelToLoad);
        Assert.Equal(1, prefs.GetInt("puzzle 1"));
    }

    [Fact]
    public void Winning_an_older_puzzle_again_stores_nothing_and_Next_goes_to_the_gallery()
    {
        var prefs = new MemoryPreferences();
        // Index 3 is open, so puzzle 0 was solved well before this session; unlike the replay
        // above, Next has to lead back to the gallery.
        prefs.SetInt("puzzle 1", 3);
        var (game, _) = Playing(0, prefs);
        WinFirstPuzzle(game);
        Assert.Equal(3, prefs.GetInt("puzzle 1"));

        game.Press("NextButton");
        Assert.True(game.Shown("GalleryWindow"));
        Assert.Equal(3, prefs.GetInt("puzzle 1"));
    }
}
