/*
 * Holds the sections as parsed, before any cross-checking: a key missing from the JSON leaves its
 * empty or zero default, and names and ranges within entries are tested only when RulesReader
 * builds the rules.
 */
namespace Tilewright.Data;

/// <summary>The shape of data/rules.json; <see cref="RulesReader"/> turns it into <see cref="GameRules"/>.</summary>
public sealed record RulesFile
{
    public Dictionary<string, List<string>> groups { get; set; } = new();
    public Dictionary<string, ClassEntry> classes { get; set; } = new();
    public int hotelProfitBase { get; set; }
    public Dictionary<string, HappinessEntry> happiness { get; set; } = new();
    public Dictionary<string, List<NeighbourEntry>> buildReactions { get; set; } = new();
    public Dictionary<string, List<NeighbourEntry>> buildScores { get; set; } = new();
    public PreviewEntry preview { get; set; } = new();
}
