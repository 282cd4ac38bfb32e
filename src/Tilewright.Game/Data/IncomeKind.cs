namespace Tilewright.Data;

/// <summary>What a powered building of a class earns at a recount.</summary>
public enum IncomeKind
{
    None,
    /// <summary>Its resources.</summary>
    Resources,
    /// <summary>Its resources and the extra a train station next to it brings.</summary>
    ResourcesAndExtra,
    /// <summary>The town's hotel profit.</summary>
    HotelProfit,
}
