namespace Tilewright.Economy;

/// <summary>The economy's settings and state a recount reads besides the tiles.</summary>
public sealed record RecountSettings
{
    public int HousesToBuild { get; init; } = 5;
    public int PopulationOutput { get; init; } = 2;
    public int EnergyOutput { get; init; } = 10;
    /// <summary>What a powered hotel earns (worked out before the recount).</summary>
    public int HotelProfit { get; init; }
    /// <summary>Buildings built so far in the level; town halls charge happiness for each.</summary>
    public int BuildCounter { get; init; }
}
