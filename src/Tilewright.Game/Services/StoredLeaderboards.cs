namespace Tilewright.Services;

/// <summary>The leaderboards file: every submitted score of every board, by board identifier.</summary>
public sealed class StoredLeaderboards
{
    public Dictionary<string, List<StoredScore>> Boards { get; set; } = new();
}

