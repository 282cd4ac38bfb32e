using Raylib_cs;
using Tilewright.Desktop.Audio;
using Tilewright.Desktop.Input;
using Tilewright.Desktop.Models;
using Tilewright.Desktop.Rendering;
using Tilewright.Desktop.Scripting;
using Tilewright.Desktop.Ui;
using Tilewright.Platform;
using Tilewright.Platform.Scripting;

namespace Tilewright.Desktop.Hosting;

/// <summary>
/// The desktop frame loop: input → script step → scene tick → audio → draw (3D, then UI).
/// Drawing only reads the scene; everything the player does goes in as input or button clicks.
/// </summary>
public static class GameWindow
{
    public const int Width = 1280, Height = 720;
    public const int MinWidth = 640, MinHeight = 360;

    public static int Run(DesktopOptions options)
    {
        var data = DataFolder.Find();
        if (data == null && !options.Showcase)
        {
            Console.Error.WriteLine($"Tilewright: the data folder is missing next to {AppContext.BaseDirectory}; reinstall or rebuild the game.");
            return ExitCodes.NoData;
        }

        ScriptRunner? script = null;
        if (options.Script != null)
        {
            try
            {
                script = ScriptRunner.FromText(File.ReadAllText(options.Script));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"Tilewright: cannot read script {options.Script}: {e.Message}");
                return ExitCodes.ScriptFailed;
            }
            catch (ScriptException e)
            {
                Console.Error.WriteLine($"Tilewright: {options.Script}: {e.Message}");
                return ExitCodes.ScriptFailed;
            }
        }

        data ??= Path.Combine(AppContext.BaseDirectory, "data");
        var services = DesktopServices.Create(options.UserDir, data, options.Seed);
        var session = SessionFactory.Create(services, options, data);
        if (session.Error != null)
        {
            Console.Error.WriteLine($"Tilewright: {session.Error}");
            return session.ExitCode;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var display = DisplayChoice.Read(services.Preferences);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint;
        // smoothing costs about a third of a frame on a software renderer: only the high quality has it
        if (display.Quality >= 2) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Window.Width, options.Window.Height, "Tilewright");
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        if (display.FullScreen) DisplayChoice.ToggleFullScreen();
        Raylib.SetExitKey(KeyboardKey.Null); // Escape pauses the game; it does not close the window
        Raylib.SetTargetFPS(60);
        try
        {
            return Loop(options, services, session, script, data);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // a fault in the game must not vanish: it goes to the log with its trace, and the exit code says so
            services.Log.Error($"The game stopped on an unexpected error: {e}");
            Console.Error.WriteLine($"Tilewright stopped on an unexpected error ({e.Message}); the details are in {Path.Combine(services.UserDir, "tilewright.log")}");
            return ExitCodes.Crashed;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static int Loop(DesktopOptions options, GameServices services, SessionFactory.Result game, ScriptRunner? script, string data)
    {
        float uiScale = DisplayChoice.Read(services.Preferences).UiScale;
        using var audio = new AudioBridge(services.Log);
        var shader = new LitShader();
        var models = new ModelLibrary(services.Log);
        var renderer = new SceneRenderer(models, shader, new ShadowMap());
        var fonts = FontSet.Load(data, services.Log);
        var pictures = new ModelPictures(renderer);
        var ui = new UiRenderer(fonts, pictures);
        var input = new InputBridge();
        var host = new WindowScriptHost(() => game.Current);
        string? screenshotRequest = null;
        host.ScreenshotRequested += path => screenshotRequest = path;

        int frame = 0;
        float clock = 0;
        bool displayNoted = false;
        services.Log.Info($"Window open; audio {(audio.Ready ? "on" : "off (no device)")}.");
        while (!Raylib.WindowShouldClose())
        {
            float dt = frame == 0 ? 1f / 60f : Math.Clamp(Raylib.GetFrameTime(), 1f / 240f, 0.1f);
            clock += dt;
            var scene = game.Current;
            var camera = SceneCamera.From(scene);
            var view = new ViewSpace(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), camera) { UiScale = uiScale };
            view.Apply(scene.Ui);
            host.View = view;

            input.Read(scene, view);
            if (script != null && script.State == ScriptState.Running)
            {
                var state = script.Step(host, dt);
                if (state == ScriptState.Failed)
                {
                    Console.Error.WriteLine($"Tilewright: {options.Script}: {script.Error}");
                    return ExitCodes.ScriptFailed;
                }
                foreach (var note in script.Notes) services.Log.Info($"script {note}");
                script.Notes.Clear();
            }

            if (scene.Input.WasPressed("F11") || scene.Input.WasPressed("Alt+Enter")) DisplayChoice.ToggleAndKeep(services.Preferences);
            game.Tick(dt);
            audio.Update(services.Audio);
            if (game.Director is { QuitRequested: true }) return ExitCodes.Ok;
            if (game.Director?.UnreadableData is { } problem)
            {
                Console.Error.WriteLine($"Tilewright: the game data cannot be read: {problem}");
                return ExitCodes.NoData;
            }
            if (game.Director?.RequestedDisplay is { } display && !displayNoted)
            {
                // the window stays as the player sized it; a desktop game does not take the screen by itself
                services.Log.Info($"The game asked for a {display.Width}×{display.Height} display (full screen {display.FullScreen}); the window keeps the player's choice (F11, Alt+Enter or the settings).");
                displayNoted = true;
            }
            scene = game.Current;

            camera = SceneCamera.From(scene);
            view = new ViewSpace(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), camera) { UiScale = uiScale };
            view.Apply(scene.Ui);
            pictures.Prepare(scene.Ui, clock);

            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Backdrop.Draw(SceneRenderer.IsRaining(scene) || SceneRenderer.IsTown(scene));
            renderer.Draw(scene, camera, clock);
            ui.Draw(scene.Ui, view, input.PressedElement, SceneCamera.Component(scene)?.DrawsUiLayer ?? true);
            frame++;

            bool lastFrame = options.Frames is { } n && frame >= n;
            if (lastFrame && options.Screenshot != null) screenshotRequest = options.Screenshot;
            if (screenshotRequest != null)
            {
                var ok = Screenshot.Save(screenshotRequest, services.Log);
                if (!ok && lastFrame)
                {
                    Raylib.EndDrawing();
                    return ExitCodes.ScreenshotFailed;
                }
                screenshotRequest = null;
            }
            Raylib.EndDrawing();

            if (lastFrame) return ExitCodes.Ok;
            if (script is { State: ScriptState.Finished, QuitRequested: true }) return ExitCodes.Ok;
        }
        return ExitCodes.Ok;
    }
}
