namespace Tilewright.Data;

/// <summary>The happiness rule of one building class: its neighbour table and what lacking power or food costs.</summary>
public sealed record HappinessRule
{
    /// <summary>BasicHappyness starts from 0 at every count instead of the template's value.</summary>
    public bool ResetsBase { get; init; }
    public float NoPower { get; init; }
    public float NoFood { get; init; }
    public bool NoFoodScalesWithBig { get; init; }
    /// <summary>Hunger is charged once for every neighbour.</summary>
    public bool NoFoodPerNeighbour { get; init; }
    public IReadOnlyList<NeighbourRule> Neighbours { get; init; } = Array.Empty<NeighbourRule>();

    public float Hunger(bool big) => NoFoodScalesWithBig && big ? 2 * NoFood : NoFood;
}
