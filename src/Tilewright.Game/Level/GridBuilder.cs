using System.Numerics;
using Tilewright.Platform;
using Tilewright.Platform.Ui;
using Tilewright.Screens;
using Tilewright.Services;
using Tilewright.Tiles;
using Tilewright.World;

namespace Tilewright.Level;

/// <summary>
/// Turns a level record into the playing field: resets the play screen, places the camera, then builds
/// the grid one tile at a time, links neighbours and starts the reaction passes. Keeps the two grid lists
/// every other part reaches the tiles through.
/// </summary>
public sealed partial class GridBuilder : Component
{
    /// <summary>The GridBuilder of the scene current on this thread.</summary>
    public static GridBuilder instance => SceneInstances.Current<GridBuilder>()!;

    public Camera? mainCamera;
    public int width, heigth;
    public float CellSize = 3;
    public bool doneBuilding;
    public Template? currentPrefeb;
    public Template? emptyCube;
    public List<SceneObject> currentCubes = new();
    public List<CubeSellection> currentCubesellections = new();
    public SceneObject? LevelHolder;
    /// <summary>Play-screen elements hidden while a grid is built.</summary>
    public List<UiElement> turnOffWhileLoading = new();
    public List<Template> allLevelBlocksA = new();
    public List<Template> allLevelBlocksB = new();
    public List<Template> allLevelBlocks_Harbor = new();
    public List<Template> BuildingBlocks = new();
    public char skipCharacter = '#', BuildingTen = '%';
    public char startingRoadCharacterA = 'A', startingRoadCharacterB = 'B', startingRoadCharacterA2 = 'C', startingRoadCharacterB2 = 'D';
    public int harborCounter;
    public levelScriptable? currentLevelToLoad;
    public List<Vector3> cameraPlacement = new();
    public List<float> focusDistance = new();
    public string basicBuildSound = "tile-pop";
    public SoundPlayer buttonSounds = null!, audioPlayer = null!, MusicPlayer = null!;
    public string mainMusic = "music-main", rainMusic = "music-rain";
    public SceneObject? rain;
    public int buildSoundCounter;
    public int maxBuildingsCounter;

    /// <summary>The tutorial scene builds its grids for the lessons: no music change, no guide, its own goals.</summary>
    public bool TutorialScene;
    public adManager? _adManager;
    // what the grid builder asks of the layers above, through the tiles' own interfaces
    public ITileEconomy? _gameManager;
    public ITilePreview? ResourcePreview;

    /// <summary>Why the last level could not start, or null when it started.</summary>
    public LevelLoadException? LastLevelError { get; private set; }
    /// <summary>Raised when the player closes the level error panel (the flow may go back to the menu).</summary>
    public event Action? LevelErrorClosed;

    /// <summary>The living town: lays the traffic of the road and rail tiles once the grid stands.</summary>
    public TownTraffic Town = null!;

    private GridPlan? _plan;
    private Routine? _building;
    private LevelErrorParts? _errorPanel;

    public override void Awake()
    {
        Scene.Instances.Set(this);
        var audio = Scene.Services.Audio;
        buttonSounds = audio.Player("buttons");
        audioPlayer = audio.Player("tiles");
        MusicPlayer = audio.Player("music", "music");
        Town = Object.GetComponent<TownTraffic>() ?? Object.AddComponent(new TownTraffic());
        if (Object.GetComponent<Traffic>() == null) Object.AddComponent(new Traffic());
    }

    public override void Start()
    {
        _adManager ??= Scene.FindComponent<adManager>();
        _gameManager ??= Scene.FindComponent<ITileEconomy>();
        ResourcePreview ??= Scene.FindComponent<ITilePreview>();
        _errorPanel ??= ErrorPanel();
    }

    /// <summary>The tables and code characters the map reader works with.</summary>
    public MapTables Tables => new(allLevelBlocksA, allLevelBlocksB, allLevelBlocks_Harbor, BuildingBlocks, emptyCube,
        skipCharacter, BuildingTen);

    /// <summary>Largest grid width the camera tables serve.</summary>
    public int LargestGrid => 2 + Math.Min(cameraPlacement.Count, focusDistance.Count);

    public Vector3 GetWorldPosition(int x, int z) => new(x * CellSize, 0, z * CellSize);

    /// <summary>The cell box of the tile at (x, z): what taps hit, whatever the model's turn.</summary>
    public Box CellBox(int x, int z) => new(GetWorldPosition(x, z), GetWorldPosition(x, z) + new Vector3(CellSize, 1, CellSize));

    /// <summary>Starts a level: the grid builder resets its own state and announces the start, so that
    /// every manager resets and shows its own screen; then the grid is built tile by tile.</summary>
    public void StartNewLevel(levelScriptable NewLevel)
    {
        _building?.Stop();
        _building = null;
        if (!Prepare(NewLevel)) return;

        if (!TutorialScene) _adManager?.HideAds();
        doneBuilding = false;
        buttonSounds.Pitch = 1;
        if (mainCamera != null) mainCamera.DrawsUiLayer = false;
        currentLevelToLoad = NewLevel;
        PlaceCamera(NewLevel);
        currentCubes = new List<SceneObject>();
        currentCubesellections = new List<CubeSellection>();
        if (!TutorialScene)
        {
            mainCamera?.Object.SetActive(true);
            maxHousesToBuildSetup();
        }
        foreach (var element in turnOffWhileLoading) element.Shown = false;

        LevelStarting?.Invoke(NewLevel);
        _building = StartRoutine(BuildGrid());
    }

    /// <summary>The camera's focus distance for a level's grid size, from the camera tables.</summary>
    public float? FocusDistanceFor(levelScriptable level)
    {
        int i = CameraIndex(level);
        return focusDistance.Count > i ? focusDistance[i] : null;
    }

    private int CameraIndex(levelScriptable level) =>
        Math.Clamp(level.width - 3, 0, Math.Max(0, Math.Min(cameraPlacement.Count, focusDistance.Count) - 1));

    private void PlaceCamera(levelScriptable level)
    {
        int i = CameraIndex(level);
        if (mainCamera != null && cameraPlacement.Count > i)
        {
            // the placements look at the middle of the grid; the view slides towards the near edge so the
            // board sits in the band between the resource bar and the build menu
            float middle = level.width * CellSize / 2f;
            var centre = new Vector3(middle, 0, level.height * CellSize / 2f);
            var towardsCamera = new Vector3(cameraPlacement[i].X - centre.X, 0, cameraPlacement[i].Z - centre.Z);
            var slide = towardsCamera.LengthSquared() > 0 ? Vector3.Normalize(towardsCamera) * level.width * CellSize * 0.17f : Vector3.Zero;
            mainCamera.Position = cameraPlacement[i] + slide;
            mainCamera.Target = centre + slide;
        }
    }

    /// <summary>Reads and checks the level's maps. A level that cannot start is reported to the log and to
    /// the player, and leaves no grid behind and nothing that judges one.</summary>
    private bool Prepare(levelScriptable level)
    {
        try
        {
            _plan = LevelMapReader.Read(level, Scene.Services.Resources, Tables, LargestGrid);
            LastLevelError = null;
            return true;
        }
        catch (LevelLoadException e)
        {
            _plan = null;
            LastLevelError = e;
            doneBuilding = false;
            LevelRefused?.Invoke(e);
            currentCubes = new List<SceneObject>();
            currentCubesellections = new List<CubeSellection>();
            // a level that is gone is told in the player's words; the log keeps the file it looked for
            ShowLevelError(e.TextMissing ? new Tilewright.Localisation.LocalisedString("Level Gone").ValueOr(e.Message) : e.Message, e.Message);
            return false;
        }
    }

    /// <summary>Logs why a level cannot start and shows it to the player in the level error panel.</summary>
    public void ShowLevelError(string message, string? logged = null)
    {
        Scene.Services.Log.Error(logged ?? message);
        _errorPanel ??= ErrorPanel();
        _errorPanel.Text.Text = message;
        _errorPanel.Panel.Shown = true;
    }

    private LevelErrorParts ErrorPanel()
    {
        var parts = LevelErrorPanel.Build(Scene.Ui);
        parts.Ok.Clicked += () =>
        {
            parts.Panel.Shown = false;
            LevelErrorClosed?.Invoke();
        };
        return parts;
    }
}
