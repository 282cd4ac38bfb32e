using System.Globalization;
using Tilewright.Platform;

namespace Tilewright.Services;

/// <summary>
/// The game services of a computer without a platform service: signing in opens the local profile, and
/// achievement progress and both leaderboards live in files of the user's data folder. Answers come back a
/// moment later through the scene's scheduler, as an online service's would.
/// </summary>
public sealed class LocalGameServices : IGameServicesClient
{
    public const string ProfileFile = "profile.json";
    public const string AchievementsFile = "achievements.json";
    public const string LeaderboardsFile = "leaderboards.json";
    /// <summary>How long an answer takes, in game seconds.</summary>
    public const float AnswerDelay = 0.25f;

    private readonly StoredJsonFile<LocalProfile> _profile;
    private readonly StoredJsonFile<StoredAchievements> _achievements;
    private readonly StoredJsonFile<StoredLeaderboards> _boards;
    private readonly Func<DateOnly> _today;
    private readonly string _defaultPlayer;

    /// <summary>The scheduler answers are delivered on; the manager of each scene hands over its own.</summary>
    public Scheduler? Scheduler { get; set; }
    public bool IsActive { get; private set; }
    public bool IsSignedIn { get; private set; }
    public string Player => _profile.Value.Player;
    /// <summary>How many of the latest calls <see cref="Calls"/> keeps at least.</summary>
    public const int CallsKept = 1024;

    /// <summary>The calls that reached the service, in order ("progress ID 100", "score ID 180", …), the latest
    /// <see cref="CallsKept"/> at least: the service lives as long as the process, which may be days.</summary>
    public List<string> Calls { get; } = new();

    private void Note(string call) => Calls.AddKeepingLatest(call, CallsKept);

    /// <summary>The service's own screens are the game's: these ask the game to open them.</summary>
    public event Action? AchievementsScreenRequested;
    public event Action? LeaderboardsScreenRequested;

    /// <param name="folder">The user's data folder; null keeps everything in memory.</param>
    public LocalGameServices(string? folder, ILog log, Func<DateOnly> today, string defaultPlayer = "Player")
    {
        string? In(string file) => string.IsNullOrEmpty(folder) ? null : Path.Combine(folder, file);
        _profile = new StoredJsonFile<LocalProfile>(In(ProfileFile), log, ServicesJson.Default);
        _achievements = new StoredJsonFile<StoredAchievements>(In(AchievementsFile), log, ServicesJson.Default);
        _boards = new StoredJsonFile<StoredLeaderboards>(In(LeaderboardsFile), log, ServicesJson.Default);
        _today = today;
        _defaultPlayer = string.IsNullOrWhiteSpace(defaultPlayer) ? "Player" : defaultPlayer;
    }

    /// <summary>Where an unreadable achievements file was kept, or null.</summary>
    public string? AchievementsKeptAside => _achievements.KeptAside;
    public string? LeaderboardsKeptAside => _boards.KeptAside;

    /// <summary>Why a stored file of the service was kept aside at start, one line a file, or null when all were read.</summary>
    public string? ReadProblem =>
        new[] { _profile.ReadProblem, _achievements.ReadProblem, _boards.ReadProblem }.OfType<string>().ToList() is { Count: > 0 } problems
            ? string.Join("\n", problems) : null;

    /// <summary>The player has been told about <see cref="ReadProblem"/> and closed the notice; the service outlives
    /// every scene, so the notice is not shown again in this run.</summary>
    public bool ReadProblemTold { get; set; }

    public void Activate() => IsActive = true;

    public void Authenticate(bool mayPrompt, Action<bool> done)
    {
        Note("authenticate");
        if (_profile.Value.Player.Length == 0)
        {
            _profile.Value.Player = _defaultPlayer;
            _profile.Save();
        }
        IsSignedIn = true;
        Later(() => done(true));
    }

    public void ReportProgress(string achievementId, double progress, Action<bool>? done = null)
    {
        Note("progress " + achievementId + " " + progress.ToString(CultureInfo.InvariantCulture));
        var row = AchievementTable.ById(achievementId);
        if (row == null || !IsSignedIn)
        {
            Later(() => done?.Invoke(false));
            return;
        }
        var stored = _achievements.Value.Achievements.TryGetValue(achievementId, out var s) ? s : new StoredAchievement();
        if (stored.UnlockedOn == null)
        {
            // a full report completes it; a smaller one is one step of its count
            stored.Steps = progress >= 100 ? row.Steps : Math.Min(row.Steps, stored.Steps + 1);
            if (stored.Steps >= row.Steps) stored.UnlockedOn = Day(_today());
            _achievements.Value.Achievements[achievementId] = stored;
            _achievements.Save();
        }
        Later(() => done?.Invoke(true));
    }

    public void ReportScore(long score, string leaderboardId, Action<bool>? done = null)
    {
        Note("score " + leaderboardId + " " + score.ToString(CultureInfo.InvariantCulture));
        if (!IsSignedIn)
        {
            Later(() => done?.Invoke(false));
            return;
        }
        if (!_boards.Value.Boards.TryGetValue(leaderboardId, out var board)) _boards.Value.Boards[leaderboardId] = board = new();
        board.Add(new StoredScore { Player = Player, Score = score, Date = Day(_today()) });
        _boards.Save();
        Later(() => done?.Invoke(true));
    }

    public void LoadPlayerScore(string leaderboardId, Action<LeaderboardEntry?> done)
    {
        Note("load " + leaderboardId);
        var own = IsSignedIn ? Ranked(leaderboardId).FirstOrDefault(e => e.Player == Player) : null;
        Later(() => done(own));
    }

    public void ShowAchievements()
    {
        Note("show achievements");
        AchievementsScreenRequested?.Invoke();
    }

    public void ShowLeaderboards()
    {
        Note("show leaderboards");
        LeaderboardsScreenRequested?.Invoke();
    }

    /// <summary>Every achievement of the table with the player's progress, in the table's order.</summary>
    public IReadOnlyList<AchievementProgress> Achievements() => AchievementTable.All.Select(a =>
    {
        var stored = _achievements.Value.Achievements.GetValueOrDefault(a.Id);
        return new AchievementProgress(a.Id, stored?.Steps ?? 0, a.Steps, ParseDay(stored?.UnlockedOn));
    }).ToList();

    /// <summary>A board's entries, best first (an earlier day wins a tie), each with its rank.</summary>
    public IReadOnlyList<LeaderboardEntry> Ranked(string leaderboardId)
    {
        var board = _boards.Value.Boards.GetValueOrDefault(leaderboardId) ?? new();
        return board
            .Select((s, order) => (s, order))
            .OrderByDescending(e => e.s.Score).ThenBy(e => e.s.Date, StringComparer.Ordinal).ThenBy(e => e.order)
            .Select((e, i) => new LeaderboardEntry(i + 1, e.s.Score, e.s.Score.ToString(CultureInfo.InvariantCulture),
                e.s.Player, ParseDay(e.s.Date) ?? DateOnly.MinValue))
            .ToList();
    }

    private void Later(Action answer)
    {
        if (Scheduler is { } scheduler) scheduler.After(AnswerDelay, answer);
        else answer();
    }

    private static string Day(DateOnly day) => day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    private static DateOnly? ParseDay(string? text) =>
        DateOnly.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var d) ? d : null;
}
