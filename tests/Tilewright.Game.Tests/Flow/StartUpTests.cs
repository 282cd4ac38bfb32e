/*
 * Follows the game from its start to the main menu: the one-time wipe of the store, the timed or
 * skipped intro, the loading bar, the language choice and quitting. Tests about stored values
 * build a second game over the same MemoryPreferences to act as the next start. The current
 * language is static and outlives a game, so Dispose puts it back after each test.
 */
using Tilewright.Flow.Startup;
using Tilewright.Flow;
using Tilewright.Localisation;
using Tilewright.Platform;

using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Flow;

public sealed class StartUpTests : IDisposable
{
    // these tests switch the language of their thread; the next test on it starts in English again
    public void Dispose() => LocalisationSystem.ResetForTests();

    [Fact]
    public void The_first_start_of_this_version_wipes_the_store_once()
    {
        // This store lacks the new-start mark, which is how a first start is recognised; the
        // progress and language set here are there to be wiped.
        var prefs = new MemoryPreferences();
        prefs.SetInt("puzzle 1", 4);
        prefs.SetString(PreferenceKeys.Language, "DE");

        var first = GameHarness.Game(prefs);

        // No frame has run yet, so the wipe happens while the game is being set up, before any
        // scene could read old values.
        Assert.False(prefs.HasKey("puzzle 1"));
        Assert.False(prefs.HasKey(PreferenceKeys.Language));
        Assert.Equal(1, prefs.GetInt(PreferenceKeys.NewStart));
        first.RunToMainScene();
        prefs.SetInt("puzzle 1", 2);

        // The mark left by the first start is found now, so the progress written in between
        // survives.
        _ = GameHarness.Game(prefs);
        Assert.Equal(2, prefs.GetInt("puzzle 1"));
    }

    [Fact]
    public void The_start_up_scene_jumps_to_the_main_scene_after_a_second_behind_the_loading_screen()
    {
        var game = GameHarness.Game();
        game.Run(0.9f);
        Assert.Equal(SceneDirector.StartupScene, game.Director.CurrentIndex);
        Assert.False(game.Shown("LoadingScreen"));

        while (game.Director.PendingLoad == null) game.Run(GameHarness.Frame);
        // The loop moves in whole frames and can stop a little after the second, hence the small
        // room above 1.0.
        Assert.InRange(game.Scene.Time, 1.0, 1.04);
        Assert.Equal(SceneDirector.StartupScene, game.Director.CurrentIndex);
        Assert.True(game.Shown("LoadingScreen"));

        game.RunToMainScene();
        Assert.False(game.Shown("LoadingScreen"));
    }

    [Fact]
    public void A_key_during_the_intro_loads_the_main_scene_once()
    {
        var game = GameHarness.Game();
        game.Scene.Input.KeysPressed.Add("Space");
        game.Run(GameHarness.Frame);
        var load = game.Director.PendingLoad;
        Assert.NotNull(load);
        // Runs past the moment when the intro would load the scene by itself; getting the same
        // load object back shows that no second load was started.
        game.Run(1.2f);
        Assert.Equal(SceneDirector.MainScene, game.Director.CurrentIndex);
        Assert.Same(load, game.Director.PendingLoad);
    }

    /// <summary>
    /// The rows match progress divided by 0.9 and capped at 1: 0.45 gives 0.5, 0.9 gives 1, and 1
    /// would give 1.11 but stays at 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.45f, 0.5f)]
    [InlineData(0.9f, 1f)]
    [InlineData(1f, 1f)]
    public void The_loading_bar_is_full_once_the_load_reaches_nine_tenths(float progress, float bar)
    {
        Assert.Equal(bar, LevelLoader.BarValue(progress), 3);
    }

    [Fact]
    public void A_fresh_store_opens_the_language_window_and_a_choice_is_stored_and_applied_on_the_next_start()
    {
        var prefs = new MemoryPreferences();
        var game = GameHarness.Game(prefs);
        game.RunToMainScene();
        Assert.True(game.Shown("LanguageWindow"));
        // On a fresh store the window cannot be closed without choosing a language.
        Assert.False(game.Shown("LanguageCloseButton"));

        game.Press("Lang_NL");

        Assert.Equal("NL", prefs.GetString(PreferenceKeys.Language));
        Assert.Equal(Language.Nederlands, LocalisationSystem.language);
        Assert.False(game.Shown("LanguageWindow"));
        Assert.True(game.Shown("MenuWindow"));
        Assert.Equal("Puzzels", game.Text("PlayButton"));

        var again = GameHarness.Game(prefs);
        again.RunToMainScene();
        Assert.False(again.Shown("LanguageWindow"));
        Assert.Equal(Language.Nederlands, LocalisationSystem.language);
        Assert.Equal("Afsluiten", again.Text("QuitButton"));
    }

    [Theory]
    [InlineData("IT")]
    [InlineData("nl")]
    public void A_code_outside_the_table_is_stored_and_changes_no_language(string code)
    {
        var prefs = new MemoryPreferences();
        var game = GameHarness.Game(prefs);
        game.RunToMainScene();
        // German is set first so that an unchanged language can be told from a fall back to
        // English. The "nl" row shows that codes are matched by case, since "NL" does select
        // Dutch.
        game.Menu.taalButton("DE");

        game.Menu.taalButton(code);

        Assert.Equal(code, prefs.GetString(PreferenceKeys.Language));
        Assert.Equal(Language.Duits, LocalisationSystem.language);
    }

    [Fact]
    public void Quit_asks_the_window_to_close()
    {
        var game = GameHarness.Game();
        game.RunToMainScene();
        // A fresh store opens the language window first, so a choice has to be made before the
        // menu and its quit button appear.
        game.Press("Lang_EN");
        game.Press("QuitButton");
        Assert.True(game.Director.QuitRequested);
    }
}
