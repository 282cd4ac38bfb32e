namespace Tilewright.Data;

/// <summary>Neighbour classes a preview section leaves out although the recount counts them, and why.</summary>
public sealed record PreviewDifference(string Section, IReadOnlySet<string> Ignore, string Why);
