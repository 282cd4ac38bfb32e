using Tilewright.Platform;

namespace Tilewright.Desktop.Hosting;

/// <summary>Whether the game's clock runs this frame and whether it is heard: stopped while the window is minimised,
/// silent in the background when the player asked for that. (The scene applies the player's game speed itself.)</summary>
public readonly record struct WindowPace(bool Running, bool Muted)
{
    public static WindowPace For(IPreferences preferences, bool minimised, bool focused) => new(
        !minimised,
        (minimised || !focused) && Comfort.MuteInBackground(preferences));
}
