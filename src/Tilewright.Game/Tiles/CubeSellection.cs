using Tilewright.Data;
using Tilewright.Localisation;
using Tilewright.Platform;

namespace Tilewright.Tiles;

/// <summary>
/// The tile record carried by every tile object: what stands on it, its economic values and its
/// neighbours. Its rules live in the other partial files of this class.
/// </summary>
public sealed partial class CubeSellection : Component
{
    public SceneObject? sellectionObj;
    // what the tile works with, declared here and given by the layers above; found when the tile is made
    public ITileBuildMenu _buildManager = null!;
    public ITileEconomy _gameManager = null!;
    public ITileSigns Signs = null!;
    public ITileBoard _GridBuilder = null!;
    public ITileHistory? History;
    public ITilePreview? ResourcePreview;
    public ITileHints[] Hints = [];
    public SceneObject? hoverObject;
    public bool hasBuild;
    public bool hasBuilding;
    public string CubeClass = BuildingClass.None;
    public bool bigVersion;
    /// <summary>Hunger warning marker of the tile (shown over it by the renderer).</summary>
    public bool warningIcon;
    /// <summary>Power warning marker; the tutorial also uses it to mark building spots.</summary>
    public bool EnergyWarmingIcon;
    public List<CubeSellection> neigbors = new();
    public int buildingCost;
    public float happyness;
    public float BasicHappyness;
    public float farming;
    public float extraIncome;
    public float resources;
    public SceneObject? FarmHouse;
    public SceneObject? ExtraField;
    public SceneObject? newBuilding;
    public bool NoElectrisity;
    public bool NoFood;
    public bool hasPolution;
    public bool connectedFarm;
    public string infoText = "";
    public LocalisedString infoTextLocalised = new("");
    public System.Numerics.Vector3? buildEffectLocation;
    public bool undoButtonPress;
    public bool isAndroid = true;
    public bool firstPhoneClick;
    public bool buildBlock;

    public override void Awake()
    {
        _buildManager = Scene.FindComponent<ITileBuildMenu>()!;
        _gameManager = Scene.FindComponent<ITileEconomy>()!;
        Signs = Scene.FindComponent<ITileSigns>()!;
        _GridBuilder = Scene.FindComponent<ITileBoard>()!;
        History = Scene.FindComponent<ITileHistory>();
        ResourcePreview = Scene.FindComponent<ITilePreview>();
        Hints = Scene.FindComponents<ITileHints>().ToArray();
    }

    /// <summary>The values a template gives its tiles (from data/templates.json).</summary>
    public static CubeSellection FromValues(TileValues v) => new()
    {
        CubeClass = v.CubeClass, bigVersion = v.bigVersion, buildingCost = v.buildingCost,
        BasicHappyness = v.BasicHappyness, farming = v.farming, extraIncome = v.extraIncome,
        resources = v.resources, connectedFarm = v.connectedFarm, infoText = v.infoText,
        infoTextLocalised = new LocalisedString(v.infoTextLocalised), undoButtonPress = v.undoButtonPress,
        buildEffectLocation = v.buildEffectLocation is { Length: 3 } p ? new System.Numerics.Vector3(p[0], p[1], p[2]) : null,
    };

    public override Component CloneFor(SceneObject target)
    {
        var copy = (CubeSellection)base.CloneFor(target);
        copy.neigbors = new List<CubeSellection>(neigbors);
        return copy;
    }
}
