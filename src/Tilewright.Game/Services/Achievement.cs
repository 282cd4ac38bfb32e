namespace Tilewright.Services;

/// <summary>One row of the achievement table: the short name the game reports, the service's identifier, the
/// progress sent with each report, and how many reports the local service counts before it unlocks.</summary>
public sealed record Achievement(string ShortName, string Id, double Progress, int Steps = 1);
