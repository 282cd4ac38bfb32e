using Raylib_cs;
using Tilewright.Flow;
using Tilewright.Platform;

namespace Tilewright.Desktop.Hosting;

/// <summary>The player's display choices from the preference store (the settings window writes them), and the
/// full-screen switch of F11 and Alt+Enter, which keeps its state for the next start.</summary>
/// <remarks>The graphics quality is read where the window is opened (<see cref="GraphicsQuality"/>).</remarks>
public readonly record struct DisplayChoice(bool FullScreen, float UiScale)
{
    public static DisplayChoice Read(IPreferences preferences) => new(
        preferences.GetInt(PreferenceKeys.FullScreen) == 1,
        Tilewright.Platform.Comfort.Size(preferences));

    /// <summary>A borderless window over the whole monitor: the desktop's resolution stays as it is.</summary>
    public static void ToggleFullScreen() => Raylib.ToggleBorderlessWindowed();

    public static void ToggleAndKeep(IPreferences preferences)
    {
        ToggleFullScreen();
        preferences.SetInt(PreferenceKeys.FullScreen, preferences.GetInt(PreferenceKeys.FullScreen) == 1 ? 0 : 1);
    }
}
