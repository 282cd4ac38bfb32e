namespace Tilewright.Data;

/// <summary>One row of a neighbour table of data/rules.json as written; "of" names classes or groups.</summary>
public sealed record NeighbourEntry
{
    public List<string> of { get; init; } = new();
    public bool except { get; init; }
    public float amount { get; init; }
    public bool scalesWithBig { get; init; }
    public bool scalesWithNeighbourBig { get; init; }
    public bool timesResources { get; init; }
    public bool onBase { get; init; }
    public int icon { get; init; }
    public float food { get; init; }
    public float gold { get; init; }
}
