/*
 * Checks that each Escape closes just the topmost window and leaves the one beneath it open. The
 * cases are windows opened from the main menu, the shop over the pause menu, and the error panel
 * of a level that cannot start. Each test asserts both halves: the top window has gone and the
 * expected one is showing.
 */
using Tilewright.Platform;
using Tilewright.Flow;
using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Flow;

/// <summary>Escape closes whatever window is open on top, as its own close button would.</summary>
public sealed class EscapeClosesWindowsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test and theory row, so each gets its own
    /// folder, which Dispose removes.
    /// </summary>
    private readonly string _userDir = Path.Combine(Path.GetTempPath(), "tw-escape-" + Guid.NewGuid().ToString("N")[..8]);

    public void Dispose()
    {
        // Not every test uses the folder, and deleting a missing directory would throw.
        if (Directory.Exists(_userDir)) Directory.Delete(_userDir, recursive: true);
    }

    [Theory]
    [InlineData("ShopButton", "ShopWindow")]
    [InlineData("SoundButton", "SoundWindow")]
    [InlineData("LanguageButton", "LanguageWindow")]
    [InlineData("TutorialButton", "LessonChoiceWindow")]
    [InlineData("EditorButton", "MapEditorWindow")]
    [InlineData("PlayButton", "GalleryWindow")]
    public void Escape_closes_the_window_opened_from_the_main_menu(string opener, string window)
    {
        var prefs = new MemoryPreferences();
        // A language is stored beforehand so that the language window does not open by itself and
        // take the Escape.
        prefs.SetString(PreferenceKeys.Language, "EN");
        var game = GameHarness.Game(prefs, fromStartUp: false, tutorial: true, userDir: _userDir);
        game.Run(GameHarness.Frame);
        game.Press(opener);
        Assert.True(game.Shown(window));

        game.Key("Escape");
        Assert.False(game.Shown(window));
        Assert.True(game.Shown("MenuWindow"));
    }

    [Fact]
    public void Escape_over_the_pause_menu_s_customisation_window_closes_it_and_keeps_the_pause()
    {
        var game = GameHarness.MainScene();
        game.Press("PlayButton");
        game.Press("PuzzleSlot_0");
        game.WaitForLevel();
        // The three Escapes differ by what is open: the first pauses, the second closes the shop,
        // and the third closes the pause menu.
        game.Key("Escape");
        game.Press("ShopButton");
        game.Key("Escape");
        Assert.False(game.Shown("ShopWindow"));
        Assert.True(game.Shown("MenuWindow"));
        game.Key("Escape");
        Assert.False(game.Shown("MenuWindow"));
    }

    [Fact]
    public void Escape_closes_the_message_of_a_level_that_cannot_start()
    {
        var prefs = new MemoryPreferences();
        prefs.SetString(PreferenceKeys.Language, "EN");
        // The unknown level name makes the start fail, which brings up the error panel with the
        // gallery behind it.
        var game = GameHarness.Game(prefs, fromStartUp: false, startLevel: "no-such-level");
        game.Run(0.1f);
        Assert.True(game.Shown("LevelErrorPanel"));
        game.Key("Escape");
        Assert.False(game.Shown("LevelErrorPanel"));
        Assert.True(game.Shown("GalleryWindow"));
    }
}
