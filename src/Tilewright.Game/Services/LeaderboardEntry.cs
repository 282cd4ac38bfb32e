namespace Tilewright.Services;

/// <summary>A player's row on a leaderboard as the service answers it: rank from 1, the score and its text.</summary>
public sealed record LeaderboardEntry(int Rank, long Score, string FormattedScore, string Player, DateOnly Date);
