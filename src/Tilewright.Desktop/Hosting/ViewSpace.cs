using System.Numerics;
using Raylib_cs;
using Tilewright.Platform.Ui;

namespace Tilewright.Desktop.Hosting;

/// <summary>
/// The mapping between window pixels and the UI's 1280×720 reference space (uniform scale, the
/// reference space grows along the longer side), and the camera for world points.
/// </summary>
public readonly record struct ViewSpace(int PixelWidth, int PixelHeight, Camera3D Camera)
{
    /// <summary>The player's interface size (the settings' UI scale), 0.8–1.5.</summary>
    public float UiScale { get; init; } = 1;
    public float Scale => UiRoot.ScaleFor(PixelWidth, PixelHeight) * UiRoot.ClampScale(UiScale);
    public float RefWidth => PixelWidth / Scale;
    public float RefHeight => PixelHeight / Scale;

    public Vector2 ToReference(Vector2 pixels) => pixels / Scale;
    public Vector2 ToPixels(Vector2 reference) => reference * Scale;

    public (float x, float y)? WorldToReference(Vector3 world)
    {
        var toPoint = world - Camera.Position;
        var forward = Vector3.Normalize(Camera.Target - Camera.Position);
        if (Vector3.Dot(toPoint, forward) <= 0.01f) return null; // behind the camera
        var p = Raylib.GetWorldToScreenEx(world, Camera, PixelWidth, PixelHeight) / Scale;
        return (p.X, p.Y);
    }

    public Ray RayThroughReference(Vector2 reference) =>
        Raylib.GetScreenToWorldRayEx(ToPixels(reference), Camera, PixelWidth, PixelHeight);

    /// <summary>Lays the tree out for this window; returns the view at the size the tree took (a shown screen that
    /// keeps its room may hold a large interface size back).</summary>
    public ViewSpace Apply(UiRoot ui)
    {
        ui.SetWindow(PixelWidth, PixelHeight, UiScale);
        var self = this with { UiScale = ui.PixelScale / UiRoot.ScaleFor(PixelWidth, PixelHeight) };
        ui.WorldToScreen = self.WorldToReference;
        return self;
    }
}
