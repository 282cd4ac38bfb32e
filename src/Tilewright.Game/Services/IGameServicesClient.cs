namespace Tilewright.Services;

/// <summary>
/// What the game needs of a game-services provider. Every answer arrives later, as a callback on the main
/// thread; the game never waits for one. The local service keeps everything in the user's data folder; an
/// online provider would take its place behind the same calls.
/// </summary>
public interface IGameServicesClient
{
    /// <summary>Makes the client the active provider with its default configuration.</summary>
    void Activate();
    /// <summary>Signs the local player in; <paramref name="mayPrompt"/> allows asking the player once.</summary>
    void Authenticate(bool mayPrompt, Action<bool> done);
    bool IsSignedIn { get; }
    void ReportProgress(string achievementId, double progress, Action<bool>? done = null);
    void ReportScore(long score, string leaderboardId, Action<bool>? done = null);
    /// <summary>The player's own entry on a board; null when the answer is not valid (no entry, not signed in).</summary>
    void LoadPlayerScore(string leaderboardId, Action<LeaderboardEntry?> done);
    void ShowAchievements();
    void ShowLeaderboards();
}
