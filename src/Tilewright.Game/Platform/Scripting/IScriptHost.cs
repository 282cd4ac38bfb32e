namespace Tilewright.Platform.Scripting;

/// <summary>
/// What a script runner needs from whatever runs the game: headless tests or the real window.
/// Both get the same commands; only taps and screenshots differ in how they reach the game.
/// </summary>
public interface IScriptHost
{
    Scene Scene { get; }

    /// <summary>Puts a touch of the given phase over a tile centre into this frame's input.</summary>
    void Touch(TouchPhase phase, System.Numerics.Vector3 worldPoint);

    /// <summary>Writes a screenshot; returns a note instead when the host has no window.</summary>
    string? Screenshot(string path);
}
