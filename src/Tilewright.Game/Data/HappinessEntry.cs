/*
 * Holds one class's happiness values as parsed, until RulesReader checks them and copies them into
 * a HappinessRule under that class.
 */
namespace Tilewright.Data;

/// <summary>One happiness rule of data/rules.json as written.</summary>
public sealed record HappinessEntry
{
    public bool resetsBase { get; init; }
    public float noPower { get; init; }
    public float noFood { get; init; }
    public bool noFoodScalesWithBig { get; init; }
    public bool noFoodPerNeighbour { get; init; }
    public List<NeighbourEntry> neighbours { get; init; } = new();
}
