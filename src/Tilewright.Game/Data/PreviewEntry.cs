/*
 * Groups the preview's three tables; RulesReader reads ownHappiness before differences, because a
 * difference may name one of its sections.
 */
namespace Tilewright.Data;

/// <summary>The preview part of data/rules.json as written.</summary>
public sealed record PreviewEntry
{
    public Dictionary<string, PreviewOwnEntry> ownHappiness { get; init; } = new();
    public List<PreviewDifferenceEntry> differences { get; init; } = new();
    public Dictionary<string, List<NeighbourEntry>> neighbourEffects { get; init; } = new();
}
