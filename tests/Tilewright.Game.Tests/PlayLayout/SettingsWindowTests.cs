/*
 * Drives the settings window through its controls and checks what reaches the preference store,
 * the running game and the window itself. A restart is played by building a second harness over
 * the same MemoryPreferences, so the store is what the test hands from one game to the next. The
 * controls sit on tabbed pages, and the tests press a page's tab before using the controls on it.
 */
using Tilewright.Feedback;
using Tilewright.Flow;
using Tilewright.Platform;
using Tilewright.Tests.Harness;

namespace Tilewright.Tests.PlayLayout;

/// <summary>The settings window keeps every choice in the preference store, and a new start finds them again.</summary>
public class SettingsWindowTests
{
    [Fact]
    public void Every_choice_is_stored_and_the_next_start_shows_and_applies_it()
    {
        var preferences = new MemoryPreferences();
        var game = GameHarness.MainScene(preferences);
        game.Press("SoundButton");
        Assert.True(game.Shown("SoundWindow"));
        Assert.Equal("Settings", game.Text("SoundTitle"));

        game.Toggle("SettingsFullscreen");
        // Choices are picked by their place in the list, and what is stored need not be that
        // place: here 0 is stored as 0, but size entry 0 is stored as 80 and language entry 3 as
        // "DE".
        game.Pick("SettingsQuality", 0);
        game.Toggle("SettingsTileInfo");
        game.Toggle("SettingsBuildInfoOnTap");
        game.Slide("MusicSlider", -12);
        game.Press("SettingsTab_Access");
        game.Pick("SettingsUiScale", 0);
        game.Press("SettingsTab_General");
        game.Pick("SettingsLanguage", 3);

        // The tuple follows the order of the reads, not of the clicks. The tile info toggle is
        // stored inverted: switching it off writes 1 to HoverInfoBoxOff.
        Assert.Equal((1, 80, 0, 1, 1, -12, "DE"), (preferences.GetInt(PreferenceKeys.FullScreen), preferences.GetInt(PreferenceKeys.UiScale),
            preferences.GetInt(PreferenceKeys.GraphicsQuality), preferences.GetInt(PreferenceKeys.HoverInfoBoxOff),
            preferences.GetInt(PreferenceKeys.BuildInfoOnTap), preferences.GetInt(SoundManager.MusicPreference),
            preferences.GetString(PreferenceKeys.Language)));
        // The title is read without reopening the window, so a language change has to reach texts
        // already on screen.
        Assert.Equal("Einstellungen", game.Text("SoundTitle"));
        Assert.True(game.Component<HoverWindowManager>().isAndroid);

        // Sound level and tap behaviour are read before the settings window is opened, which shows
        // that starting up applies them and not the window.
        var again = GameHarness.MainScene(preferences);
        Assert.Equal(-12, again.Scene.Services.Audio.GetFloat(SoundManager.MusicParameter));
        Assert.True(again.Component<HoverWindowManager>().isAndroid);
        again.Press("SoundButton");
        var fullscreen = again.Ui.Find<Tilewright.Platform.Ui.UiToggle>("SettingsFullscreen")!;
        var scale = again.Ui.Find<Tilewright.Platform.Ui.UiDropdown>("SettingsUiScale")!;
        // HoverInfoBoxOff at 1 comes back as a tick that is off, and the stored 80 as dropdown
        // entry 0.
        Assert.Equal((true, 0, false), (fullscreen.IsOn, scale.Value, again.Ui.Find<Tilewright.Platform.Ui.UiToggle>("SettingsTileInfo")!.IsOn));
    }

    [Fact]
    public void The_full_screen_tick_follows_the_full_screen_key_while_the_window_is_open()
    {
        var preferences = new MemoryPreferences();
        var game = GameHarness.MainScene(preferences);
        game.Press("SoundButton");
        var fullscreen = game.Ui.Find<Tilewright.Platform.Ui.UiToggle>("SettingsFullscreen")!;
        Assert.False(fullscreen.IsOn);
        // the window's key (F11, Alt+Enter) switches the display and keeps the choice
        preferences.SetInt(PreferenceKeys.FullScreen, 1);
        // The test writes the preference itself before each key press, so what is checked is that
        // the open window's tick catches up with the store.
        game.Key("F11");
        Assert.True(fullscreen.IsOn);
        preferences.SetInt(PreferenceKeys.FullScreen, 0);
        game.Key("Alt+Enter");
        Assert.False(fullscreen.IsOn);
        // Updating the tick must not write a choice of its own back: the store still holds the 0
        // set above.
        Assert.Equal(0, preferences.GetInt(PreferenceKeys.FullScreen));
    }

    [Fact]
    public void The_graphics_choices_follow_the_language()
    {
        var game = GameHarness.MainScene();
        game.Press("SoundButton");
        var quality = game.Ui.Find<Tilewright.Platform.Ui.UiDropdown>("SettingsQuality")!;
        Assert.Equal("Automatic", quality.Options[0]);
        game.Pick("SettingsLanguage", 3);
        // The same dropdown object is read before and after, so its options have to change in
        // place.
        Assert.Equal(new[] { "Automatisch", "Schnell (ohne Kantenglättung)", "Fein (glatte Kanten)" }, quality.Options);
    }

    [Fact]
    public void The_accessibility_page_stores_each_choice_and_shows_it_again()
    {
        var preferences = new MemoryPreferences();
        var game = GameHarness.MainScene(preferences);
        game.Press("SoundButton");
        game.Press("SettingsTab_Access");
        // the defaults a player meets first: normal size, speed and colours, muted in the background
        Assert.Equal((2, 0, 2, false, false, true), Shown(game));
        game.Pick("SettingsUiScale", 5);
        game.Pick("SettingsColourVision", 2);
        game.Pick("SettingsGameSpeed", 0);
        game.Toggle("SettingsReduceMotion");
        game.Toggle("SettingsPauseTraffic");
        game.Toggle("SettingsMuteInBackground");
        // Comfort turns the stored choices into working values: size entry 5 reads as 1.5, speed
        // entry 0 as 0.5. Each toggle is flipped once from its default, so muting, which starts
        // on, ends off.
        Assert.Equal((1.5f, ColourVision.GreenWeak, 0.5f, true, true, false), (Comfort.Size(preferences), Comfort.Vision(preferences),
            Comfort.Speed(preferences), Comfort.ReduceMotion(preferences), Comfort.TrafficPaused(preferences), Comfort.MuteInBackground(preferences)));

        var again = GameHarness.MainScene(preferences);
        again.Press("SoundButton");
        again.Press("SettingsTab_Access");
        Assert.Equal((5, 2, 0, true, true, false), Shown(again));
        Assert.Equal("Green-weak", again.Ui.Find<Tilewright.Platform.Ui.UiDropdown>("SettingsColourVision")!.Options[2]);
    }

    /// <summary>
    /// Reads the controls in the order size, colour vision, speed, reduced motion, paused traffic,
    /// muting; the expected tuples must keep that order. A missing control throws here instead of
    /// giving a default.
    /// </summary>
    private static (int, int, int, bool, bool, bool) Shown(GameHarness game)
    {
        var ui = game.Ui;
        int Drop(string n) => ui.Find<Tilewright.Platform.Ui.UiDropdown>(n)!.Value;
        bool On(string n) => ui.Find<Tilewright.Platform.Ui.UiToggle>(n)!.IsOn;
        return (Drop("SettingsUiScale"), Drop("SettingsColourVision"), Drop("SettingsGameSpeed"), On("SettingsReduceMotion"),
            On("SettingsPauseTraffic"), On("SettingsMuteInBackground"));
    }
}
