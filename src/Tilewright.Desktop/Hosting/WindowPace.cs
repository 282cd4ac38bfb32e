using Tilewright.Platform;

namespace Tilewright.Desktop.Hosting;

/// <summary>How fast the game's clock runs this frame and whether it is heard: the player's game speed, stopped while
/// the window is minimised, silent in the background when the player asked for that.</summary>
public readonly record struct WindowPace(float Speed, bool Muted)
{
    public static WindowPace For(IPreferences preferences, bool minimised, bool focused) => new(
        minimised ? 0f : Comfort.Speed(preferences),
        (minimised || !focused) && Comfort.MuteInBackground(preferences));
}
