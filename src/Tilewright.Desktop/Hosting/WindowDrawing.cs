using Tilewright.Desktop.Audio;
using Tilewright.Desktop.Models;
using Tilewright.Desktop.Rendering;
using Tilewright.Desktop.Ui;
using Raylib_cs;
using Tilewright.Platform.Ui;

namespace Tilewright.Desktop.Hosting;

/// <summary>
/// What draws and sounds in the open window: made on the main thread while the scene is still being built on
/// its worker, so the shaders are compiled by the time the scene is there (the audio device opens on a worker
/// of its own while the window opens).
/// </summary>
public sealed record WindowDrawing(SceneRenderer Renderer, ModelPictures Pictures, UiRenderer Ui, AudioBridge Audio)
{
    public static WindowDrawing Create(GraphicsQuality quality, FontSet fonts, ModelLibrary models, AudioBridge audio)
    {
        var renderer = new SceneRenderer(models, new LitShader(), new ShadowMap());
        var pictures = new ModelPictures(renderer);
        return new WindowDrawing(renderer, pictures, new UiRenderer(fonts, pictures, quality.CachedUi, quality.Msaa), audio);
    }

    /// <summary>
    /// Draws the board's states and a card with both fonts once, cut to one pixel, while the scene is still
    /// being built: the first frame finds the renderer's code for those states, the interface's layer and the
    /// font atlases ready instead of making them itself, and the cut leaves almost nothing to fill.
    /// </summary>
    public void WarmUp()
    {
        Raylib.BeginScissorMode(0, 0, 1, 1);
        Renderer.WarmUp();
        var card = new UiRoot();
        var panel = card.Add(new UiPanel { Style = "card", Colour = new Rgba(250, 246, 236, 255), Width = 200, Height = 80 });
        panel.Add(new UiLabel { Text = "Aa", Bold = true, FontSize = 40 });
        panel.Add(new UiLabel { Text = "Aa", Y = 40 });
        var camera = new Camera3D(System.Numerics.Vector3.One, System.Numerics.Vector3.Zero, System.Numerics.Vector3.UnitY, 40, CameraProjection.Perspective);
        var view = new ViewSpace(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), camera);
        view.Apply(card);
        Ui.Draw(card, view, null);
        Raylib.EndScissorMode();
    }
}
