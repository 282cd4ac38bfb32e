namespace Tilewright.Data;

/// <summary>The preview part of data/rules.json as written.</summary>
public sealed record PreviewEntry
{
    public Dictionary<string, PreviewOwnEntry> ownHappiness { get; set; } = new();
    public List<PreviewDifferenceEntry> differences { get; set; } = new();
    public Dictionary<string, List<NeighbourEntry>> neighbourEffects { get; set; } = new();
}
