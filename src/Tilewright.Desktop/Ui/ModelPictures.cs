using System.Numerics;
using Raylib_cs;
using Tilewright.Desktop.Rendering;
using Tilewright.Platform.Ui;

namespace Tilewright.Desktop.Ui;

/// <summary>
/// "model:KEY" pictures: each model is rendered once into a small texture the first time the UI
/// shows it (outside the frame's drawing), then drawn like an image.
/// </summary>
public sealed class ModelPictures(SceneRenderer renderer)
{
    public const string Prefix = "model:";
    private const int Size = 160;
    private readonly Dictionary<string, Texture2D> _pictures = new(StringComparer.Ordinal);

    public int Count => _pictures.Count;

    /// <summary>Renders the pictures that the shown UI needs and that do not exist yet.</summary>
    public void Prepare(UiRoot ui, float time)
    {
        UiRoot.Visit(ui, e =>
        {
            var picture = e switch { UiImage i => i.Picture, UiButton b => b.Picture, _ => "" };
            if (picture.StartsWith(Prefix, StringComparison.Ordinal)) Ensure(picture[Prefix.Length..], time);
        });
    }

    public void Ensure(string key, float time)
    {
        if (_pictures.ContainsKey(key)) return;
        var target = Raylib.LoadRenderTexture(Size, Size);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        var camera = new Camera3D(new Vector3(-3.2f, 4.6f, -3.2f) + new Vector3(1.5f, 0, 1.5f), new Vector3(1.5f, 0.75f, 1.5f), Vector3.UnitY, 44, CameraProjection.Perspective);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        View3D.Begin(camera, 1f);
        renderer.DrawAlone(key, Matrix4x4.Identity, time);
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
        // the picture is drawn once: its framebuffer and depth buffer go, its colour stays
        Rlgl.UnloadFramebuffer(target.Id);
        _pictures[key] = target.Texture;
    }

    public bool TryGet(string key, out Texture2D texture)
    {
        return _pictures.TryGetValue(key, out texture);
    }
}
