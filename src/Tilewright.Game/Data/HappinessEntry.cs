/*
 * Carries a happiness rule in settable members; a member the JSON omits keeps its default: zero,
 * false or an empty list.
 */
namespace Tilewright.Data;

/// <summary>One happiness rule of data/rules.json as written.</summary>
public sealed record HappinessEntry
{
    public bool resetsBase { get; set; }
    public float noPower { get; set; }
    public float noFood { get; set; }
    public bool noFoodScalesWithBig { get; set; }
    public bool noFoodPerNeighbour { get; set; }
    public List<NeighbourEntry> neighbours { get; set; } = new();
}
