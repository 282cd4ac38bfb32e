using Tilewright.Desktop.Audio;
using Tilewright.Desktop.Models;
using Tilewright.Desktop.Rendering;
using Tilewright.Desktop.Ui;
using Tilewright.Platform;

namespace Tilewright.Desktop.Hosting;

/// <summary>
/// What draws and sounds in the open window: made on the main thread while the scene is still being built on
/// its worker, so the shaders are compiled and the audio device is open by the time the scene is there.
/// </summary>
public sealed record WindowDrawing(SceneRenderer Renderer, ModelPictures Pictures, UiRenderer Ui, AudioBridge Audio)
{
    public static WindowDrawing Create(GraphicsQuality quality, FontSet fonts, ModelLibrary models, ILog log)
    {
        var audio = new AudioBridge(log);
        var renderer = new SceneRenderer(models, new LitShader(), new ShadowMap());
        var pictures = new ModelPictures(renderer);
        return new WindowDrawing(renderer, pictures, new UiRenderer(fonts, pictures, quality.CachedUi), audio);
    }
}
