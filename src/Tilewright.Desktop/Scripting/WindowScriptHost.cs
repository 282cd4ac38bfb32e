using System.Numerics;
using Tilewright.Desktop.Hosting;
using Tilewright.Platform;
using Tilewright.Platform.Scripting;

namespace Tilewright.Desktop.Scripting;

/// <summary>
/// Runs script commands in the real window: a tap puts the pointer on the tile's projected point
/// and casts the camera ray through it, exactly as a mouse click would.
/// </summary>
public sealed class WindowScriptHost(Func<Scene> scene) : IScriptHost
{
    /// <summary>The scene on screen now (the whole game switches scenes).</summary>
    public Scene Scene => scene();
    public ViewSpace View { get; set; }
    public event Action<string>? ScreenshotRequested;

    public void Touch(TouchPhase phase, Vector3 worldPoint)
    {
        if (View.WorldToReference(worldPoint) is not { } p)
        {
            // off screen: fall back to a ray straight down so the script still reaches the tile
            Scene.Input.Touches.Add(new Touch(0, phase, -1, -1, worldPoint + new Vector3(0, 100, 0), -Vector3.UnitY));
            return;
        }
        Scene.Ui.Pointer = p;
        var ray = View.RayThroughReference(new Vector2(p.x, p.y));
        Scene.Input.Touches.Add(new Touch(0, phase, p.x, p.y, ray.Position, ray.Direction));
    }

    public string? Screenshot(string path)
    {
        ScreenshotRequested?.Invoke(path);
        return null;
    }
}
