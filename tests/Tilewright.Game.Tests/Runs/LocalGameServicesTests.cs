/*
 * Drives LocalGameServices through GameServicesManager as the game does, then reads the outcome
 * back from disk. Manager sets up a scene around a service, and the service's Calls list shows
 * what reached it. A further Open on the same folder acts as a restart: it knows only what the
 * earlier service stored. xUnit makes a new instance of the class for each test, so tests share
 * neither folder nor log.
 */
using System.Globalization;
using Tilewright.Platform;
using Tilewright.Services;

namespace Tilewright.Tests.Runs;

/// <summary>The local game service: reports reach it once each, and its files survive restarts and damage.</summary>
public class LocalGameServicesTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tw-services-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLog _log = new();

    public void Dispose()
    {
        // A test whose service stored nothing may have no folder, and Directory.Delete throws on a
        // missing one.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    private LocalGameServices Open() => new(_folder, _log, () => RunGame.Today, "Tester");

    private (GameServicesManager manager, LocalGameServices service, Scene scene) Manager(bool off = false)
    {
        var service = Open();
        var scene = new Scene("services", GameServices.ForTests());
        // The client and the off switch are set before the scene starts, and a second of scene
        // time passes before the test goes on.
        var manager = scene.CreateObject("m").AddComponent(new GameServicesManager { Client = service, alternateStoreExport = off });
        scene.Start();
        scene.Tick(1f);
        return (manager, service, scene);
    }

    public static TheoryData<string> ShortNames => new(AchievementTable.All.Select(a => a.ShortName));

    [Theory]
    [MemberData(nameof(ShortNames))]
    public void Each_short_name_of_the_table_reaches_the_service_once_with_its_progress(string shortName)
    {
        var (manager, service, _) = Manager();
        var row = AchievementTable.Find(shortName)!;
        manager.GetAchievement(shortName);
        var reports = service.Calls.Where(c => c.StartsWith("progress ", StringComparison.Ordinal)).ToList();
        // Written in the invariant culture, so a machine with a decimal comma expects the same
        // text.
        Assert.Equal(new[] { $"progress {row.Id} {row.Progress.ToString(CultureInfo.InvariantCulture)}" }, reports);
        var stored = Open().Achievements().Single(a => a.Id == row.Id);
        Assert.Equal(row.Progress >= 100, stored.Unlocked);
        // A row with progress of 100 or more finishes all its steps at once; a lower one counts a
        // single step for each report, so one report leaves StepsDone at 1.
        Assert.Equal(row.Progress >= 100 ? row.Steps : 1, stored.StepsDone);
    }

    /// <summary>
    /// Names are matched by case: firstPuzzle with a small f reports no more than a wholly unknown
    /// name does.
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
        Assert.DoesNotContain(service.Calls, c => c.StartsWith("progress ", StringComparison.Ordinal));
        // With the service on, the score and the achievements screen may still leave calls, so the
        // stricter check holds for the off case alone.
        if (off) Assert.Empty(service.Calls);
    }

    [Fact]
    public void A_counted_achievement_unlocks_at_its_count_and_stays_unlocked()
    {
        var (manager, _, _) = Manager();
        // Stops one short of the 20 reports needed, to show that the lock holds up to the last
        // step.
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
        // Must be written before Manager opens the service on this folder; the text is cut off and
        // cannot parse as JSON.
        File.WriteAllText(path, "{ \"Achievements\": { broken");
        var (manager, service, _) = Manager();
        Assert.NotNull(service.AchievementsKeptAside);
        Assert.Equal("{ \"Achievements\": { broken", File.ReadAllText(service.AchievementsKeptAside!));
        Assert.True(_log.Contains("kept aside"));
        Assert.All(service.Achievements(), a => Assert.False(a.Unlocked));

        manager.GetAchievement("Money1");
        Assert.True(Open().Achievements().Single(a => a.Id == achievementIds.achievement_earn_30_gold).Unlocked);
        // The new unlock has written a sound file over the damaged one's place, so the next start
        // has nothing to set aside.
        Assert.Null(Open().AchievementsKeptAside);
    }

    [Fact]
    public void Scores_are_kept_with_their_day_and_ranked_best_first()
    {
        var (manager, service, scene) = Manager();
        manager.addHighScore(120);
        manager.addHighScore(180);
        manager.addHighScoreNoMercy(90);
        // The answer to a score report is logged after scene time has passed, and it goes to the
        // scene's log, not to _log.
        scene.Tick(1f);
        Assert.Contains("INFO score set", ((MemoryLog)scene.Services.Log).Lines);
        var board = Open().Ranked(achievementIds.leaderboard_city_challance_highscore);
        // Reported as 120 then 180, so this order comes from the ranking and not from the order of
        // arrival.
        Assert.Equal(new long[] { 180, 120 }, board.Select(e => e.Score));
        Assert.Equal(new[] { 1, 2 }, board.Select(e => e.Rank));
        Assert.All(board, e => Assert.Equal(RunGame.Today, e.Date));
        Assert.Equal("Tester", board[0].Player);
        Assert.Single(Open().Ranked(achievementIds.leaderboard_no_mercy_highscore));
    }
}
