using Tilewright.Data;
using System.Collections;
using Tilewright.Level;
using Tilewright.Platform;
using Tilewright.Platform.Ui;
using Tilewright.Tiles;
using Tilewright.World;

namespace Tilewright.Economy;

/// <summary>
/// Undo of builds. Every build keeps a hidden copy of the tile it replaced; an undo puts the copy back
/// in the building's place, refunds the cost, lowers the counters and recounts the economy.
/// </summary>
public sealed partial class undoScript : Component
{
    /// <summary>The undoScript of the scene current on this thread.</summary>
    public static undoScript instance => SceneInstances.Current<undoScript>()!;

    public UiButton? UndoButton;
    public UiButton? UndoButtonGameOverScreen;
    /// <summary>Hidden copy of the tile replaced by the last recorded build.</summary>
    public SceneObject? OldObject;
    /// <summary>The building placed by the last recorded build.</summary>
    public SceneObject? NewBuildObject;
    /// <summary>Hidden copies of replaced tiles, oldest first; entry i belongs to entry i of <see cref="NewBuildObjectList"/>.</summary>
    public List<SceneObject> cloneList = new();
    public List<SceneObject> NewBuildObjectList = new();
    public bool buttonIsPressed;
    public bool versionTwo = true;
    public bool undoPressed;

    public BuildManager? _buildManager;
    public GridBuilder? _GridBuilder;
    public GameManager? _gameManager;
    public WinCondisions? _WinCondisions;

    /// <summary>How long the multi-step press stays blocked after taking a build back.</summary>
    public const float ReleaseSeconds = 0.4f;
    public const string CtrlZ = "Ctrl+Z";

    public override void Awake() => Scene.Instances.Set(this);

    /// <summary>A build was taken back: its template's name and its tile (the redo key can build it again).</summary>
    public event Action<string, int, int>? BuildTakenBack;
    /// <summary>A build was recorded (a new one, or one built again).</summary>
    public event Action? BuildRecorded;

    public override void Start()
    {
        _buildManager ??= BuildManager.instance;
        _GridBuilder ??= Scene.FindComponent<GridBuilder>();
        _gameManager ??= GameManager.instance;
        ListenToGrid(_GridBuilder);
        _WinCondisions ??= Scene.FindComponent<WinCondisions>();
        TakeButtons(_WinCondisions);
        HideButtons();
    }

    public override void Update(float dt)
    {
        // the game-over screen may be made after this component starts
        if (UndoButtonGameOverScreen == null && _WinCondisions?.GameoverScreen != null) TakeButtons(_WinCondisions);
        if (!Scene.ActionPressed(Platform.Controls.ControlActions.Undo)) return;
        // on the game-over screen the key takes its undo, which also lets the player play on
        if (UndoButtonGameOverScreen is { IsShown: true } onGameOver) onGameOver.Click();
        else if (UndoButton is { IsShown: true } onPlay) onPlay.Click();
    }

    /// <summary>Records a build: a hidden copy of the replaced tile and the new building.</summary>
    public void setUndoButton(SceneObject newObject, SceneObject oldObject)
    {
        TakeButtons(_WinCondisions);
        OldObject = HiddenCopy(oldObject);
        cloneList.Add(OldObject);
        NewBuildObject = newObject;
        NewBuildObjectList.Add(newObject);
        if (UndoButton != null) UndoButton.Shown = true;
        if (UndoButtonGameOverScreen != null) UndoButtonGameOverScreen.Shown = true;
        buttonIsPressed = false;
        BuildRecorded?.Invoke();
    }

    /// <summary>Single-step undo: takes back the last build once, until the next build is recorded.</summary>
    public void UndoButtonPress()
    {
        if (buttonIsPressed) return;
        if (NewBuildObject is not { IsDestroyed: false } built || OldObject is not { } copy) return;
        Economy.PhoneClickReset();
        if (_WinCondisions != null) _WinCondisions.CheckingResultesActive = false;
        buttonIsPressed = true;
        Builds.BuildCounter--;
        TakeBack(built, copy);
        Economy.HotelProfits();
        Economy.updateStatus();
        _WinCondisions?.ShowGoalLine();
        HideButtons();
    }

    /// <summary>Multi-step undo: takes back builds newest first, one per press, at most one every 0.4 s.</summary>
    public void UndoButtonPress2()
    {
        undoPressed = true;
        if (buttonIsPressed) return;
        DropTakenBack();
        if (NewBuildObjectList.Count == 0)
        {
            HideButtons();
            return;
        }
        if (_WinCondisions != null) _WinCondisions.CheckingResultesActive = false;
        buttonIsPressed = true;
        Economy.PhoneClickReset();
        NewBuildObject = NewBuildObjectList[^1];
        OldObject = cloneList[^1];
        Builds.BuildCounter--;
        TakeBack(NewBuildObject, OldObject);
        Economy.updateStatus();
        _WinCondisions?.ShowGoalLine();
        NewBuildObjectList.RemoveAt(NewBuildObjectList.Count - 1);
        cloneList.RemoveAt(cloneList.Count - 1);
        if (cloneList.Count == 0 && UndoButton != null) UndoButton.Shown = false;
        if (UndoButtonGameOverScreen != null) UndoButtonGameOverScreen.Shown = false;
        StartRoutine(Release());
    }

    private IEnumerator Release()
    {
        yield return Wait.ForSeconds(ReleaseSeconds);
        buttonIsPressed = false;
    }

    /// <summary>Destroys every copy and forgets every build (the level is being left).</summary>
    public void emptyCloneList()
    {
        // a copy the single-step press put back is a tile of the level now and goes with it
        foreach (var copy in cloneList)
            if (!copy.Active) Scene.Destroy(copy);
        cloneList.Clear();
        NewBuildObjectList.Clear();
        OldObject = NewBuildObject = null;
        buttonIsPressed = false;
        undoPressed = false;
        StopAllRoutines();
        // nothing is left to take back, so no undo button stays on screen
        HideButtons();
    }

    /// <summary>The tile of a placed building, from its name "x,z".</summary>
    private static (int X, int Z)? TileOf(SceneObject built)
    {
        var parts = built.Name.Split(',');
        return parts.Length == 2 && int.TryParse(parts[0], System.Globalization.CultureInfo.InvariantCulture, out int x)
            && int.TryParse(parts[1], System.Globalization.CultureInfo.InvariantCulture, out int z) ? (x, z) : null;
    }

    private GameManager Economy => _gameManager ??= GameManager.instance;
    private BuildManager Builds => _buildManager ??= BuildManager.instance;
    private GridBuilder Grid => _GridBuilder ??= GridBuilder.instance;

    private void HideButtons()
    {
        if (UndoButton != null) UndoButton.Shown = false;
        if (UndoButtonGameOverScreen != null) UndoButtonGameOverScreen.Shown = false;
    }

    // Builds already taken back by the single-step press stay in the lists; they have nothing left to undo.
    private void DropTakenBack()
    {
        while (NewBuildObjectList.Count > 0 && NewBuildObjectList[^1].IsDestroyed)
        {
            var copy = cloneList[^1];
            if (!copy.Active) Scene.Destroy(copy);
            NewBuildObjectList.RemoveAt(NewBuildObjectList.Count - 1);
            cloneList.RemoveAt(cloneList.Count - 1);
        }
    }

    /// <summary>Puts the copy of the replaced tile back in the building's place and reverses the build's own effects.</summary>
    private void TakeBack(SceneObject built, SceneObject copy)
    {
        if (built.Template is { } template && TileOf(built) is { } xz) BuildTakenBack?.Invoke(template.Name, xz.X, xz.Z);
        var grid = Grid;
        var record = copy.GetComponent<CubeSellection>();
        var builtRecord = built.GetComponent<CubeSellection>();

        int i = grid.currentCubes.IndexOf(built);
        if (i >= 0) grid.currentCubes[i] = copy;
        int j = builtRecord == null ? -1 : grid.currentCubesellections.IndexOf(builtRecord);
        if (j >= 0 && record != null) grid.currentCubesellections[j] = record;

        if (builtRecord != null)
        {
            if (builtRecord.CubeClass == BuildingClass.Shop) Builds.numberOfshopsBuild--;
            if (builtRecord.buildingCost > 0) Economy.currentGoldAmount += builtRecord.buildingCost;
            if (builtRecord.CubeClass == BuildingClass.TrainStation)
                foreach (var obj in grid.currentCubes)
                {
                    // the restored track was copied before the station raised it, so it is not lowered again
                    if (obj == copy) continue;
                    if (obj.GetComponent<CubeSellection>() is { CubeClass: BuildingClass.Train or BuildingClass.TrainStraight } track) track.resources -= 1;
                }
        }

        Scene.Destroy(built);
        Economy.ClearBuildSigns();
        copy.SetActive(true);
        Scene.FindComponent<TownTraffic>()?.Furnish(copy);
        if (record != null)
        {
            record.hasBuilding = record.CubeClass == BuildingClass.TrainStraight;
            record.hasBuild = false;
            // the copy was taken while the tile held the build tap; it starts idle again
            record.firstPhoneClick = false;
            record.sellectionObj?.SetActive(false);
        }
        grid.findNeigbors();
        Economy.NoPower(false);
    }

    /// <summary>A hidden copy of a tile with its parts (highlight, farm parts), kept under the level holder.</summary>
    private SceneObject HiddenCopy(SceneObject tile)
    {
        var copies = new Dictionary<SceneObject, SceneObject>();
        var copy = CopyTree(tile, _GridBuilder?.LevelHolder ?? GridBuilder.instance?.LevelHolder, copies);
        copy.SetActive(false);
        if (copy.GetComponent<CubeSellection>() is { } record)
        {
            record.sellectionObj = Mapped(record.sellectionObj, copies);
            record.FarmHouse = Mapped(record.FarmHouse, copies);
            record.ExtraField = Mapped(record.ExtraField, copies);
            record.hoverObject = null;
        }
        return copy;
    }

    private SceneObject CopyTree(SceneObject original, SceneObject? parent, Dictionary<SceneObject, SceneObject> copies)
    {
        var copy = Scene.Copy(original, parent);
        copies[original] = copy;
        foreach (var child in original.Children.ToArray())
            if (!child.IsDestroyed && !TrafficLaid.On(child)) CopyTree(child, copy, copies);
        return copy;
    }

    private static SceneObject? Mapped(SceneObject? part, Dictionary<SceneObject, SceneObject> copies) =>
        part != null && copies.TryGetValue(part, out var copy) ? copy : part;
}
