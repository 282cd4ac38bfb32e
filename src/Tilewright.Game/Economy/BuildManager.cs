using Tilewright.Level;
using Tilewright.Platform;
using Tilewright.Screens;
using Tilewright.Services;
using Tilewright.Tiles;
using Tilewright.Data;

namespace Tilewright.Economy;

/// <summary>
/// The build menu: which building is chosen, refusing what cannot be afforded at the press,
/// colouring out-of-reach buildings red, and the build counters of the level.
/// </summary>
public sealed partial class BuildManager : Component
{
    /// <summary>The BuildManager of the scene current on this thread.</summary>
    public static BuildManager instance => SceneInstances.Current<BuildManager>()!;

    public Template? currentBuilding;
    public CubeSellection? currentBuildingScript;
    public Template? currentObjectToBuild;
    public Template? cantBuildHoverBuilding;
    /// <summary>Building per menu index (16).</summary>
    public List<Template> Buildings = new();
    /// <summary>Preview per menu index (16).</summary>
    public List<Template> allBuildOptions = new();
    public int BuildCounter;
    public int numberOfshopsBuild;

    public GameManager? _gameManager;
    public GridBuilder? _GridBuilder;
    public WinCondisions? _WinCondisions;
    public GameServicesManager? ServicesManager;
    public ILevelMenu? LevelMenu;

    public string errorSound = "error";
    public string clickSound = "click";
    public string buildSound = "build";
    public SoundPlayer? soundEffects;

    public override void Awake() => Scene.Instances.Set(this);

    public override void Start()
    {
        _gameManager ??= GameManager.instance ?? Scene.FindComponent<GameManager>();
        _GridBuilder ??= GetComponent<GridBuilder>() ?? Scene.FindComponent<GridBuilder>();
        _WinCondisions ??= Scene.FindComponent<WinCondisions>();
        LevelMenu ??= Scene.FindComponent<ILevelMenu>();
        ServicesManager ??= Scene.FindComponent<GameServicesManager>();
        ListenToGrid(_GridBuilder);
        soundEffects ??= Scene.Services.Audio.Player("buildEffects");
        // the menu's tables come with the game data when the scene did not set them
        if (GetComponent<GameDataHolder>()?.Data is { } data)
        {
            if (Buildings.Count == 0) Buildings.AddRange(data.Buildings);
            if (allBuildOptions.Count == 0) allBuildOptions.AddRange(data.allBuildOptions);
            cantBuildHoverBuilding ??= data.CantBuild;
        }
        if (homeIcon == null) TakeMenu(PlayScreen.BuildMenu(Scene.Ui));
    }

    public void CancelCurentBuilding()
    {
        currentObjectToBuild = null;
        currentBuilding = null;
        if (currentBuildicon != null) currentBuildicon.Shown = false;
        foreach (var b in MenuButtons) b.Colour = Theme.Paper;
    }

    /// <summary>Puts the chosen building down: no choice, no preview on any tile, the plain resource bar, so a resting
    /// pointer opens the tile info again. False when nothing was chosen.</summary>
    public bool PutChoiceDown()
    {
        if (currentBuilding == null && currentObjectToBuild == null) return false;
        _gameManager?.PhoneClickReset();
        CancelCurentBuilding();
        _gameManager?.UpdateUI();
        return true;
    }

    // a right click anywhere puts the choice down (the map editor's cells take their own right clicks)
    public override void Update(float dt)
    {
        if (Scene.Input.RightClick) PutChoiceDown();
    }

    public void cantBuildSoundsFx() => Sounds.PlayOneShot(errorSound);

    /// <summary>The build sound a little softer; the player's own volume is left as it was.</summary>
    public void extraBuildingSound()
    {
        var before = Sounds.Volume;
        Sounds.Volume = 0.6f;
        Sounds.PlayOneShot(buildSound);
        Sounds.Volume = before;
    }

    public void androidClickSound() => Sounds.PlayOneShot(clickSound);

    /// <summary>The same two steps the tile's build performs itself.</summary>
    public void buildingAction()
    {
        BuildCounter++;
        if (_WinCondisions != null) _WinCondisions.CheckingResultesActive = true;
    }

    private SoundPlayer Sounds => soundEffects ??= Scene.Services.Audio.Player("buildEffects");

    private IReadOnlyList<CubeSellection> Grid =>
        _GridBuilder?.currentCubesellections ?? (IReadOnlyList<CubeSellection>)Array.Empty<CubeSellection>();

    private void Achievement(string shortName) =>
        ServicesManager?.GetAchievement(shortName);

    /// <summary>The tile record a template gives its objects, or null when it carries none.</summary>
    public static CubeSellection? RecordOf(Template? template) => template?.TileRecordOf();
}
