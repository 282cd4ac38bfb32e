using Tilewright.Level;
using Tilewright.Localisation;
using Tilewright.Platform;
using Tilewright.Screens;
using Tilewright.Services;
using Tilewright.Tiles;

namespace Tilewright.Economy;

/// <summary>
/// The economy of the level being played. Every total is recounted from the tile list whenever
/// something changes; nothing is updated in small steps.
/// </summary>
public sealed partial class GameManager : Component
{
    /// <summary>The GameManager of the scene current on this thread.</summary>
    public static GameManager instance => SceneInstances.Current<GameManager>()!;

    public int housesToBuild = 5;
    public float currenthousesToBuild = 1;
    public float currentGoldAmount;
    public float extraGold;
    public float TotalGoldCount;
    public float currentFood;
    public float currentEnergy;
    public float currentPopulation;
    public float currentHappyness;
    public int populationOutput = 2;
    public int energyOutput = 10;
    public float foodConsumption = 1;
    public int foodOutput = 4;
    public float FoodMultiplier = 1;
    public float FoodPunishment = 1;
    public int currentHotelProfit;
    public int hotelCount;
    public int townhallCount;
    public bool tutorial;
    public bool cityChallance;
    public LocalisedString tempString = new("");

    // links, taken when the scene starts
    public GridBuilder? _GridBuilder;
    public BuildManager? _buildManager;
    public WinCondisions? _WinCondisions;
    public GameServicesManager? ServicesManager;

    public override void Awake() => Scene.Instances.Set(this);

    public override void Start()
    {
        Link();
        ListenToGrid(_GridBuilder);
        ServicesManager ??= Scene.FindComponent<GameServicesManager>() ?? Object.AddComponent(new GameServicesManager());
        if (PopulationText == null) TakeScreen(PlayScreen.BuildEconomy(Scene.Ui));
        if (HappinessAmounts.Count > 0) startColorHappiness = HappinessAmounts[0].Colour;
        UpdateUI();
    }

    /// <summary>Finds the companions that are not linked yet (a scene may make them after this one started).</summary>
    private void Link()
    {
        _GridBuilder ??= Scene.FindComponent<GridBuilder>();
        _buildManager ??= Scene.FindComponent<BuildManager>();
        _WinCondisions ??= GetComponent<WinCondisions>() ?? Scene.FindComponent<WinCondisions>();
    }

    /// <summary>The tile records of the grid in grid order (empty before a grid exists).</summary>
    private IReadOnlyList<CubeSellection> Grid =>
        _GridBuilder?.currentCubesellections ?? (IReadOnlyList<CubeSellection>)Array.Empty<CubeSellection>();

    private void Achievement(string shortName) => ServicesManager?.GetAchievement(shortName);
}
