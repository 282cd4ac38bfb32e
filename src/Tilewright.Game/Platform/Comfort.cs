namespace Tilewright.Platform;

/// <summary>How the player sees colour; the window swaps the palette of its warnings and meters for one told apart
/// under that deficiency.</summary>
public enum ColourVision { Normal = 0, RedWeak = 1, GreenWeak = 2, BlueWeak = 3 }

/// <summary>
/// The player's comfort choices from the preference store (the settings window writes them): interface size,
/// colour vision, reduced motion, paused traffic, game speed and muting in the background. Read every frame, so a
/// change applies at once.
/// </summary>
public static class Comfort
{
    public const string ColourVisionKey = "colourVision";
    public const string ReduceMotionKey = "reduceMotion";
    public const string PauseTrafficKey = "pauseTraffic";
    /// <summary>Percent of the normal pace of animations and waits.</summary>
    public const string GameSpeedKey = "gameSpeed";
    /// <summary>1 (the default) mutes the game while its window is not the focused one.</summary>
    public const string MuteInBackgroundKey = "muteInBackground";
    /// <summary>The interface size in percent of the window-filling size.</summary>
    public const string InterfaceSizeKey = "uiScale";

    public const int LeastSize = 80, MostSize = 150, LeastSpeed = 50, MostSpeed = 200;

    /// <summary>Interface sizes offered, in percent (above 100 the screens that do not fit scroll).</summary>
    public static readonly int[] Sizes = { 80, 90, 100, 110, 125, 150 };
    /// <summary>Game speeds offered, in percent.</summary>
    public static readonly int[] Speeds = { 50, 75, 100, 125, 150, 200 };

    public static ColourVision Vision(IPreferences p) =>
        p.GetInt(ColourVisionKey) is var v && v is >= 0 and <= 3 ? (ColourVision)v : ColourVision.Normal;

    public static bool ReduceMotion(IPreferences p) => p.GetInt(ReduceMotionKey) == 1;

    public static bool TrafficPaused(IPreferences p) => p.GetInt(PauseTrafficKey) == 1;

    public static bool MuteInBackground(IPreferences p) => p.GetInt(MuteInBackgroundKey, 1) == 1;

    /// <summary>The game speed as a factor of the normal pace, 0.5–2.</summary>
    public static float Speed(IPreferences p) => Math.Clamp(p.GetInt(GameSpeedKey, 100), LeastSpeed, MostSpeed) / 100f;

    /// <summary>The interface size as a factor, 0.8–1.5.</summary>
    public static float Size(IPreferences p) => Math.Clamp(p.GetInt(InterfaceSizeKey, 100), LeastSize, MostSize) / 100f;

    /// <summary>Where a stored value stands in an offered list (the nearest entry for a value no longer offered).</summary>
    public static int IndexOf(int[] offered, int value)
    {
        int best = 0;
        for (int i = 1; i < offered.Length; i++)
            if (Math.Abs(offered[i] - value) < Math.Abs(offered[best] - value)) best = i;
        return best;
    }
}
