using System.Numerics;

namespace Tilewright.Platform;

public enum TouchPhase { Began, Moved, Stationary, Ended }

/// <summary>
/// One touch of this frame. The desktop makes it from the left mouse button (or a script's tap);
/// the ray runs from the camera through the touch point into the world.
/// </summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, float X, float Y, Vector3 RayOrigin, Vector3 RayDirection);

/// <summary>What the player did this frame: touches, keys pressed, the right button. Cleared after every frame.</summary>
public sealed class InputState
{
    public List<Touch> Touches { get; } = new();
    public HashSet<string> KeysPressed { get; } = new();
    /// <summary>Pad buttons pressed this frame ("A", "LB", "Up", …; a held direction repeats, and "Hold Y" comes
    /// once Y has been held long enough).</summary>
    public HashSet<string> PadPressed { get; } = new();
    /// <summary>The pad's camera stick this frame: x turns, y zooms, each −1 to 1.</summary>
    public System.Numerics.Vector2 PadCamera { get; set; }
    /// <summary>How far the pad's Y has been held towards a restart, 0 to 1 (0 while it is not held).</summary>
    public float PadHold { get; set; }
    /// <summary>The mouse moved or a button of it went down this frame.</summary>
    public bool PointerUsed { get; set; }
    public bool RightClick { get; set; }
    /// <summary>The ray from the camera through the pointer while it rests over the board (not over the UI),
    /// kept from frame to frame until the pointer moves; null when there is no pointer or it is over the UI.</summary>
    public (Vector3 Origin, Vector3 Direction)? PointerRay { get; set; }

    /// <summary>Full paths of the files dropped onto the window this frame.</summary>
    public List<string> DroppedFiles { get; } = new();

    public bool WasPressed(string key) => KeysPressed.Contains(key);

    public void Clear()
    {
        Touches.Clear();
        KeysPressed.Clear();
        PadPressed.Clear();
        DroppedFiles.Clear();
        PadCamera = default;
        PadHold = 0;
        PointerUsed = false;
        RightClick = false;
    }
}
