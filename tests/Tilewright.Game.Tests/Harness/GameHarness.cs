using System.Numerics;
using Tilewright.Data;
using Tilewright.Economy;
using Tilewright.Flow;
using Tilewright.Flow.Gallery;
using Tilewright.Tutorial;
using Tilewright.Level;
using Tilewright.Platform;
using Tilewright.Platform.Scripting;
using Tilewright.Platform.Ui;
using Tilewright.Tiles;

namespace Tilewright.Tests.Harness;

/// <summary>
/// The game headless, made by the real scene builders over the shipped data and driven as a player would:
/// press a widget by name, tap a tile down the camera ray, move the clock on, read what is on screen.
/// Either one play scene (a shipped level or a small board whose maps are strings in memory) or the whole
/// game under a scene director. All scene wiring of the tests lives here.
/// </summary>
public sealed partial class GameHarness
{
    /// <summary>A frame of the whole game; a play scene alone runs in frames of <see cref="PlayFrame"/>.</summary>
    public const float Frame = 1f / 30f;
    public const float PlayFrame = 0.05f;
    public static string DataFolder => Path.Combine(AppContext.BaseDirectory, "data");

    // one copy for every test thread: tests that start side by side must not each read their own and then compare
    // templates of one copy with another's
    private static readonly Lazy<GameData> s_data = new(() => TemplateFactory.Load(new FileTextResources(DataFolder)));
    /// <summary>Templates and tables of the shipped data, read once for all tests.</summary>
    public static GameData Data => s_data.Value;

    private readonly PlaySession? _session;
    private readonly HeadlessHost _host;
    /// <summary>The game time one frame of this harness moves the clock on.</summary>
    public float FrameTime { get; }

    private readonly SceneDirector? _director;
    public SceneDirector Director => _director ?? throw new InvalidOperationException("this harness runs one play scene, not the whole game");
    public IPreferences Preferences { get; }
    public MemoryLog Log { get; }

    /// <summary>Today's date as the game sees it; a test moves it on to play another day.</summary>
    public FixedCalendar Calendar { get; }
    public MemoryClipboard Clipboard { get; } = new();

    private GameHarness(IPreferences? preferences, ulong seed, Func<GameServices, PlaySession>? play, Func<GameServices, SceneDirector>? game,
        string userDir = "", FixedCalendar? calendar = null, IBackgroundWork? work = null)
    {
        Calendar = calendar ?? new FixedCalendar(new DateOnly(2027, 1, 1));
        // the test thread gets tables of its own: every test starts as a fresh program would
        Tilewright.Localisation.LocalisationSystem.ResetForTests();
        Preferences = preferences ?? new MemoryPreferences();
        Log = new MemoryLog();
        var services = new GameServices
        {
            Preferences = Preferences, Resources = new FileTextResources(DataFolder), Random = new SeededRandom(seed), Log = Log,
            UserDir = userDir, Calendar = Calendar, Clipboard = Clipboard, Work = work ?? new InlineWork(),
        };
        if (play != null)
        {
            _session = play(services);
            _host = new HeadlessHost(() => _session.Scene, _session.Scene.Tick);
            FrameTime = PlayFrame;
            // without the menu screens nothing links the build menu's special entries, which a level's set and
            // world show; link them as the menu does, so a board shows the entries a shipped level would
            _session.Scene.Start();
            _session.GameMenu.LinkSpecialBuildings();
        }
        else
        {
            var director = _director = game!(services);
            _host = new HeadlessHost(() => director.Current, director.Tick);
            FrameTime = Frame;
        }
    }

    // ---- starting ----

    /// <summary>A play scene with no level started yet.</summary>
    public static GameHarness Session(bool tutorialScene = false, IPreferences? preferences = null, GameData? data = null, ulong seed = 1) =>
        new(preferences, seed, s => tutorialScene ? TutorialSceneBuilder.Create(s, data ?? Data) : PlaySceneBuilder.Create(s, data ?? Data), null);

    /// <summary>A shipped level, run until its grid is built and its results count.</summary>
    public static GameHarness Play(string level, IPreferences? preferences = null, ulong seed = 7)
    {
        var h = new GameHarness(preferences, seed, s => PlaySceneBuilder.Create(s, Data), null);
        h.Start(h.Session_.LoadLevel(level));
        return h;
    }

    /// <summary>A level record (for instance a <see cref="Board"/>), run until its results count; <paramref name="data"/>
    /// gives it game data of the test's own (see <see cref="TestData"/>).</summary>
    public static GameHarness Play(levelScriptable level, bool tutorialScene = false, GameData? data = null, IPreferences? preferences = null,
        ulong seed = 1)
    {
        var h = Session(tutorialScene, preferences, data, seed);
        h.Start(level);
        return h;
    }

    /// <summary>The whole game from the start-up scene (or straight from the main scene) over one preference store;
    /// starting another over the same store is how a test restarts the program.</summary>
    /// <param name="userDir">The user data folder; given, the map editor joins the main scene as the program adds it.</param>
    public static GameHarness Game(IPreferences? preferences = null, bool tester = false, bool fromStartUp = true, string? startLevel = null,
        bool tutorial = false, int? boot = null, Tilewright.Services.IGameServicesClient? runs = null, bool alternateStoreExport = false,
        ulong seed = 7, string? userDir = null, Tilewright.Services.AdvertOptions? adverts = null, bool hints = false, bool daily = false,
        FixedCalendar? calendar = null, IBackgroundWork? work = null) =>
        new(preferences, seed, null, s =>
        {
            var director = new SceneDirector(s, new GameOptions
            {
                TesterSwitch = tester, StartLevel = startLevel, AlternateStoreExport = alternateStoreExport, Adverts = adverts ?? new(),
            });
            // the program registers the tutorial and run scenes from its composition root; a test does the same when it needs them
            if (tutorial) TutorialSceneBuilder.Register(director);
            if (runs != null) Tilewright.Runs.RunSceneBuilder.Register(director, runs);
            if (hints) Tilewright.Hints.HintControl.Attach(director);
            if (userDir != null) Tilewright.Editor.MapEditorScene.Register(director);
            if (daily) Tilewright.Puzzles.DailyScene.Register(director);
            director.Boot(boot ?? (fromStartUp ? SceneDirector.StartupScene : SceneDirector.MainScene));
            return director;
        }, userDir ?? "", calendar, work);

    /// <summary>The tutorial scene straight away with a stored lesson (null leaves the key absent), English chosen.</summary>
    public static GameHarness Tutorial(int? lesson, IPreferences? preferences = null)
    {
        preferences ??= new MemoryPreferences();
        preferences.SetString(PreferenceKeys.Language, "EN");
        if (lesson is { } n) preferences.SetInt(PreferenceKeys.TutorialNr, n);
        var game = Game(preferences, tutorial: true, boot: SceneDirector.TutorialScene);
        game.Run(Frame);
        return game;
    }

    /// <summary>The main scene with the tutorial scene registered, as the program starts it after the start-up.</summary>
    public static GameHarness MainSceneWithTutorial(IPreferences preferences)
    {
        var game = Game(preferences, tutorial: true, fromStartUp: false);
        game.Run(Frame);
        return game;
    }

    /// <summary>The main scene straight away, with a language already chosen (no start-up, no language window).</summary>
    public static GameHarness MainScene(IPreferences? preferences = null, bool tester = false, string? userDir = null,
        Tilewright.Services.AdvertOptions? adverts = null, ulong seed = 7, bool daily = false, FixedCalendar? calendar = null,
        IBackgroundWork? work = null, bool hints = false)
    {
        preferences ??= new MemoryPreferences();
        if (preferences.GetString(PreferenceKeys.Language).Length == 0) preferences.SetString(PreferenceKeys.Language, "EN");
        var game = Game(preferences, tester, fromStartUp: false, userDir: userDir, adverts: adverts, seed: seed, daily: daily, calendar: calendar, work: work, hints: hints);
        game.Run(Frame);
        return game;
    }

    /// <summary>A small level whose maps are the given texts (null leaves a map out), kept in memory.</summary>
    public static levelScriptable Board(string? world, string? turns = null, string? build = null, string? road = null,
        string set = "A", int width = 3, string name = "test", int startGold = 10, int maxPopulation = 3, int worldLevel = 0)
    {
        var texts = new MemoryTextResources();
        void Put(string key, string? text) { if (text != null) texts.Texts[key] = text; }
        Put("w", world);
        turns ??= world is null ? null : string.Join("\n", Enumerable.Repeat(new string('0', width), width));
        Put("t", turns);
        Put("b", build);
        Put("r", road);
        return new levelScriptable
        {
            Name = name, width = width, height = width, buildingSet = set, MapResources = texts,
            map = world is null ? "" : "w", turnMap = turns is null ? "" : "t",
            buildingMap = build is null ? "" : "b", RoadMap = road is null ? "" : "r",
            startGold = startGold, MaxPopulation = maxPopulation, worldLevel = worldLevel,
        };
    }

    // ---- language tables ----

    public const string CsvHeader = "\"key\",\"en\",\"nl\",\"hu\",\"de\",\"it\",\"es\"";

    /// <summary>In-memory text resources holding <paramref name="csv"/> as the localisation table (null: no table).</summary>
    public static MemoryTextResources TextTable(string? csv)
    {
        var resources = new MemoryTextResources();
        if (csv != null) resources.Texts[Tilewright.Localisation.CSVloader.ResourceName] = csv;
        return resources;
    }

    /// <summary>The key → text table of one column of <paramref name="csv"/>.</summary>
    public static Dictionary<string, string> ReadColumn(string csv, string column, ILog log)
    {
        var loader = new Tilewright.Localisation.CSVloader(TextTable(csv), log);
        loader.LoadCSV();
        return loader.GetDictionaryValues(column);
    }

    /// <summary>Makes <paramref name="csv"/> the source of this test thread's tables.</summary>
    public static void UseTable(string? csv, ILog log) => Tilewright.Localisation.LocalisationSystem.ResetForTests(TextTable(csv), log);

    /// <summary>Fresh tables of this test thread from the shipped table, as a new program starts.</summary>
    public static void ResetLanguage() => Tilewright.Localisation.LocalisationSystem.ResetForTests();

    /// <summary>Reads a level's maps with the shipped tables, without a scene.</summary>
    public static GridPlan ReadPlan(levelScriptable level) =>
        LevelMapReader.Read(level, new MemoryTextResources(),
            new MapTables(Data.allLevelBlocksA, Data.allLevelBlocksB, Data.allLevelBlocks_Harbor, Data.BuildingBlocks, Data.emptyCube),
            GameData.SmallestGrid + Data.cameraPlacement.Count - 1);

    /// <summary>Starts building a level in the play scene; the clock does not move.</summary>
    public void StartLevel(levelScriptable level) => Session_.StartLevel(level);
    public levelScriptable StartLevel(string name) => Session_.StartLevel(name);
    public levelScriptable? TryStartLevel(string name) => Session_.TryStartLevel(name);
    public levelScriptable LoadLevel(string name) => Session_.LoadLevel(name);

    /// <summary>Starts a level in the play scene and runs until its grid is built and its results count.</summary>
    public void Start(levelScriptable level)
    {
        Session_.StartLevel(level);
        Run(level.width * level.height * GridBuilder.TileStep + GridBuilder.ShowPlayScreenAfter + GridBuilder.ResultsCountAfter + 0.2f);
    }

    // ---- what the player does ----

    /// <summary>Moves the game clock on in frames (of <paramref name="dt"/> when given).</summary>
    public void Run(float seconds, float? dt = null)
    {
        float step = dt ?? FrameTime;
        for (float t = 0; t < seconds - 1e-4f; t += step) Tick(step);
    }

    public void Advance(float seconds) => Run(seconds);

    private void Tick() => Tick(FrameTime);

    private void Tick(float dt)
    {
        PadReader.Read(Pad, Scene.Input, dt);
        if (_director != null) _director.Tick(dt);
        else Scene.Tick(dt);
    }

    /// <summary>Runs frames until the director has switched to the main scene.</summary>
    public void RunToMainScene()
    {
        for (int i = 0; i < 200 && Director.CurrentIndex != SceneDirector.MainScene; i++) Tick();
        Assert.Equal(SceneDirector.MainScene, Director.CurrentIndex);
        Run(Frame);
    }

    /// <summary>Presses a shown, usable button (or text field) as the player would, then lets a frame pass.</summary>
    public void Press(string name)
    {
        Use(() => _host.Press(name));
        Tick();
    }

    /// <summary>Presses entry <paramref name="index"/> of the build menu.</summary>
    public void Press(int index) => Press("Build_" + index);

    public void Toggle(string name) { Use(() => _host.Toggle(name)); Tick(); }
    /// <summary>Plays a command script on this game, as the window's --script would; relative paths land in <paramref name="baseDirectory"/>.</summary>
    public ScriptRunner RunScript(string script, string baseDirectory)
    {
        var runner = new ScriptRunner(ScriptParser.Parse(script)) { BaseDirectory = baseDirectory };
        return _host.Run(runner);
    }

    /// <summary>A right click on a shown, usable button.</summary>
    public void RightClick(string name) { Use(() => UiInput.RightClick(UiInput.Find<UiButton>(Ui, name))); Tick(); }
    /// <summary>A right click over the board (off every button), for one frame.</summary>
    public void RightClickBoard()
    {
        Scene.Input.RightClick = true;
        Tick();
    }

    /// <summary>A press held down on the first button and dragged across the others, then let go over the last.</summary>
    public void Drag(params string[] names)
    {
        Use(() => { foreach (var name in names) UiInput.DragOver(UiInput.Find<UiButton>(Ui, name)); });
        Tick();
    }
    public void Slide(string name, float value) { Use(() => _host.Slide(name, value)); Tick(); }
    public void Pick(string name, int index) { Use(() => _host.Pick(name, index)); Tick(); }
    /// <summary>Fills the focused text field.</summary>
    public void Type(string text) { Use(() => _host.Type(text)); Tick(); }

    /// <summary>A key (or chord such as "Ctrl+Z") pressed for one frame.</summary>
    public void Key(string key)
    {
        Scene.Input.KeysPressed.Add(key);
        Tick();
    }

    private static void Use(Action use)
    {
        try { use(); }
        catch (UiRefusedException e) { throw new Xunit.Sdk.XunitException(e.Message); }
    }

    /// <summary>The top centre of tile (x, z), where a tap on it comes down.</summary>
    public Vector3 TilePoint(int x, int z)
    {
        var tile = Tile(x, z).Object;
        // a turned tile's model is shifted off its cell; its collider still covers the cell
        if (tile.Collider is { } cell) return new Vector3((cell.Min.X + cell.Max.X) / 2, cell.Max.Y, (cell.Min.Z + cell.Max.Z) / 2);
        return new Vector3(tile.Position.X + 1.5f, 1f, tile.Position.Z + 1.5f);
    }

    /// <summary>A finger down on tile (x, z) along the camera ray and up again on the next frame.</summary>
    public void Tap(int x, int z)
    {
        var point = TilePoint(x, z);
        _host.Touch(TouchPhase.Began, point);
        Tick();
        _host.Touch(TouchPhase.Ended, point);
        Tick();
    }

    /// <summary>Rests the mouse pointer on tile (x, z), or takes it off the board (null), and lets a frame pass.</summary>
    public void Hover((int x, int z)? tile)
    {
        if (tile is not { } t)
        {
            Scene.Input.PointerRay = null;
            Tick();
            return;
        }
        var point = TilePoint(t.x, t.z);
        var camera = ViewCamera!;
        // the mouse moved: prompts and the lit tile follow the pointer again
        Scene.Input.PointerUsed = true;
        if (CameraView.Project(camera, Ui.ScreenWidth, Ui.ScreenHeight, point) is { } p) Ui.Pointer = p;
        Scene.Input.PointerRay = (camera.Position, Vector3.Normalize(point - camera.Position));
        Tick();
    }

    /// <summary>A finger down at a screen point (reference space) and up on the next frame.</summary>
    public void TapScreen(float screenX, float screenY)
    {
        _host.TouchScreen(TouchPhase.Began, screenX, screenY);
        Tick();
        _host.TouchScreen(TouchPhase.Ended, screenX, screenY);
        Tick();
    }

    /// <summary>Chooses a building in the build menu and taps a tile twice (preview, then build).</summary>
    public void Build(int menuIndex, int x, int z)
    {
        Press(menuIndex);
        Tap(x, z);
        Tap(x, z);
        Run(1.5f); // the reaction pass and its recount have run
    }

    /// <summary>Runs until the level the grid builder was given is built and its results count.</summary>
    public void WaitForLevel()
    {
        var level = Grid.currentLevelToLoad!;
        Run(level.width * level.height * GridBuilder.TileStep + GridBuilder.ShowPlayScreenAfter + GridBuilder.ResultsCountAfter + 0.3f);
        Assert.True(Grid.doneBuilding, $"{level} did not finish building");
    }

    // ---- what the player sees ----

    public Scene Scene => _host.Scene;
    public UiRoot Ui => Scene.Ui;
    public Camera? ViewCamera => CameraView.ViewCamera(Scene);

    public UiElement Element(string name) => Ui.Find(name) ?? throw new Xunit.Sdk.XunitException($"no UI element {name}");
    public bool Shown(string name) => Element(name).IsShown;
    public string Text(string name) => Element(name) switch { UiLabel l => l.Text, UiButton b => b.Text, UiTextField f => f.Text, var e => e.ToString() };

    public string Screen => (string)GameManager.DumpState()["endScreen"];
    public string GameoverText => Ui.Find<UiLabel>("GameoverText")!.Text;
    public List<string> Sounds => Scene.Services.Audio.History;

    public string Describe()
    {
        var gm = GameManager;
        return $"gold {gm.TotalGoldCount} food {gm.currentFood} energy {gm.currentEnergy} pop {gm.currentPopulation} " +
               $"happy {gm.currentHappyness} houses {gm.currenthousesToBuild} screen '{Screen}' goal '{Menu.levelGoal?.Text}'";
    }

    // ---- the named components, for assertions ----

    private PlaySession Session_ => _session ?? throw new InvalidOperationException("this harness runs the whole game, not one play scene");
    public PlaySession PlaySession => Session_;
    public SceneObject LevelHolder => _session?.LevelHolder ?? Scene.Find("LevelHolder")!;
    public GameManager GameManager => _session?.GameManager ?? Component<GameManager>();
    public BuildManager BuildManager => _session?.BuildManager ?? Component<BuildManager>();
    public WinCondisions WinCondisions => _session?.WinCondisions ?? Component<WinCondisions>();
    public GridBuilder GridBuilder => _session?.GridBuilder ?? Component<GridBuilder>();
    public GameMenu Menu => _session?.GameMenu ?? Component<GameMenu>();
    public Tilewright.Feedback.cameraManager CloseUpCamera => _session?.CloseUpCamera ?? Component<Tilewright.Feedback.cameraManager>();
    public GameMenu GameMenu => Menu;
    public Camera MainCamera => _session?.MainCamera ?? Scene.Find("Main Camera")!.GetComponent<Camera>()!;
    public Tilewright.Feedback.cameraScript CameraScript => _session?.CameraScript ?? Component<Tilewright.Feedback.cameraScript>();
    public Tilewright.Feedback.HoverInfoBox HoverInfoBox => _session?.HoverInfoBox ?? Component<Tilewright.Feedback.HoverInfoBox>();
    public Tilewright.Feedback.HoverWindowManager BuildChoiceWindow => Component<Tilewright.Feedback.HoverWindowManager>();
    public SceneObject Rain => _session?.Rain ?? Scene.Find("Rain")!;
    public GridBuilder Grid => GridBuilder;
    public WinCondisions Results => WinCondisions;
    public levelGalleryManager2 Gallery => Component<levelGalleryManager2>();

    /// <summary>Makes the level one of a challenge run: the run's score keeper joins the scene and the results report to it.</summary>
    public Tilewright.Runs.LevelRunScript JoinRun(bool noMercy = false)
    {
        // a run on the first of two levels (both this one), at no points
        var level = Grid.currentLevelToLoad!;
        var run = Scene.CreateObject("LevelRunScript").AddComponent(new Tilewright.Runs.LevelRunScript
        {
            noMercy = noMercy, isActive = true, currentRunList = { level, level },
        });
        GameManager.cityChallance = true;
        Results._LevelRunScript = run;
        return run;
    }

    public T Component<T>() where T : class => Scene.FindComponent<T>() ?? throw new Xunit.Sdk.XunitException($"no {typeof(T).Name} in the scene");

    public CubeSellection Tile(int x, int z) => Grid.currentCubesellections[x * Grid.heigth + z];
}
