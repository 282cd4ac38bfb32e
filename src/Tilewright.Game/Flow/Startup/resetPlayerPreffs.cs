using Tilewright.Platform;

namespace Tilewright.Flow.Startup;

/// <summary>Wipes the preference store once, on the first start of this version.</summary>
public sealed class resetPlayerPreffs : Component
{
    public override void Awake() => WipeOnFirstStart(Scene.Services.Preferences);

    /// <summary>True when the store was wiped.</summary>
    public static bool WipeOnFirstStart(IPreferences preferences)
    {
        if (preferences.GetInt(PreferenceKeys.NewStart) > 0) return false;
        preferences.DeleteAll();
        preferences.SetInt(PreferenceKeys.NewStart, 1);
        return true;
    }
}
