using System.Numerics;

namespace Tilewright.Platform.Scripting;

/// <summary>
/// Which camera shows the scene, and its perspective without a window, in the UI's reference space: where a world point lands
/// on screen. A headless tap then comes down the same way a click does, along the camera ray through that
/// point, and meets the UI over it first.
/// </summary>
public static class CameraView
{
    /// <summary>The camera the window would draw through: the shown "Main Camera", else the first shown one.</summary>
    public static Camera? ViewCamera(Scene scene) =>
        (scene.Find("Main Camera") is { IsShown: true } obj ? obj.GetComponent<Camera>() : null)
        ?? scene.FindComponents<Camera>().FirstOrDefault(c => c.Object.IsShown);

    /// <summary>The reference-space point of a world point, or null when it is behind the camera.</summary>
    public static (float x, float y)? Project(Camera camera, float width, float height, Vector3 world)
    {
        var forward = camera.Target - camera.Position;
        if (forward.LengthSquared() < 1e-6f || Vector3.Dot(world - camera.Position, Vector3.Normalize(forward)) <= 0.01f) return null;
        var view = Matrix4x4.CreateLookAt(camera.Position, camera.Target, Vector3.UnitY);
        float fov = Math.Clamp(camera.FieldOfView, 10f, 120f) * MathF.PI / 180f;
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(fov, width / height, 0.01f, 1000f);
        var clip = Vector4.Transform(new Vector4(world, 1), view * projection);
        if (clip.W <= 0) return null;
        return ((clip.X / clip.W + 1) / 2 * width, (1 - clip.Y / clip.W) / 2 * height);
    }

    /// <summary>The ray from the camera through a reference-space screen point.</summary>
    public static (Vector3 origin, Vector3 direction) RayThrough(Camera camera, float width, float height, float x, float y)
    {
        var view = Matrix4x4.CreateLookAt(camera.Position, camera.Target, Vector3.UnitY);
        float fov = Math.Clamp(camera.FieldOfView, 10f, 120f) * MathF.PI / 180f;
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(fov, width / height, 0.01f, 1000f);
        Matrix4x4.Invert(view * projection, out var unproject);
        var ndc = new Vector2(x / width * 2 - 1, 1 - y / height * 2);
        var far = Vector4.Transform(new Vector4(ndc, 1, 1), unproject);
        var point = new Vector3(far.X, far.Y, far.Z) / far.W;
        return (camera.Position, Vector3.Normalize(point - camera.Position));
    }
}
