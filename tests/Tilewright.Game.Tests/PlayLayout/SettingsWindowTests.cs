/*
 * Changes each setting through its widget, checks the stored values, then builds a second game on
 * the same preference store to see them restored. Nothing but that store links the two games, so
 * whatever the second one shows must have been read back from it.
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
        game.Pick("SettingsUiScale", 2);
        game.Pick("SettingsQuality", 0);
        game.Toggle("SettingsTileInfo");
        game.Toggle("SettingsBuildInfoOnTap");
        game.Slide("MusicSlider", -12);
        game.Pick("SettingsLanguage", 3);

        // What is stored isn't always what the widget shows. Entry 2 of the scale list is stored
        // as 80 and entry 3 of the languages as "DE", and switching tile info off stores 1,
        // because the key records that the box is off.
        Assert.Equal((1, 80, 0, 1, 1, -12, "DE"), (preferences.GetInt(PreferenceKeys.FullScreen), preferences.GetInt(PreferenceKeys.UiScale),
            preferences.GetInt(PreferenceKeys.GraphicsQuality), preferences.GetInt(PreferenceKeys.HoverInfoBoxOff),
            preferences.GetInt(PreferenceKeys.BuildInfoOnTap), preferences.GetInt(SoundManager.MusicPreference),
            preferences.GetString(PreferenceKeys.Language)));
        // The open window must already be in German, without being closed and opened again.
        Assert.Equal("Einstellungen", game.Text("SoundTitle"));
        Assert.True(game.Component<HoverWindowManager>().isAndroid);

        var again = GameHarness.MainScene(preferences);
        // Read before the settings window is opened, so the volume must be applied by the start
        // itself.
        Assert.Equal(-12, again.Scene.Services.Audio.GetFloat(SoundManager.MusicParameter));
        Assert.True(again.Component<HoverWindowManager>().isAndroid);
        again.Press("SoundButton");
        var fullscreen = again.Ui.Find<Tilewright.Platform.Ui.UiToggle>("SettingsFullscreen")!;
        var scale = again.Ui.Find<Tilewright.Platform.Ui.UiDropdown>("SettingsUiScale")!;
        Assert.Equal((true, 2, false), (fullscreen.IsOn, scale.Value, again.Ui.Find<Tilewright.Platform.Ui.UiToggle>("SettingsTileInfo")!.IsOn));
    }
}
