using System.Numerics;

namespace Tilewright.Platform;

/// <summary>A camera as the game sets it; the desktop draws the 3D scene through the shown camera.</summary>
public sealed class Camera : Component
{
    public Vector3 Position = new(10, 14, -6);
    public Vector3 Target = new(6, 0, 6);
    public float FieldOfView = 40f;
    /// <summary>Depth-of-field focus distance (the renderer may use it for a soft background).</summary>
    public float FocusDistance = 10f;
    /// <summary>False while a grid is built: floating tile labels and icons are not drawn.</summary>
    public bool DrawsUiLayer = true;
}
