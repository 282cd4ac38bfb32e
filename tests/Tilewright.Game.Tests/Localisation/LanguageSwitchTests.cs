/*
 * Plays the same opening twice, once in English with a switch in the pause menu and once in the
 * target language from the start, and expects the same texts on screen. World1_1 brings a game to
 * the same point in either language, and Texts collects what can then be read.
 */
using Tilewright.Flow;
using Tilewright.Platform;
using Tilewright.Platform.Ui;
using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Localisation;

/// <summary>A language chosen in the middle of a level reaches every text on screen at once.</summary>
public class LanguageSwitchTests
{
    private static GameHarness World1_1(string language)
    {
        // The language is stored before the main scene is made, so the game starts in it without a
        // press on any language button.
        var prefs = new MemoryPreferences();
        prefs.SetString(PreferenceKeys.Language, language);
        var game = GameHarness.MainScene(prefs);
        game.Press("PlayButton");
        game.Press("PuzzleSlot_0");
        game.WaitForLevel();
        game.Build(1, 0, 0);
        game.Build(0, 1, 0);
        return game;
    }

    /// <summary>Every shown text of the level view, by element name.</summary>
    private static SortedDictionary<string, string> Texts(GameHarness game)
    {
        // Elements without a name or text are skipped, and of two shown elements with the same
        // name the later one wins.
        var texts = new SortedDictionary<string, string>();
        foreach (var e in game.Ui.Descendants())
            if (e.IsShown && e is ITextElement t && t.Text.Length > 0 && e.Name.Length > 0) texts[e.Name] = t.Text;
        return texts;
    }

    [Theory]
    [InlineData("NL")]
    [InlineData("DE")]
    public void Switching_language_mid_level_shows_what_a_game_started_in_it_shows(string language)
    {
        var switched = World1_1("EN");
        switched.Press("PauseButton");
        switched.Press("LanguageButton");
        switched.Press("Lang_" + language);
        switched.Press("ResumeButton");

        // This game is paused and resumed too, so the language stays the only difference between
        // the two runs.
        var fresh = World1_1(language);
        fresh.Press("PauseButton");
        fresh.Press("ResumeButton");

        Assert.Equal(Texts(fresh), Texts(switched));
    }
}
