using Raylib_cs;
using Tilewright.Desktop.Audio;
using Tilewright.Desktop.Input;
using Tilewright.Desktop.Rendering;
using Tilewright.Desktop.Scripting;
using Tilewright.Desktop.Ui;
using Tilewright.Platform;
using Tilewright.Platform.Scripting;

namespace Tilewright.Desktop.Hosting;

/// <summary>
/// The game in an open window, one frame at a time: input → script step → scene tick → audio → draw
/// (3D, then UI). The window's loop and the bench both drive it. Drawing only reads the scene.
/// </summary>
public sealed class WindowGame : IDisposable
{
    private readonly DesktopOptions _options;
    private readonly GameServices _services;
    private readonly SessionFactory.Result _game;
    private ScriptRunner? _script;
    private readonly AudioBridge _audio;
    private readonly ModelPictures _pictures;
    private readonly UiRenderer _ui;
    private readonly InputBridge _input = new();
    private readonly RaylibGamepad _pad = new();
    private readonly Tilewright.Platform.Controls.GamepadReader _padReader = new();
    private readonly WindowScriptHost _host;
    private string? _screenshotRequest;
    private int _frame;
    private Scene? _trimmedFor;
    private int _shownFor;
    private float _clock;
    private bool _displayNoted;

    public SceneRenderer Renderer { get; }
    public UiRenderer Ui => _ui;
    public Scene Scene => _game.Current;
    public int FrameCount => _frame;

    /// <summary>The script the frames play (the bench hands it one line at a time).</summary>
    public ScriptRunner? Script { get => _script; set => _script = value; }

    public WindowGame(DesktopOptions options, GameServices services, WindowStart start, ScriptRunner? script)
    {
        var (_, game, quality, drawing) = start;
        _options = options;
        _services = services;
        _game = game;
        _script = script;
        _audio = drawing.Audio;
        Renderer = drawing.Renderer;
        _pictures = drawing.Pictures;
        _ui = drawing.Ui;
        _host = new WindowScriptHost(() => _game.Current);
        _host.ScreenshotRequested += path => _screenshotRequest = path;
        services.Log.Info($"Window open; audio {(_audio.Ready ? "on" : "off (no device)")}; graphics {quality.Describe()}.");
    }

    /// <summary>
    /// A few frames into each scene (the first one after start-up too), its making and the driver's first compiles of
    /// its drawing have freed what they needed for a while: the C heap hands those pages back once.
    /// </summary>
    private void TrimAfterChange(Scene scene)
    {
        if (scene == _trimmedFor) return;
        if (++_shownFor < 3) return;
        NativeHeap.Trim();
        _trimmedFor = scene;
        _shownFor = 0;
    }

    /// <summary>Runs one frame; returns the exit code once the game is over, else null.</summary>
    public int? Frame()
    {
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        // the comfort choices are read every frame, so the settings window's changes show at once
        var prefs = _services.Preferences;
        var pace = WindowPace.For(prefs, Raylib.IsWindowMinimized(), Raylib.IsWindowFocused());
        float dt = _frame == 0 ? 1f / 60f : Math.Clamp(Raylib.GetFrameTime(), 1f / 240f, pace.LongestFrame);
        if (_clock < JitProfile.RecordSeconds && _clock + dt >= JitProfile.RecordSeconds) JitProfile.Stop();
        _audio.Muted = pace.Muted;
        if (!pace.Running && _frame > 0)
        {
            // minimised, nothing is seen and the clock stands still: nothing is ticked or drawn, and the window's
            // events (the one that brings it back above all) are still read a few times a second
            Raylib.PollInputEvents();
            Rest(started);
            return null;
        }
        Renderer.ReduceMotion = Tilewright.Platform.Comfort.ReduceMotion(prefs);
        _ui.Vision = Tilewright.Platform.Comfort.Vision(prefs);
        float uiScale = Tilewright.Platform.Comfort.Size(prefs);
        // minimised, the game's clock stands still (the window's own clock, for its drawing, too)
        if (!pace.Running) dt = 0;
        // the board's own motion (water, rotors) keeps the game's pace
        _clock += dt * Tilewright.Platform.Comfort.Speed(prefs);
        var scene = _game.Current;
        var camera = SceneCamera.From(scene);
        var view = new ViewSpace(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), camera) { UiScale = uiScale };
        view = view.Apply(scene.Ui);
        _host.View = view;

        if (ReadInput(scene, view, dt) is { } stopped) return stopped;

        if (scene.ActionPressed(Tilewright.Platform.Controls.ControlActions.FullScreen)) DisplayChoice.ToggleAndKeep(_services.Preferences);
        // a slow background frame ticks in short steps: the game's movers and timers see the steps they are made for
        // (a stopped clock still ticks once, with no time, so the scene hears its input)
        float left = dt;
        do
        {
            float step = Math.Min(left, WindowPace.LongestStep);
            _game.Tick(step);
            left -= step;
        } while (left > 1e-6f);
        if (_frame == 0) StartupMarks.Mark("first frame: ticked");
        _audio.Update(_services.Audio);
        if (_game.Director is { QuitRequested: true }) return ExitCodes.Ok;
        if (_game.Director?.UnreadableData is { } problem)
        {
            Console.Error.WriteLine($"Tilewright: the game data cannot be read: {problem}");
            return ExitCodes.NoData;
        }
        if (_game.Director?.RequestedDisplay is { } display && !_displayNoted)
        {
            // the window stays as the player sized it; a desktop game does not take the screen by itself
            _services.Log.Info($"The game asked for a {display.Width}×{display.Height} display (full screen {display.FullScreen}); the window keeps the player's choice (F11, Alt+Enter or the settings).");
            _displayNoted = true;
        }
        scene = _game.Current;

        camera = SceneCamera.From(scene);
        view = new ViewSpace(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), camera) { UiScale = uiScale };
        view = view.Apply(scene.Ui);
        _pictures.Prepare(scene.Ui, _clock);
        // what is drawn into textures (the shadow map, the interface's cache) is drawn before the window's pass begins
        bool worldLayer = SceneCamera.Component(scene)?.DrawsUiLayer ?? true;
        Renderer.Prepare(scene, camera, _clock);
        // a change of the interface waits while the board merges or its shadows are drawn: no one frame pays for all
        _ui.Prepare(scene.Ui, view, _input.PressedElement, worldLayer, busy: Renderer.PreparedWork);

        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Renderer.Draw(scene, camera, _clock);
        if (_frame == 0) StartupMarks.Mark("first frame: board drawn");
        _ui.Draw(scene.Ui, view, _input.PressedElement, worldLayer);
        if (_frame == 0) StartupMarks.Mark("first frame: interface drawn");
        _frame++;

        bool lastFrame = _options.Frames is { } n && _frame >= n;
        if (lastFrame && _options.Screenshot != null) _screenshotRequest = _options.Screenshot;
        if (_screenshotRequest != null)
        {
            var ok = Screenshot.Save(_screenshotRequest, _services.Log);
            if (!ok && lastFrame)
            {
                Raylib.EndDrawing();
                return ExitCodes.ScreenshotFailed;
            }
            _screenshotRequest = null;
        }
        Raylib.EndDrawing();
        TrimAfterChange(scene);

        if (lastFrame) return ExitCodes.Ok;
        if (_script is { State: ScriptState.Finished, QuitRequested: true }) return ExitCodes.Ok;
        if (pace.Background) Rest(started);
        return null;
    }

    /// <summary>Sleeps out the rest of a background frame (the window's own cap then has nothing left to wait).</summary>
    private static void Rest(long started)
    {
        double left = WindowPace.BackgroundFrameSeconds - System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalSeconds;
        if (left > 0.001) Thread.Sleep(TimeSpan.FromSeconds(left));
    }

    /// <summary>The frame's clicks and script step, run inside the scene as its tick is; an exit code when the script failed.</summary>
    private int? ReadInput(Scene scene, ViewSpace view, float dt)
    {
        using var inside = scene.Enter();
        _input.Read(scene, view);
        _padReader.Read(_pad, scene.Input, dt);
        if (_script == null || _script.State != ScriptState.Running) return null;
        var state = _script.Step(_host, dt);
        if (state == ScriptState.Failed)
        {
            Console.Error.WriteLine($"Tilewright: {_options.Script}: {_script.Error}");
            return ExitCodes.ScriptFailed;
        }
        foreach (var note in _script.Notes) _services.Log.Info($"script {note}");
        _script.Notes.Clear();
        return null;
    }

    public void Dispose()
    {
        _input.Dispose();
        _audio.Dispose();
    }
}
