using Tilewright.Feedback;
using Tilewright.Localisation;
using Tilewright.Platform;
using Tilewright.Platform.Ui;
using Tilewright.Screens;

namespace Tilewright.Flow;

// The settings window: every choice goes to the preference store; the window's own (full screen, graphics) take
// effect at the next start, the others (the interface size too) at once.
public static partial class MainSceneBuilder
{
    private static void WireSettings(Scene scene, GameMenu menu, IPreferences prefs, UiButton opener, HoverInfoBox infoBox, HoverWindowManager buildInfo)
    {
        var ui = scene.Ui;
        if (ui.Find<UiPanel>("SoundCard") is not { } card) return;
        var codes = LanguageCodes.Offered;
        var parts = SettingsScreen.Build(card, codes.Select(c => MenuScreens.LanguageNames[c]).ToList());
        Theme.Keyed(opener, "Settings", "Settings");

        // the window shows what is stored now (the full-screen key may have changed it since)
        void Fill()
        {
            parts.Fullscreen.IsOn = prefs.GetInt(PreferenceKeys.FullScreen) == 1;
            parts.Quality.Value = Math.Clamp(prefs.GetInt(PreferenceKeys.GraphicsQuality, Platform.GraphicsPreference.Auto), 0, 2);
            parts.Language.Value = Math.Max(0, codes.ToList().IndexOf(prefs.GetString(PreferenceKeys.Language)));
            parts.TileInfo.IsOn = prefs.GetInt(PreferenceKeys.HoverInfoBoxOff) == 0;
            parts.BuildInfoOnTap.IsOn = prefs.GetInt(PreferenceKeys.BuildInfoOnTap) == 1;
        }
        Fill();
        opener.Clicked += Fill;
        // F11 and Alt+Enter switch full screen while the window is open; its tick follows the stored choice
        scene.CreateObject("SettingsFullScreenTick")
            .AddComponent(new WhileShown(card, () => parts.Fullscreen.IsOn = prefs.GetInt(PreferenceKeys.FullScreen) == 1));

        var comfort = ComfortPage.Build(parts.Pages.Add("Access", "Settings Access", "Accessibility"));
        ComfortPage.Wire(comfort, prefs);
        var controls = ControlsPage.Build(parts.Pages.Add("Controls", "Settings Controls", "Controls"));
        var page = menu.Object.AddComponent(new ControlsPageScript { Parts = controls, Window = ui.Find("SoundWindow"), FullScreen = parts.Fullscreen });
        opener.Clicked += () =>
        {
            parts.Pages.Show(parts.General);
            ComfortPage.Fill(comfort, prefs);
            controls.Message.Text = "";
            page.Fill();
        };

        parts.Fullscreen.ValueChanged += on => prefs.SetInt(PreferenceKeys.FullScreen, on ? 1 : 0);
        parts.Quality.ValueChanged += q => prefs.SetInt(PreferenceKeys.GraphicsQuality, q);
        parts.Language.ValueChanged += i =>
        {
            if (prefs.GetString(PreferenceKeys.Language) != codes[i]) menu.taalButton(codes[i]);
        };
        parts.TileInfo.ValueChanged += on =>
        {
            // the play screen's own switch stores the choice and closes an open box
            if (infoBox.optionToggle is { } toggle) toggle.IsOn = on;
            else prefs.SetInt(PreferenceKeys.HoverInfoBoxOff, on ? 0 : 1);
        };
        parts.BuildInfoOnTap.ValueChanged += on =>
        {
            prefs.SetInt(PreferenceKeys.BuildInfoOnTap, on ? 1 : 0);
            buildInfo.isAndroid = on;
        };
    }
}
