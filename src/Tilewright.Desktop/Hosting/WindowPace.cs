using Tilewright.Platform;

namespace Tilewright.Desktop.Hosting;

/// <summary>Whether the game's clock runs this frame and whether it is heard: stopped while the window is minimised,
/// silent in the background when the player asked for that. (The scene applies the player's game speed itself.)
/// A window in the background (minimised or without the focus) draws only a few frames a second: nobody is
/// looking, and the processor is the player's other programs'.</summary>
public readonly record struct WindowPace(bool Running, bool Muted, bool Background)
{
    /// <summary>The shortest frame in the background: two frames a second (a frame keeps all of a software
    /// renderer's threads busy a moment, about a tenth of a core at three or more frames a second).</summary>
    public const float BackgroundFrameSeconds = 0.5f;

    /// <summary>The longest game step of one tick, as long as a frame in front may be: a slow background frame is
    /// cut into steps no longer than this.</summary>
    public const float LongestStep = 0.1f;

    public static WindowPace For(IPreferences preferences, bool minimised, bool focused) => new(
        !minimised,
        (minimised || !focused) && Comfort.MuteInBackground(preferences),
        minimised || !focused);

    /// <summary>The most game time one frame may advance: a stall of the machine does not leap the game
    /// forwards, but a slow background frame still keeps its clock.</summary>
    public float LongestFrame => Background ? BackgroundFrameSeconds * 1.5f : LongestStep;
}
