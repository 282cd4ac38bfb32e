using System.Numerics;
using Raylib_cs;
using Tilewright.Desktop.Rendering;

namespace Tilewright.Bench;

/// <summary>
/// What a plain raylib-cs program costs for the same picture: the meshes the game lit in its last frame,
/// one DrawMesh each with the game's lit shader, from the same camera, nothing else (no UI, no shadows).
/// </summary>
public sealed class BareDraw(LitShader shader)
{
    private List<(Mesh mesh, Matrix4x4 transform)> _meshes = new();
    private Camera3D _camera;

    public int MeshCount => _meshes.Count;

    public void Take(List<(Mesh mesh, Matrix4x4 transform)> meshes, Camera3D camera)
    {
        _meshes = meshes;
        _camera = camera;
    }

    public void Frame(float time)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(120, 192, 236, 255));
        View3D.Begin(_camera, Raylib.GetScreenWidth() / (float)Math.Max(1, Raylib.GetScreenHeight()));
        shader.SetLight(SceneRenderer.SunFor(_camera, false), new(0.78f, 0.72f, 0.60f), new(0.50f, 0.55f, 0.62f), new(0.32f, 0.28f, 0.24f));
        shader.SetFrame(time, _camera.Position);
        shader.SetShadow(null);
        foreach (var (mesh, m) in _meshes) shader.Draw(mesh, m);
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }
}
