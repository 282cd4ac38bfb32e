/*
 * Mirrors the top level of the rules JSON, with defaults for sections the file leaves out.
 * RulesReader.Build takes classes, groups and happiness in that order before the rest, as later
 * tables name earlier ones.
 */
namespace Tilewright.Data;

/// <summary>The shape of data/rules.json; <see cref="RulesReader"/> turns it into <see cref="GameRules"/>.</summary>
public sealed record RulesFile
{
    public Dictionary<string, List<string>> groups { get; init; } = new();
    public Dictionary<string, ClassEntry> classes { get; init; } = new();
    public int hotelProfitBase { get; init; }
    public Dictionary<string, HappinessEntry> happiness { get; init; } = new();
    public Dictionary<string, List<NeighbourEntry>> buildReactions { get; init; } = new();
    public Dictionary<string, List<NeighbourEntry>> buildScores { get; init; } = new();
    public PreviewEntry preview { get; init; } = new();
}
