using System.Globalization;
using Tilewright.Platform;
using Tilewright.Platform.Scripting;

namespace Tilewright.Services;

/// <summary>
/// The game's one contact with the game services: signs the player in, turns milestone short names into
/// achievement reports, submits run scores, fetches the player's rank for the run screen and opens the
/// service's screens. <see cref="alternateStoreExport"/> (a build for a store without these services) turns
/// all of it off.
/// </summary>
public sealed partial class GameServicesManager : Component, IDumpState
{
    /// <summary>The GameServicesManager of the scene current on this thread.</summary>
    public static GameServicesManager instance => SceneInstances.Current<GameServicesManager>()!;
    /// <summary>The process's service, shared by every scene's manager; set once by the window at start.</summary>
    public static IGameServicesClient? SharedClient;

    public bool alternateStoreExport;
    public IGameServicesClient? Client;
    public IRunScreenLabels? _LevelRunScript;

    /// <summary>Every short name reported, in order (reports repeat while their condition holds).</summary>
    public List<string> Reported { get; } = new();

    private static readonly string[] Boards =
        [achievementIds.leaderboard_city_challance_highscore, achievementIds.leaderboard_no_mercy_highscore];

    public override void Awake() => Scene.Instances.Set(this);

    public override void Start()
    {
        _LevelRunScript ??= Scene.FindComponent<IRunScreenLabels>();
        if (alternateStoreExport) return;
        // no window gave one (a test scene): a service of this scene alone, kept in memory
        Client ??= SharedClient ?? new LocalGameServices(null, Scene.Services.Log, () => DateOnly.MinValue);
        if (Client is LocalGameServices local) local.Scheduler = Scene.Scheduler;
        Client.Activate();
        // once per process: the service outlives the scene
        if (!Client.IsSignedIn) signIn();
    }

    public void signIn()
    {
        if (Client == null) return;
        Client.Authenticate(false, ok =>
        {
            Log.Info(ok ? "Logged In ------------ LOGIN" : "Failed to Log In ------------ LOGIN FAILED");
            Client.Authenticate(true, _ => { });
        });
    }

    public void GetAchievement(string NewAchievement)
    {
        // the economy reports on every recount while a condition holds; log only the first
        if (!Reported.Contains(NewAchievement)) Log.Info("achievement " + NewAchievement);
        Reported.Add(NewAchievement);
        if (alternateStoreExport || Client == null) return;
        if (AchievementTable.Find(NewAchievement) is { } row) Client.ReportProgress(row.Id, row.Progress);
    }

    public void addHighScore(int newScore)
    {
        if (alternateStoreExport || Client == null) return;
        Client.ReportScore(newScore, achievementIds.leaderboard_city_challance_highscore, ok => { if (ok) Log.Info("score set"); });
    }

    public void addHighScoreNoMercy(int newScore)
    {
        if (alternateStoreExport || Client == null) return;
        Client.ReportScore(newScore, achievementIds.leaderboard_no_mercy_highscore);
    }

    /// <summary>Asks for the player's entry on both boards; each answer fills its labels when it arrives.</summary>
    public void getHighscores()
    {
        if (alternateStoreExport || Client == null) return;
        for (int i = 0; i < Boards.Length; i++)
        {
            int board = i;
            Client.LoadPlayerScore(Boards[board], entry =>
            {
                Log.Info($"{Boards[board]} valid: {entry != null}");
                var labels = _LevelRunScript ??= Scene.FindComponent<IRunScreenLabels>();
                if (entry != null) labels?.SetOnlineScore(board, "#" + entry.Rank.ToString(CultureInfo.InvariantCulture), entry.FormattedScore);
                // no entry yet: say so in words rather than with placeholders that read like a rank
                else labels?.SetOnlineScore(board, "-", new Tilewright.Localisation.LocalisedString("Not Ranked Yet").ValueOr("not ranked yet"));
            });
        }
    }

    public void showAchievements()
    {
        if (alternateStoreExport) return;
        Client?.ShowAchievements();
    }

    public void showHighscoreButton()
    {
        if (alternateStoreExport) return;
        Client?.ShowLeaderboards();
    }

    public IReadOnlyDictionary<string, object> DumpState()
    {
        var local = Client as LocalGameServices;
        var unlocked = local?.Achievements().Where(a => a.Unlocked).Select(a => AchievementTable.ById(a.Id)!.ShortName).ToList() ?? new List<string>();
        var best = Boards.ToDictionary(b => b, b => (object)(local?.Ranked(b).FirstOrDefault(e => e.Player == local.Player)?.Score ?? 0L));
        return new Dictionary<string, object>
        {
            ["alternateStoreExport"] = alternateStoreExport,
            ["unlockedAchievements"] = unlocked,
            ["bestScores"] = best,
        };
    }

    private ILog Log => Scene.Services.Log;
}
