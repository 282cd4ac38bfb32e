using Tilewright.Data;

namespace Tilewright.Tiles;

/// <summary>What the build preview reads: the chosen building and the state of the town right now.</summary>
public sealed record PreviewInputs
{
    /// <summary>Name of the chosen preview template ("House_Build", "Townhall_build", …).</summary>
    public string PreviewName { get; init; } = "";
    public string ChosenClass { get; init; } = "";
    public float ChosenCost { get; init; }
    public float ChosenResources { get; init; }
    public float ChosenBasicHappiness { get; init; }
    public IReadOnlyList<CubeSellection> Neighbours { get; init; } = Array.Empty<CubeSellection>();
    /// <summary>Every tile of the grid, for the income that power loss or power return would change.</summary>
    public IReadOnlyList<CubeSellection> Grid { get; init; } = Array.Empty<CubeSellection>();
    public int EnergyOutput { get; init; } = 10;
    public float CurrentEnergy { get; init; }
    public int CurrentHotelProfit { get; init; }
    public int TownhallCount { get; init; }
    public float CurrentHappiness { get; init; }
    public int HotelCount { get; init; }
    public int ShopsBuilt { get; init; }
    /// <summary>Unhappiness all tracks and stations cause around them.</summary>
    public float TrainUnhappiness { get; init; }
    /// <summary>What one more town hall would cost in happiness.</summary>
    public int TownhallPenalty { get; init; }
    /// <summary>Houses that turn unhappy when a change of energy leaves the town without power.</summary>
    public Func<float, bool, float> EnergyUnhappiness { get; init; } = (_, _) => 0;
    public GameRules Rules { get; init; } = GameRules.Shipped;
}

/// <summary>The five estimated changes of a build and the icons to show over the neighbours.</summary>
public sealed record PreviewChanges(float Energy, float Food, float Gold, float Population, float Happiness,
    IReadOnlyList<(CubeSellection Tile, int Icon, float Amount)> Icons);
