using Tilewright.Tutorial;
using System.Collections;
using System.Numerics;
using Tilewright.Economy;
using Tilewright.Feedback;
using Tilewright.Flow;
using Tilewright.Platform;
using Tilewright.Platform.Ui;
using Tilewright.Services;
using Tilewright.Tiles;

namespace Tilewright.Level;

/// <summary>
/// Turns a level record into the playing field: resets the play screen, places the camera, then builds
/// the grid one tile at a time, links neighbours and starts the reaction passes. Keeps the two grid lists
/// every other part reaches the tiles through.
/// </summary>
public sealed partial class GridBuilder : Component
{
    public static GridBuilder instance = null!;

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

    // companions, looked up when the scene starts
    public GameMenu? _GameMenu;
    public WinCondisions? _WinCondisions;
    public tutorialScript? _tutorialScript;
    public AvatarManager? _AvatarManager;
    public GameManager? _gameManager;
    public BuildManager? _buildManager;
    public adManager? _adManager;
    public cameraScript? _cameraScript;
    public cameraManager? _cameraManager;
    public hoverPreview? _hoverPreview;
    public undoScript? _undoScript;

    /// <summary>Why the last level could not start, or null when it started.</summary>
    public LevelLoadException? LastLevelError { get; private set; }
    /// <summary>Raised when the player closes the level error panel (the flow may go back to the menu).</summary>
    public event Action? LevelErrorClosed;

    private GridPlan? _plan;
    private Routine? _building;
    private LevelErrorPanel? _errorPanel;

    public override void Awake()
    {
        instance = this;
        var audio = Scene.Services.Audio;
        buttonSounds = audio.Player("buttons");
        audioPlayer = audio.Player("tiles");
        MusicPlayer = audio.Player("music", "music");
    }

    public override void Start()
    {
        FindCompanions();
        _errorPanel ??= new LevelErrorPanel(Scene.Ui, () => LevelErrorClosed?.Invoke());
    }

    private void FindCompanions()
    {
        _GameMenu ??= Scene.FindComponent<GameMenu>();
        _WinCondisions ??= Scene.FindComponent<WinCondisions>();
        _tutorialScript ??= Scene.FindComponent<tutorialScript>();
        _AvatarManager ??= Scene.FindComponent<AvatarManager>();
        _gameManager ??= Scene.FindComponent<GameManager>();
        _buildManager ??= Scene.FindComponent<BuildManager>();
        _adManager ??= Scene.FindComponent<adManager>();
        _cameraScript ??= mainCamera?.GetComponent<cameraScript>() ?? Scene.FindComponent<cameraScript>();
        _cameraManager ??= Scene.FindComponent<cameraManager>();
        _hoverPreview ??= Scene.FindComponent<hoverPreview>();
        _undoScript ??= Scene.FindComponent<undoScript>();
    }

    /// <summary>The tables and code characters the map reader works with.</summary>
    public MapTables Tables => new(allLevelBlocksA, allLevelBlocksB, allLevelBlocks_Harbor, BuildingBlocks, emptyCube,
        skipCharacter, BuildingTen);

    /// <summary>Largest grid width the camera tables serve.</summary>
    public int LargestGrid => 2 + Math.Min(cameraPlacement.Count, focusDistance.Count);

    public Vector3 GetWorldPosition(int x, int z) => new(x * CellSize, 0, z * CellSize);

    /// <summary>The cell box of the tile at (x, z): what taps hit, whatever the model's turn.</summary>
    public Box CellBox(int x, int z) => new(GetWorldPosition(x, z), GetWorldPosition(x, z) + new Vector3(CellSize, 1, CellSize));

    public void StartNewLevel(levelScriptable NewLevel)
    {
        FindCompanions();
        _building?.Stop();
        _building = null;
        if (!Prepare(NewLevel)) return;

        var game = _gameManager;
        bool tutorialScene = _tutorialScript != null;
        if (game is not { tutorial: true }) _adManager?.HideAds();
        _hoverPreview?.resetSavedValues();
        if (_GameMenu?.levelGoal is { } goalLabel) goalLabel.Text = "";

        doneBuilding = false;
        if (_WinCondisions is { } win)
        {
            if (win.GameoverScreen != null) win.GameoverScreen.Shown = false;
            if (win.NextLevelScreen != null) win.NextLevelScreen.Shown = false;
            win.CheckingResultesActive = false;
            if (game is not { tutorial: true } && win.tipText != null) win.tipText.Text = "";
        }

        if (_cameraScript != null) _cameraScript.Enabled = false;
        buttonSounds.Pitch = 1;
        if (game?.HappinessHolder != null) game.HappinessHolder.Shown = false;
        if (mainCamera != null) mainCamera.DrawsUiLayer = false;

        currentLevelToLoad = NewLevel;
        if (game != null) game.TotalGoldCount = 0;

        PlaceCamera(NewLevel);
        _GameMenu?.setSpecialBuildingsWindow(NewLevel.buildingSet, NewLevel.worldLevel);

        currentCubes = new List<SceneObject>();
        currentCubesellections = new List<CubeSellection>();

        if (!tutorialScene)
        {
            mainCamera?.Object.SetActive(true);
            _cameraManager?.setFalse();
            maxHousesToBuildSetup();
            if (game != null) game.housesToBuild = NewLevel.MaxPopulation;
            _WinCondisions?.needToBuildList.Clear();
        }

        foreach (var element in turnOffWhileLoading) element.Shown = false;

        SetGoal(NewLevel);
        _GameMenu?.hideMenuElementsStartLevel();

        _building = StartRoutine(BuildGrid());

        if (!tutorialScene && _GameMenu?.cityRunScore is { } runScore) runScore.Shown = game?.cityChallance ?? false;
    }

    private void PlaceCamera(levelScriptable level)
    {
        int i = Math.Clamp(level.width - 3, 0, Math.Max(0, Math.Min(cameraPlacement.Count, focusDistance.Count) - 1));
        if (focusDistance.Count > i) _cameraScript?.chanceFocus(focusDistance[i], level.buildingSet == "B");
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

    private void SetGoal(levelScriptable level)
    {
        if (level.needToBuildList.Count > 0)
        {
            _WinCondisions?.needToBuildList.AddRange(level.needToBuildList);
            _GameMenu?.chanceLevelGoad(level.needToBuildList[0].Name, level.needToBuildAmount);
        }
        else
        {
            // a gold goal stands on its own; with both, the gold text is the one that stays
            if (level.FillMap) _GameMenu?.chanceLevelGoad("Fill", 0);
            if (level.EarnGold > 0) _GameMenu?.chanceLevelGoad("Gold", level.needToBuildAmount);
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
            if (_WinCondisions != null) _WinCondisions.CheckingResultesActive = false;
            currentCubes = new List<SceneObject>();
            currentCubesellections = new List<CubeSellection>();
            ShowLevelError(e.Message);
            return false;
        }
    }

    /// <summary>Logs why a level cannot start and shows it to the player in the level error panel.</summary>
    public void ShowLevelError(string message)
    {
        Scene.Services.Log.Error(message);
        _errorPanel ??= new LevelErrorPanel(Scene.Ui, () => LevelErrorClosed?.Invoke());
        _errorPanel.Show(message);
    }
}
