namespace Tilewright.Data;

/// <summary>What one building class adds to the town at a recount.</summary>
public sealed record ClassRule
{
    public static readonly ClassRule Nothing = new();

    /// <summary>Energy taken from the town (before doubling for the big version).</summary>
    public float EnergyUse { get; init; }
    /// <summary>When above 0 the class makes energyOutput / this (integer division) instead of using any.</summary>
    public int EnergyOutputDivisor { get; init; }
    /// <summary>The big version counts twice: energy, people and house slots.</summary>
    public bool BigCountsTwice { get; init; }
    public float Population { get; init; }
    /// <summary>People come from the economy's populationOutput instead of <see cref="Population"/>.</summary>
    public bool PopulationFromOutput { get; init; }
    /// <summary>How much of the house allowance one building uses.</summary>
    public float HouseSlots { get; init; }
    public IncomeKind Income { get; init; }
    /// <summary>What one building of the class adds to the hotel profit.</summary>
    public int HotelProfit { get; init; }

    public int Times(bool big) => BigCountsTwice && big ? 2 : 1;

    /// <summary>The change of the town's energy by one building.</summary>
    public float EnergyChange(bool big, int energyOutput) =>
        EnergyOutputDivisor > 0 ? energyOutput / EnergyOutputDivisor : -EnergyUse * Times(big);

    public float People(bool big, int populationOutput) => (PopulationFromOutput ? populationOutput : Population) * Times(big);
}
