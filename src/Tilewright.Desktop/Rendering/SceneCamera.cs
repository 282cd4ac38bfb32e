/*
 * Turns the scene's camera component into a raylib camera, and falls back to a view computed from
 * the shown objects when there is no usable one.
 */
using System.Numerics;
using Raylib_cs;
using Tilewright.Platform;
using Tilewright.Platform.Scripting;

namespace Tilewright.Desktop.Rendering;

/// <summary>The view of the game's shown "Main Camera"; without one, a view that frames the board.</summary>
public static class SceneCamera
{
    public static Camera? Component(Scene scene) => CameraView.ViewCamera(scene);

    public static Camera3D From(Scene scene)
    {
        var cam = Component(scene);
        // A camera sitting on its target has no view direction, so within 0.001 units the framing
        // view is used instead.
        if (cam != null && Vector3.DistanceSquared(cam.Position, cam.Target) > 1e-6f)
            return new Camera3D(cam.Position, cam.Target, Vector3.UnitY, Math.Clamp(cam.FieldOfView, 10f, 120f), CameraProjection.Perspective);
        return Framing(scene);
    }

    /// <summary>Looks at the middle of everything drawn from above one corner.</summary>
    private static Camera3D Framing(Scene scene)
    {
        var shown = scene.Objects.Where(o => o.IsShown && o.VisualKey.Length > 0).ToList();
        // Min and Max throw on an empty list, so an empty scene gets a fixed view.
        if (shown.Count == 0) return new Camera3D(new(-8, 14, -8), new(4.5f, 0, 4.5f), Vector3.UnitY, 40, CameraProjection.Perspective);
        var min = new Vector3(shown.Min(o => o.Position.X), 0, shown.Min(o => o.Position.Z));
        // Positions are cell corners, so 3 is added to take in the whole cell.
        var max = new Vector3(shown.Max(o => o.Position.X) + 3, 0, shown.Max(o => o.Position.Z) + 3);
        var centre = (min + max) / 2;
        float size = MathF.Max(max.X - min.X, max.Z - min.Z);
        // One tile at the origin gives centre (1.5, 0, 1.5), size 3 and an eye 3.15 high.
        var eye = centre + new Vector3(-0.7f, 1.0f, -0.7f) * size * 1.05f;
        return new Camera3D(eye, centre, Vector3.UnitY, 40, CameraProjection.Perspective);
    }
}
