namespace Tilewright.Data;

/// <summary>One row of a neighbour table of data/rules.json as written; "of" names classes or groups.</summary>
public sealed record NeighbourEntry
{
    public List<string> of { get; set; } = new();
    public bool except { get; set; }
    public float amount { get; set; }
    public bool scalesWithBig { get; set; }
    public bool scalesWithNeighbourBig { get; set; }
    public bool timesResources { get; set; }
    public bool onBase { get; set; }
    public int icon { get; set; }
    public float food { get; set; }
    public float gold { get; set; }
}
