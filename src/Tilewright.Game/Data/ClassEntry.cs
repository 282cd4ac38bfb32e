namespace Tilewright.Data;

/// <summary>One class of data/rules.json as written.</summary>
public sealed record ClassEntry
{
    public float energyUse { get; set; }
    public int energyOutputDivisor { get; set; }
    public bool bigCountsTwice { get; set; }
    public float population { get; set; }
    public bool populationFromOutput { get; set; }
    public float houseSlots { get; set; }
    /// <summary>"", "resources", "resourcesAndExtra" or "hotelProfit".</summary>
    public string income { get; set; } = "";
    public int hotelProfit { get; set; }
}
