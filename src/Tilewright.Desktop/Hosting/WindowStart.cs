using Raylib_cs;
using Tilewright.Desktop.Audio;
using Tilewright.Desktop.Models;
using Tilewright.Desktop.Ui;
using Tilewright.Level;
using Tilewright.Platform;

namespace Tilewright.Desktop.Hosting;

/// <summary>
/// What the window needs before its first frame. The main thread opens the window at once, as the last start
/// settled it; workers meanwhile read the preferences, the templates and tables, build the scene and rasterise
/// the fonts; then the fonts, models and shaders go into the window.
/// </summary>
public sealed record WindowStart(GameServices Services, SessionFactory.Result Session, GraphicsQuality Quality, WindowDrawing Drawing)
{
    public sealed record Outcome(WindowStart? Start, int ExitCode, string? Error);

    /// <param name="makeServices">Reads the preferences and opens the log in the user's folder that
    /// <paramref name="options"/> name (on a worker: the JSON reader's first use is slow).</param>
    /// <param name="skipStartup">Boot the main scene at once (the bench's start-up measure).</param>
    public static Outcome Open(Func<GameServices> makeServices, DesktopOptions options, string data,
        bool uncapped = false, bool skipStartup = false)
    {
        // the workers are started from a thread of their own: the window's thread goes straight to the window, and
        // the thread pool's first start (several milliseconds) happens there
        var begun = new TaskCompletionSource<Workers>();
        new Thread(() =>
        {
            // the C library's heap is settled here, off the window's thread (the library's first call looks for it)
            NativeHeap.Settle();
            try { begun.SetResult(Workers.Start(makeServices, options, data, skipStartup)); }
            catch (Exception e) { begun.SetException(e); }
        }) { IsBackground = true, Name = "Start-up" }.Start();
        var starting = begun.Task;
        // without a hint (the first start, or a folder that keeps nothing) the preferences decide, as they do after
        bool msaa = WindowHint.Read(UserDataFolder.Resolve(options.UserDir)) is { } hint ? hint
            : WantedBefore(starting.GetAwaiter().GetResult().Services.GetAwaiter().GetResult());
        var (width, height) = (options.Window.Width, options.Window.Height);
        var quality = GraphicsQuality.Open(width, height, msaa, uncapped);
        var (servicesReady, fontLoading, building, audio, icon) = starting.GetAwaiter().GetResult();
        var services = servicesReady.GetAwaiter().GetResult();
        StartupMarks.Mark("services joined");
        quality = quality?.Settle(GraphicsPreference.Read(services.Preferences), width, height, uncapped);
        if (quality != null && DisplayChoice.Read(services.Preferences).FullScreen) DisplayChoice.ToggleFullScreen();
        if (quality != null && icon != null) WindowIcon.Apply(icon);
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
        quality.Remember(services);
        return new Outcome(new WindowStart(services, session, quality, drawing), ExitCodes.Ok, null);
    }

    /// <summary>What runs on workers while the window opens.</summary>
    private sealed record Workers(Task<GameServices> Services, FontLoading Fonts,
        Task<(SessionFactory.Result made, Dictionary<string, ModelParts> shown)> Building, Task<AudioBridge>? Audio, Task<byte[][]>? Icon)
    {
        public static Workers Start(Func<GameServices> makeServices, DesktopOptions options, string data, bool skipStartup)
        {
            var servicesReady = Task.Run(makeServices);
            // the templates and tables need no services: they are read while the preferences are
            var gameData = options.Showcase ? null : Task.Run(() => TemplateFactory.Load(new FileTextResources(data)));
            var fontLoading = FontSet.Begin(data);
            var building = servicesReady.ContinueWith(ready =>
            {
                var made = SessionFactory.Create(ready.GetAwaiter().GetResult(), options, data, skipStartup, gameData);
                StartupMarks.Mark("scene built (worker)");
                // the models of what the first screen shows are built here too; the main thread only uploads them
                var shown = made.Error == null ? ModelLibrary.BuildInMemory(made.Current.Objects.Where(o => o.IsShown).Select(o => o.VisualKey)) : new();
                StartupMarks.Mark("models built (worker)");
                return (made, shown);
            }, TaskScheduler.Default);
            // the sound device needs no window: it opens (and the sounds are made) while the window does
            var audio = GraphicsQuality.HasDisplay()
                ? servicesReady.ContinueWith(ready => new AudioBridge(ready.GetAwaiter().GetResult().Log), TaskScheduler.Default)
                : null;
            var icon = GraphicsQuality.HasDisplay() ? WindowIcon.Begin() : null;
            return new Workers(servicesReady, fontLoading, building, audio, icon);
        }
    }

    /// <summary>The window the setting wants on the renderer the last start saw.</summary>
    private static bool WantedBefore(GameServices services) =>
        GraphicsQuality.WantsMsaa(GraphicsPreference.Read(services.Preferences), services.Preferences.GetString(GraphicsPreference.LastRendererKey));
}
