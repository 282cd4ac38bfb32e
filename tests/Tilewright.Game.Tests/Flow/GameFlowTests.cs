/*
 * Plays sessions through the harness by pressing named elements, with progress going to a
 * preference file in a temporary folder. The first test goes from the language choice through a
 * won puzzle to quitting, then builds a second game over the same file to check that the progress
 * comes back from disk. The second test blocks the file in the middle of a session and checks that
 * play goes on. Both follow the number under "puzzle 1", which goes up when a puzzle is solved.
 */
using Tilewright.Flow;
using Tilewright.Platform;

using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Flow;

/// <summary>A new player's first session and the next start of the game, headless, over a real preference file.</summary>
public sealed class GameFlowTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the random name gives each one its own folder
    /// and Dispose can delete it whole.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tilewright-flow-" + Guid.NewGuid().ToString("N"));
    private string PreferenceFile => Path.Combine(_folder, "preferences.json");

    public GameFlowTests() => Directory.CreateDirectory(_folder);
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// A new store over the same path knows only what an earlier one wrote to disk, which is what
    /// the second start has to prove.
    /// </summary>
    private FilePreferences OpenStore() => new(PreferenceFile, new MemoryLog());

    [Fact]
    public void A_new_player_chooses_a_language_solves_a_puzzle_moves_on_quits_and_finds_the_progress_kept()
    {
        var game = GameHarness.Game(OpenStore());
        game.RunToMainScene();

        Assert.True(game.Shown("LanguageWindow"));
        game.Press("Lang_EN");
        Assert.True(game.Shown("MenuWindow"));
        Assert.False(game.Shown("ResumeButton"));

        game.Press("PlayButton");
        Assert.True(game.Shown("GalleryWindow"));
        Assert.Equal("The Basics", game.Text("GallerySubtitle"));
        game.Press("PuzzleSlot_0");
        Assert.False(game.Shown("GalleryWindow"));
        Assert.False(game.Shown("MenuWindow"));
        game.WaitForLevel();

        Assert.Equal(ShippedGallery.First, game.Grid.currentLevelToLoad!.Name);
        Assert.False(string.IsNullOrEmpty(game.Text("LevelGoal")));
        Assert.Equal("puzzle: 1" + ShippedGallery.First, game.Text("PuzzleLabel"));
        Assert.True(game.Shown("GuideSpeech"));
        Assert.False(string.IsNullOrEmpty(game.Text("GuideSpeechText")));

        game.WinStored();
        game.Run(1f);
        Assert.True(game.Shown("NextLevelScreen"));

        game.Press("NextButton");
        game.WaitForLevel();
        Assert.Equal(ShippedGallery.WorldOnePuzzle(1), game.Grid.currentLevelToLoad!.Name);
        // The 1 is the zero-based index of the puzzle now open: index 0 is solved, index 1 is
        // current and index 2 is still locked after the restart.
        Assert.Equal(1, game.Preferences.GetInt("puzzle 1"));
        Assert.False(game.Shown("NextLevelScreen"));

        game.Scene.Input.KeysPressed.Add("Escape");
        game.Run(GameHarness.Frame);
        Assert.True(game.Shown("MenuWindow"));
        game.Press("QuitButton");
        Assert.True(game.Director.QuitRequested);

        // the program starts again over the file it wrote
        var again = GameHarness.Game(OpenStore());
        again.RunToMainScene();
        Assert.False(again.Shown("LanguageWindow"));
        Assert.True(again.Shown("MenuWindow"));
        again.Press("PlayButton");
        var slots = again.Gallery.allGalerySlots;
        Assert.False(slots[0].IsLocked || slots[0].IsCurrent);
        Assert.True(slots[1].IsCurrent);
        Assert.True(slots[2].IsLocked);

        again.Press("PuzzleSlot_1");
        again.WaitForLevel();
        Assert.Equal(ShippedGallery.WorldOnePuzzle(1), again.Grid.currentLevelToLoad!.Name);
    }

    [Fact]
    public void A_store_that_cannot_be_written_is_told_to_the_player_and_the_game_goes_on()
    {
        var store = OpenStore();
        store.SetString(PreferenceKeys.Language, "EN");
        var game = GameHarness.MainScene(store);
        Assert.False(game.Shown("SaveErrorNotice"));

        // the file's place is taken by a folder: every later write fails
        File.Delete(PreferenceFile);
        Directory.CreateDirectory(PreferenceFile);
        game.Press("PlayButton");
        // Index 0 in a set of 3 is not the last puzzle, so NextPuzzle has a second one to open.
        game.Menu.levelGalleryClick(game.Gallery.CityALevels[0], 0, 3);
        game.WaitForLevel();
        game.Menu.NextPuzzle();
        game.Run(GameHarness.Frame);

        Assert.True(game.Shown("SaveErrorNotice"));
        // The store still answers with the new number although the file could not take it, so the
        // session can move on.
        Assert.Equal(1, store.GetInt("puzzle 1"));
        Assert.Same(game.Gallery.CityALevels[1], game.Menu.currentLevel);
    }
}
