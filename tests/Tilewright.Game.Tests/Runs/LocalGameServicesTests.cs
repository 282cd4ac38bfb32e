/*
 * Drives the achievement and score manager over a local service that stores its data in a
 * temporary folder, then checks what reached the service and what its files hold. Manager() puts
 * the manager into a small scene, while Open() builds another service over the same folder, so a
 * result read through it must have come from disk. Tests about damaged or leftover files write
 * them first, because the service reads and cleans its folder when it is constructed. The notice
 * tests pass such a service to the whole game on the harness.
 */
using System.Globalization;
using Tilewright.Flow;
using Tilewright.Platform;
using Tilewright.Services;
using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Runs;

/// <summary>The local game service: reports reach it once each, and its files survive restarts and damage.</summary>
public class LocalGameServicesTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the random name keeps cases
    /// apart. The folder is not created here; a test that plants a file must create it first.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tw-services-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLog _log = new();

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, and a case may end without one ever having
        // been created.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    /// <summary>
    /// Each call acts as a restart: nothing in memory is carried over, only the folder and the log
    /// are shared.
    /// </summary>
    private LocalGameServices Open() => new(_folder, _log, () => RunGame.Today, "Tester");

    /// <summary>
    /// Setting off to true turns the service off through alternateStoreExport. The scene is started
    /// and ticked for a second before the test gets the manager, so reports come from a running
    /// scene.
    /// </summary>
    private (GameServicesManager manager, LocalGameServices service, Scene scene) Manager(bool off = false)
    {
        var service = Open();
        var scene = new Scene("services", GameServices.ForTests());
        var manager = scene.CreateObject("m").AddComponent(new GameServicesManager { Client = service, alternateStoreExport = off });
        scene.Start();
        scene.Tick(1f);
        return (manager, service, scene);
    }

    /// <summary>
    /// One case per row, so a row added to the table is tested without a change here.
    /// </summary>
    public static TheoryData<string> ShortNames => new(AchievementTable.All.Select(a => a.ShortName));

    [Theory]
    [MemberData(nameof(ShortNames))]
    public void Each_short_name_of_the_table_reaches_the_service_once_with_its_progress(string shortName)
    {
        var (manager, service, _) = Manager();
        var row = AchievementTable.Find(shortName)!;
        manager.GetAchievement(shortName);
        var reports = service.Calls.Where(c => c.StartsWith("progress ", StringComparison.Ordinal)).ToList();
        // The invariant culture keeps the decimal point the same on every machine. Comparing the
        // whole list also catches a second report.
        Assert.Equal(new[] { $"progress {row.Id} {row.Progress.ToString(CultureInfo.InvariantCulture)}" }, reports);
        var stored = Open().Achievements().Single(a => a.Id == row.Id);
        // A row with progress of 100 or more unlocks at once with its steps full; a row below 100
        // stays locked and gains one step per report.
        Assert.Equal(row.Progress >= 100, stored.Unlocked);
        Assert.Equal(row.Progress >= 100 ? row.Steps : 1, stored.StepsDone);
    }

    /// <summary>
    /// The first name differs from a real one only in its first letter's case, so the lookup is
    /// case-sensitive. The last case uses a valid name, which leaves the switch as the sole reason
    /// for silence.
    /// </summary>
    [Theory]
    [InlineData("firstPuzzle", false)]
    [InlineData("Nothing", false)]
    [InlineData("FirstPuzzle", true)]
    public void A_name_off_the_table_or_a_service_turned_off_reports_nothing(string shortName, bool off)
    {
        var (manager, service, _) = Manager(off);
        manager.GetAchievement(shortName);
        manager.addHighScore(10);
        manager.showAchievements();
        // With the service on, the score and the achievements screen may still reach it, so only
        // progress calls are ruled out; with it off, no call may arrive.
        Assert.DoesNotContain(service.Calls, c => c.StartsWith("progress ", StringComparison.Ordinal));
        if (off) Assert.Empty(service.Calls);
    }

    [Fact]
    public void A_counted_achievement_unlocks_at_its_count_and_stays_unlocked()
    {
        var (manager, _, _) = Manager();
        // Nineteen reports must leave it locked and the twentieth unlock it, which pins the
        // threshold from both sides.
        for (int i = 0; i < 19; i++) manager.GetAchievement("normalRun");
        Assert.False(Open().Achievements().Single(a => a.Id == achievementIds.achievement_20_normal_challege_wins).Unlocked);
        manager.GetAchievement("normalRun");
        var done = Open().Achievements().Single(a => a.Id == achievementIds.achievement_20_normal_challege_wins);
        Assert.True(done.Unlocked);
        Assert.Equal(RunGame.Today, done.UnlockedOn);
    }

    [Fact]
    public void A_corrupt_achievement_file_is_kept_aside_and_the_service_starts_afresh()
    {
        Directory.CreateDirectory(_folder);
        var path = Path.Combine(_folder, LocalGameServices.AchievementsFile);
        // The JSON breaks off midway and has to be in place before Manager() opens the service.
        File.WriteAllText(path, "{ \"Achievements\": { broken");
        var (manager, service, _) = Manager();
        Assert.NotNull(service.AchievementsKeptAside);
        Assert.Equal("{ \"Achievements\": { broken", File.ReadAllText(service.AchievementsKeptAside!));
        Assert.True(_log.Contains("kept aside"));
        Assert.All(service.Achievements(), a => Assert.False(a.Unlocked));

        // The next report writes a readable file again, so a later opening has nothing to set
        // aside.
        manager.GetAchievement("Money1");
        Assert.True(Open().Achievements().Single(a => a.Id == achievementIds.achievement_earn_30_gold).Unlocked);
        Assert.Null(Open().AchievementsKeptAside);
    }

    [Fact]
    public void Scores_are_kept_with_their_day_and_ranked_best_first()
    {
        var (manager, service, scene) = Manager();
        manager.addHighScore(120);
        manager.addHighScore(180);
        manager.addHighScoreNoMercy(90);
        scene.Tick(1f);
        // The confirmation goes to the scene's own log, not to _log, and is looked for after the
        // tick.
        Assert.Contains("INFO score set", ((MemoryLog)scene.Services.Log).Lines);
        // The lower score was sent first, so this order can come only from ranking by score.
        var board = Open().Ranked(achievementIds.leaderboard_city_challance_highscore);
        Assert.Equal(new long[] { 180, 120 }, board.Select(e => e.Score));
        Assert.Equal(new[] { 1, 2 }, board.Select(e => e.Rank));
        Assert.All(board, e => Assert.Equal(RunGame.Today, e.Date));
        Assert.Equal("Tester", board[0].Player);
        Assert.Single(Open().Ranked(achievementIds.leaderboard_no_mercy_highscore));
    }

    /// <summary>
    /// Reading is strict: a null member, an unknown name (even one differing only in case) or a
    /// lone surrogate rejects the whole file. Where a member is at fault, the message gives its
    /// path, down to the list index as in Boards.b[0].
    /// </summary>
    [Theory]
    [InlineData(LocalGameServices.ProfileFile, "{\"Player\":null}", "member Player: cannot be null")]
    [InlineData(LocalGameServices.AchievementsFile, "{\"Achievements\":null}", "member Achievements: cannot be null")]
    [InlineData(LocalGameServices.AchievementsFile, "{\"Achievements\":{\"a\":null}}", "member Achievements.a: cannot be null")]
    [InlineData(LocalGameServices.AchievementsFile, "{\"achievements\":{\"a\":{\"Steps\":3}}}", "member achievements: is not a known member")]
    [InlineData(LocalGameServices.AchievementsFile, "{\"Achievements\":{\"\\uD800\":{\"Steps\":3}}}", "not valid Unicode")]
    [InlineData(LocalGameServices.LeaderboardsFile, "{\"Boards\":null}", "member Boards: cannot be null")]
    [InlineData(LocalGameServices.LeaderboardsFile, "{\"Boards\":{\"b\":[null]}}", "member Boards.b[0]: cannot be null")]
    [InlineData(LocalGameServices.LeaderboardsFile, "{\"Boards\":{\"b\":[{\"Player\":\"P\",\"Score\":5,\"Dtae\":\"\"}]}}", "member Boards.b[0].Dtae: is not a known member")]
    public void A_service_file_that_cannot_be_read_whole_is_kept_aside_logged_and_told_once(string file, string content, string expected)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, file), content);
        var service = Open();

        Assert.StartsWith(file, service.ReadProblem);
        Assert.Contains(expected, service.ReadProblem);
        Assert.True(_log.Contains("kept aside"));
        // Exactly one copy may exist, with its text unchanged, and the original name must be free
        // again.
        Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(_folder, file + ".corrupt-*"))));
        Assert.False(File.Exists(Path.Combine(_folder, file)));

        var prefs = new MemoryPreferences();
        prefs.SetString(PreferenceKeys.Language, "EN");
        var game = GameHarness.Game(prefs, fromStartUp: false, runs: service);
        game.Run(GameHarness.Frame);
        Assert.True(game.Shown("GameServicesNotice"));
        // the service's own screens open on the empty data it started with
        game.Press("AchievementsButton");
        Assert.True(game.Shown("AchievementsScreen"));
        Assert.All(service.Achievements(), a => Assert.Equal(0, a.StepsDone));
        game.Press("AchievementsCloseButton");
        game.Press("LeaderboardsButton");
        Assert.True(game.Shown("LeaderboardScreen"));
        Assert.Empty(service.Ranked(achievementIds.leaderboard_city_challance_highscore));
        game.Press("LeaderboardsCloseButton");
        // The name given to the constructor is in force, also when the profile was the damaged
        // file.
        Assert.Equal("Tester", service.Player);

        game.Press("GameServicesNotice");
        Assert.False(game.Shown("GameServicesNotice"));
        // The second game gets the same preferences and the same service, so the dismissed notice
        // has to be remembered beyond the first game.
        var again = GameHarness.Game(prefs, fromStartUp: false, runs: service);
        again.Run(GameHarness.Frame);
        Assert.False(again.Shown("GameServicesNotice"));
    }

    [Fact]
    public void Readable_service_files_show_no_notice_and_keep_what_they_hold()
    {
        var (manager, _, _) = Manager();
        manager.GetAchievement("Money1");
        var service = Open();
        Assert.Null(service.ReadProblem);
        Assert.True(service.Achievements().Single(a => a.Id == achievementIds.achievement_earn_30_gold).Unlocked);
        var prefs = new MemoryPreferences();
        prefs.SetString(PreferenceKeys.Language, "EN");
        var game = GameHarness.Game(prefs, fromStartUp: false, runs: service);
        game.Run(GameHarness.Frame);
        Assert.False(game.Shown("GameServicesNotice"));
    }

    [Fact]
    public void Temporary_files_left_by_interrupted_writes_of_the_service_are_removed_when_it_opens()
    {
        Directory.CreateDirectory(_folder);
        foreach (var file in new[] { LocalGameServices.ProfileFile, LocalGameServices.AchievementsFile, LocalGameServices.LeaderboardsFile })
            File.WriteAllText(Path.Combine(_folder, $".{file}.dead0001.tmp"), "{\"half");
        // This name has the same shape but belongs to no file of the service, so the cleanup must
        // leave it alone.
        File.WriteAllText(Path.Combine(_folder, ".other.json.dead0001.tmp"), "not ours");

        Open();

        // Matching the full listing also shows that opening the service creates no files by
        // itself.
        Assert.Equal(new[] { ".other.json.dead0001.tmp" }, Directory.GetFiles(_folder).Select(Path.GetFileName));
    }
}
