using Tilewright.Flow.Startup;
using Tilewright.Level;
using Tilewright.Platform;
using Tilewright.Data;

namespace Tilewright.Flow;

/// <summary>
/// Owns the scene being played and switches between the start-up, main and tutorial scenes.
/// The window asks it for <see cref="Current"/> every frame and calls <see cref="Tick"/>;
/// only the services (the preference store above all) live on across scenes.
/// </summary>
public sealed class SceneDirector
{
    public const int StartupScene = 0;
    public const int MainScene = 1;
    public const int TutorialScene = 2;

    private readonly Dictionary<int, Func<SceneDirector, Scene>> _builders = new();
    private readonly Dictionary<string, Action<SceneDirector, PlaySession>> _mainSceneParts = new(StringComparer.Ordinal);
    private SceneLoad? _pending;
    private Scene? _current;
    private GameData? _data;
    private readonly Func<GameData>? _readData;
    private LevelLibrary? _levels;

    public GameServices Services { get; }
    public GameOptions Options { get; }
    /// <summary>Templates and tables, read once for the run.</summary>
    public GameData Data => _data ??= _readData?.Invoke() ?? TemplateFactory.Load(Services.Resources);
    /// <summary>The level records of the run, shared by every scene (the gallery writes into them).</summary>
    public LevelLibrary Levels => _levels ??= new LevelLibrary(Services.Resources, Data);

    public Scene Current => _current ?? throw new InvalidOperationException("No scene yet: call Boot first.");
    public int CurrentIndex { get; private set; } = -1;
    public SceneLoad? PendingLoad => _pending;
    /// <summary>Why a scene could not be made from the game's data, or null; the window shows it and exits (the
    /// game cannot go on without its data, and staying on the old scene would hang there).</summary>
    public string? UnreadableData { get; private set; }
    /// <summary>Set by the quit control; the window closes when it sees it.</summary>
    public bool QuitRequested { get; private set; }
    /// <summary>A display the game asked for (the intro asks for full screen 1920 × 1080); the window decides.</summary>
    public DisplayRequest? RequestedDisplay { get; private set; }

    public event Action<Scene>? SceneChanged;

    /// <param name="readData">Gives the templates and tables when first asked for (the window reads them while
    /// it opens); without it they are read from the services' resources.</param>
    public SceneDirector(GameServices services, GameOptions? options = null, Func<GameData>? readData = null)
    {
        Services = services;
        Options = options ?? new GameOptions();
        _readData = readData;
        _builders[StartupScene] = StartupSceneBuilder.Build;
        _builders[MainScene] = MainSceneBuilder.Build;
    }

    public void Register(int sceneIndex, Func<SceneDirector, Scene> build) => _builders[sceneIndex] = build;
    public bool HasScene(int sceneIndex) => _builders.ContainsKey(sceneIndex);

    /// <summary>The map editor's part of the main scene (its menu button is offered only when it is added).</summary>
    public const string EditorPart = "editor";
    public const string RunsPart = "runs";
    public const string HintsPart = "hints";
    public const string DailyPart = "daily";

    /// <summary>Adds a part that a layer above builds into every main scene, after the menus and the gallery stand.</summary>
    public void AddToMainScene(string part, Action<SceneDirector, PlaySession> build) => _mainSceneParts[part] = build;
    public bool HasMainScenePart(string part) => _mainSceneParts.ContainsKey(part);

    internal void BuildMainSceneParts(PlaySession session)
    {
        foreach (var build in _mainSceneParts.Values) build(this, session);
    }

    /// <summary>Builds and starts the first scene (the start-up scene unless told otherwise).</summary>
    public Scene Boot(int sceneIndex = StartupScene)
    {
        var scene = _builders[sceneIndex](this);
        Activate(scene, sceneIndex);
        return scene;
    }

    /// <summary>Asks for a scene; it is built on the next frame and takes over the frame after. A load
    /// already under way is returned instead of starting a second one.</summary>
    public SceneLoad LoadSceneAsync(int sceneIndex)
    {
        if (_pending is { IsDone: false }) return _pending;
        _pending = new SceneLoad(sceneIndex);
        if (!_builders.ContainsKey(sceneIndex))
        {
            Fail(_pending, $"There is no scene number {sceneIndex}.");
        }
        return _pending;
    }

    /// <summary>One frame of the current scene, then the next step of a pending scene change.</summary>
    public void Tick(float dt)
    {
        Current.Tick(dt);
        AdvanceLoad();
    }

    public void Quit() => QuitRequested = true;

    public void RequestDisplay(int width, int height, bool fullScreen) => RequestedDisplay = new DisplayRequest(width, height, fullScreen);

    private void AdvanceLoad()
    {
        if (_pending is not { IsDone: false } load) return;
        if (load.Built is null)
        {
            try
            {
                load.Built = _builders[load.SceneIndex](this);
                load.Progress = 0.9f;
            }
            catch (Exception e) when (e is DataFileException or IOException or InvalidDataException or FormatException or System.Text.Json.JsonException)
            {
                Fail(load, $"The scene could not be made: {e.Message}");
                UnreadableData = load.Error;
            }
            return;
        }
        load.Progress = 1f;
        load.IsDone = true;
        Activate(load.Built, load.SceneIndex);
    }

    private void Fail(SceneLoad load, string message)
    {
        load.Error = message;
        load.IsDone = true;
        Services.Log.Error(message);
    }

    private void Activate(Scene scene, int sceneIndex)
    {
        _current?.Scheduler.StopEverything();
        _current = scene;
        CurrentIndex = sceneIndex;
        scene.Start();
        SceneChanged?.Invoke(scene);
    }
}

public sealed record DisplayRequest(int Width, int Height, bool FullScreen);
