using System.Numerics;
using Raylib_cs;
using Tilewright.Desktop.Rendering;

namespace Tilewright.Bench;

/// <summary>
/// What a plain raylib-cs program costs for the same picture: the meshes the game lit in its last frame,
/// one DrawMesh each with the game's lit shader and light (water with its waves), from the same camera,
/// sampling the game's shadow map as it stands (the bare draw never renders it again). Nothing else: no
/// sky gradient, no interface, no blob shadows, no previews.
/// </summary>
public sealed class BareDraw(LitShader shader)
{
    private List<(Mesh mesh, Matrix4x4 transform, float wave)> _meshes = new();
    private Camera3D _camera;
    private ShadowMap? _shadows;
    private bool _town;

    public int MeshCount => _meshes.Count;

    public void Take(List<(Mesh mesh, Matrix4x4 transform, float wave)> meshes, Camera3D camera, ShadowMap? shadows, bool town)
    {
        _town = town;
        _meshes = meshes;
        _camera = camera;
        _shadows = shadows;
    }

    public void Frame(float time)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(120, 192, 236, 255));
        View3D.Begin(_camera, Raylib.GetScreenWidth() / (float)Math.Max(1, Raylib.GetScreenHeight()));
        SceneRenderer.Light(shader, SceneRenderer.Sun(_town), _town);
        shader.SetFrame(time, _camera.Position);
        shader.SetShadow(_shadows);
        float wave = 0;
        shader.SetWave(0);
        foreach (var (mesh, m, w) in _meshes)
        {
            if (w != wave) shader.SetWave(wave = w);
            shader.Draw(mesh, m);
        }
        shader.SetWave(0);
        shader.SetShadow(null);
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }
}
