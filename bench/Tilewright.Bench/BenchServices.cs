using Tilewright.Desktop.Hosting;
using Tilewright.Flow;
using Tilewright.Platform;

namespace Tilewright.Bench;

/// <summary>The game's services in a bench's own folder, in English (no language window), made on the start's worker.</summary>
public static class BenchServices
{
    /// <param name="setting">A graphics setting to store, or null to keep the folder's.</param>
    public static Func<GameServices> Maker(string userDir, string data, int? setting = null) => () =>
    {
        var made = DesktopServices.Create(userDir, data, seed: 1);
        if (made.Preferences.GetString(PreferenceKeys.Language).Length == 0) made.Preferences.SetString(PreferenceKeys.Language, "EN");
        if (setting is { } s) made.Preferences.SetInt(GraphicsPreference.Key, s);
        StartupMarks.Mark("services (worker)");
        return made;
    };
}
