using Raylib_cs;
using Tilewright.Desktop.Audio;
using Tilewright.Desktop.Models;
using Tilewright.Desktop.Ui;
using Tilewright.Platform;

namespace Tilewright.Desktop.Hosting;

/// <summary>
/// What the window needs before its first frame. The scene is built and the fonts are rasterised on worker
/// threads while the main thread opens the window; then the fonts, models and shaders go into it.
/// </summary>
public sealed record WindowStart(SessionFactory.Result Session, GraphicsQuality Quality, WindowDrawing Drawing)
{
    public sealed record Outcome(WindowStart? Start, int ExitCode, string? Error);

    /// <param name="skipStartup">Boot the main scene at once (the bench's start-up measure).</param>
    public static Outcome Open(GameServices services, DesktopOptions options, string data, bool uncapped = false, bool skipStartup = false)
    {
        // the worker reads the preferences too: read what the window needs before it starts
        int setting = GraphicsPreference.Read(services.Preferences);
        var lastRenderer = services.Preferences.GetString(GraphicsPreference.LastRendererKey);
        var fontLoading = FontSet.Begin(data);
        var building = Task.Run(() =>
        {
            var made = SessionFactory.Create(services, options, data, skipStartup);
            StartupMarks.Mark("scene built (worker)");
            // the models of what the first screen shows are built here too; the main thread only uploads them
            var shown = made.Error == null ? ModelLibrary.BuildInMemory(made.Current.Objects.Where(o => o.IsShown).Select(o => o.VisualKey)) : new();
            StartupMarks.Mark("models built (worker)");
            return (made, shown);
        });

        // the sound device needs no window: it opens (and the sounds are made) while the window does
        var audio = GraphicsQuality.HasDisplay() ? Task.Run(() => new AudioBridge(services.Log)) : null;

        var display = DisplayChoice.Read(services.Preferences);
        var quality = GraphicsQuality.Open(options.Window.Width, options.Window.Height, setting, lastRenderer, uncapped);
        if (quality != null && display.FullScreen) DisplayChoice.ToggleFullScreen();
        StartupMarks.Mark("window open");
        var fonts = quality != null ? fontLoading.Finish(services.Log) : null;
        if (quality == null) fontLoading.Discard();
        StartupMarks.Mark("fonts");
        var models = quality != null ? new ModelLibrary(services.Log) : null;
        StartupMarks.Mark("models");
        var sound = audio?.GetAwaiter().GetResult();
        var drawing = quality != null && fonts != null && models != null && sound != null ? WindowDrawing.Create(quality, fonts, models, sound) : null;
        if (drawing == null) sound?.Dispose();
        StartupMarks.Mark("shaders and audio");
        // with the scene already there the first frame makes the same states itself, and sooner
        if (!building.IsCompleted) drawing?.WarmUp();
        StartupMarks.Mark("warm-up");

        var (session, shown) = building.GetAwaiter().GetResult();
        models?.Adopt(shown);
        StartupMarks.Mark("scene joined");
        if (session.Error != null)
        {
            drawing?.Audio.Dispose();
            if (quality != null) Raylib.CloseWindow();
            return new Outcome(null, session.ExitCode, session.Error);
        }
        if (quality == null || drawing == null)
        {
            services.Log.Error("The window could not be opened (no display or no OpenGL 3.3).");
            return new Outcome(null, ExitCodes.Crashed, "the window could not be opened (no display or no OpenGL 3.3)");
        }
        quality.Remember(services.Preferences);
        return new Outcome(new WindowStart(session, quality, drawing), ExitCodes.Ok, null);
    }
}
