namespace Tilewright.Data;

/// <summary>One class of data/rules.json as written.</summary>
public sealed record ClassEntry
{
    public float energyUse { get; init; }
    public int energyOutputDivisor { get; init; }
    public bool bigCountsTwice { get; init; }
    public float population { get; init; }
    public bool populationFromOutput { get; init; }
    public float houseSlots { get; init; }
    /// <summary>"", "resources", "resourcesAndExtra" or "hotelProfit".</summary>
    public string income { get; init; } = "";
    public int hotelProfit { get; init; }
}
