/*
 * Plays city runs through the real screens and checks score, stored preferences, visible controls
 * and calls to the local service. RunGame.Start supplies the game and its service; a test then
 * picks a mode, presses start and waits for each level before building. PlayWholeRun wins the
 * levels one after another and recomputes the points of each win, so the end score can be compared
 * with a sum worked out independently. The remaining tests cover runs that are lost or left, the
 * pause title, and online ranks that arrive late or not at all.
 */
using Tilewright.Tests.Harness;
using Tilewright.Flow;
using Tilewright.Services;

namespace Tilewright.Tests.Runs;

/// <summary>Whole runs played from the main menu with the pool's stored solutions.</summary>
public class RunFlowTests
{
    private const string NormalBoard = achievementIds.leaderboard_city_challance_highscore;

    /// <summary>Plays every level of the run that is on; returns the points the judge gave each win.</summary>
    private static List<int> PlayWholeRun(GameHarness game)
    {
        var points = new List<int>();
        var run = game.RunScript();
        // The heading checked below ends in "/6", so this helper fits only runs of six levels.
        for (int i = 0; i < run.currentRunList.Count; i++)
        {
            Assert.Equal(i, run.currentLevel);
            Assert.Equal("Level: " + (i + 1) + "/6", game.Text("levelCompleteMessage"));
            game.WaitForLevel();
            // Read before the builds, because the win inside Play already adds its points.
            int before = run.currentScore;
            game.Play(RunPoolTests.Solutions[run.currentRunList[i].Name]);
            // A win gives 25 plus the whole parts of happiness and gold, neither counted below
            // zero: happiness 3.7 and gold -2 give 25 + 3 + 0 = 28.
            int expected = 25 + Math.Max(0, (int)game.GameManager.currentHappyness) + Math.Max(0, (int)game.GameManager.TotalGoldCount);
            Assert.Equal(expected, run.currentScore - before);
            points.Add(expected);
            // After the last win the end screen takes over, so there is no next level to ask for.
            if (i + 1 < run.currentRunList.Count) game.Press("NextButton");
        }
        return points;
    }

    [Fact]
    public void A_normal_run_is_played_to_its_end_and_keeps_best_and_last()
    {
        var (game, service) = RunGame.Start();
        Assert.Equal("-", game.Text("highScoreNormal"));
        game.Press("RunButton");
        Assert.True(game.Shown("RunScreen"));
        game.Press("StartRunButton");
        var run = game.RunScript();
        Assert.True(run.isActive);
        Assert.True(game.GameManager.cityChallance);
        // Two levels of each star class, easiest first.
        Assert.Equal(new[] { 1, 1, 2, 2, 3, 3 }, run.currentRunList.Select(l => l.dificultyStars));

        // The 50 comes on top of the wins and is in none of the differences checked per level; six
        // bare wins of 25 would end at 200.
        int score = 50 + PlayWholeRun(game).Sum();
        Assert.True(game.Shown("EndRunScreen"));
        Assert.False(game.Shown("NextLevelScreen"));
        Assert.Equal(score.ToString(), game.Text("EndScore"));
        Assert.Equal("New high score!", game.Text("EndHighScore"));
        Assert.Equal(score, game.Preferences.GetInt(PreferenceKeys.HighScoreNormal));
        Assert.Equal(score, game.Preferences.GetInt(PreferenceKeys.LastScoreNormal));
        Assert.False(run.isActive);
        Assert.False(game.GameManager.cityChallance);
        // The service is checked only after some frames have run, unlike the preferences, which
        // already hold the score.
        game.Run(0.5f);
        Assert.Contains($"score {NormalBoard} {score}", service.Calls);

        game.Press("EndRunMenuButton");
        Assert.True(game.Shown("MenuWindow"));
        Assert.True(game.Shown("PlayButton"));
        Assert.Equal(score.ToString(), game.Text("highScoreNormal"));

        // the second run does not beat a stored best: its score is only its last
        game.Preferences.SetInt(PreferenceKeys.HighScoreNormal, score + 1000);
        game.Press("RunButton");
        game.Press("StartRunButton");
        // The 1000 added above keeps this total below the stored best, whichever levels are drawn.
        int second = 50 + PlayWholeRun(game).Sum();
        Assert.Equal("Score", game.Text("EndHighScore"));
        Assert.Equal(score + 1000, game.Preferences.GetInt(PreferenceKeys.HighScoreNormal));
        Assert.Equal(second, game.Preferences.GetInt(PreferenceKeys.LastScoreNormal));
        // The calls cover both runs, so a single score call means the second run sent none.
        Assert.Single(service.Calls, c => c.StartsWith("score ", StringComparison.Ordinal));
        // the first run's achievement once, the every-run one each time
        Assert.Single(service.Calls, c => c.StartsWith("progress " + achievementIds.achievement_first_challange, StringComparison.Ordinal));
        // This achievement counts wins, so it needs a report from each finished run.
        Assert.Equal(2, service.Calls.Count(c => c.StartsWith("progress " + achievementIds.achievement_20_normal_challege_wins, StringComparison.Ordinal)));
        // the two runs drew different levels: the pool is used up before it repeats
        Assert.Equal(12, game.RunScript().oneStar.Count + game.RunScript().twoStar.Count + game.RunScript().threeStar.Count + 6);
    }

    [Fact]
    public void A_no_mercy_run_has_no_restart_and_ends_at_its_first_loss()
    {
        var (game, service) = RunGame.Start();
        // Both scores are seeded so the loss can be seen: the last must drop from 60 to 0 while
        // the best stays 77.
        game.Preferences.SetInt(PreferenceKeys.HighScoreHard, 77);
        game.Preferences.SetInt(PreferenceKeys.LastScoreHard, 60);
        game.Press("NoMercyButton");
        game.Press("StartRunButton");
        var run = game.RunScript();
        Assert.True(run.noMercy);
        // A no-mercy run has five levels, one fewer than a normal run.
        Assert.Equal(5, run.currentRunList.Count);
        Assert.Equal("Level: 1/5", game.Text("levelCompleteMessage"));
        game.WaitForLevel();
        Assert.False(game.Shown("RestartInGameButton"));
        Assert.True(game.Shown("GiveUpButton"));

        game.Play(RunPoolTests.Solutions[run.currentRunList[0].Name]);
        Assert.True(game.Shown("NextLevelScreen"));
        // The replay button exists on the win screen but must not be usable, or a won level could
        // be played again.
        Assert.False(game.Scene.Ui.Find<Tilewright.Platform.Ui.UiButton>("ReplayButton")!.Interactable);
        game.Press("NextButton");
        game.WaitForLevel();

        // the town turns unhappy: the judge hands the loss to the run
        game.GameManager.currentHappyness = -20;
        // Happiness was set by hand without a build, so the judge is called directly.
        game.Results.checkWincondision();
        game.Run(0.5f);
        Assert.True(game.Shown("GameOverRunScreen"));
        // The ordinary loss screen must stay away, since the run shows its own.
        Assert.False(game.Shown("GameoverScreen"));
        Assert.Equal(0, game.Preferences.GetInt(PreferenceKeys.LastScoreHard));
        Assert.Equal(77, game.Preferences.GetInt(PreferenceKeys.HighScoreHard));
        // The loss alone does not close the run; leaving through the menu button does.
        Assert.True(run.isActive);

        game.Press("GameOverRunMenuButton");
        Assert.False(run.isActive);
        Assert.False(game.GameManager.cityChallance);
        Assert.True(game.Shown("MenuWindow"));
        Assert.True(game.Shown("PlayButton"));
        Assert.False(game.Menu.HasLevel);
        // A lost run reports no score to the service.
        Assert.DoesNotContain(service.Calls, c => c.StartsWith("score ", StringComparison.Ordinal));
    }

    [Fact]
    public void Leaving_a_normal_run_from_the_pause_menu_stores_no_last_score()
    {
        var (game, service) = RunGame.Start();
        // A value other than zero is needed here, or the zero expected after leaving would prove
        // nothing.
        game.Preferences.SetInt(PreferenceKeys.LastScoreNormal, 140);
        game.Press("RunButton");
        game.Press("StartRunButton");
        game.WaitForLevel();
        Assert.True(game.Shown("RestartInGameButton"));
        game.Press("PauseButton");
        // The main menu's start buttons stay hidden while a run is paused and return once it has
        // been left.
        Assert.False(game.Shown("PlayButton"));
        Assert.False(game.Shown("RunButton"));
        game.Press("MenuButton");
        Assert.False(game.RunScript().isActive);
        Assert.Equal(0, game.Preferences.GetInt(PreferenceKeys.LastScoreNormal));
        Assert.True(game.Shown("RunButton"));
        Assert.False(game.Shown("CityRunScore"));
    }

    [Theory]
    [InlineData("RunButton", 1)]
    [InlineData("RunButton", 2)]
    [InlineData("NoMercyButton", 1)]
    public void The_pause_over_a_run_has_one_title(string mode, int level)
    {
        var (game, _) = RunGame.Start();
        game.Press(mode);
        game.Press("StartRunButton");
        game.WaitForLevel();
        // The second level is reached by winning the first, so the pause is also checked after a
        // level change.
        if (level == 2)
        {
            game.Play(RunPoolTests.Solutions[game.RunScript().currentRunList[0].Name]);
            game.Press("NextButton");
            game.WaitForLevel();
        }
        game.Press("PauseButton");
        // Filtering both candidates lets a failure name the extra or missing title.
        var titles = new[] { "MenuLogo", "PausedTitle" }.Where(game.Shown).ToList();
        Assert.Equal(new[] { "PausedTitle" }, titles);
    }

    [Fact]
    public void The_run_screen_rank_arrives_a_moment_after_the_screen_opens()
    {
        var (game, service) = RunGame.Start();
        game.Run(1f);
        // The score goes straight into the service, so a rank exists without playing a run.
        service.ReportScore(180, NormalBoard);
        game.Press("RunButton");
        Assert.True(game.Shown("RunScreen"));
        // The label is still empty because the service answers only after its delay.
        Assert.Equal("", game.Text("OnlineScoreNormal"));
        // One frame beyond the delay gives the game a chance to deliver the answer to the labels.
        game.Run(LocalGameServices.AnswerDelay + GameHarness.Frame);
        Assert.Equal("#1", game.Text("OnlineRankNormal"));
        Assert.Equal("180", game.Text("OnlineScoreNormal"));
        // no entry on the other board: an invalid answer, told in words
        Assert.Equal("-", game.Text("OnlineRankHard"));
        Assert.Equal("not ranked yet", game.Text("OnlineScoreHard"));
    }

    [Fact]
    public void With_the_services_off_nothing_reaches_them_and_the_labels_keep_their_text()
    {
        var (game, service) = RunGame.Start(alternateStoreExport: true);
        game.Run(1f);
        game.Press("RunButton");
        game.Run(1f);
        // A second is well past the opening of the screen, yet no answer has replaced the dash.
        Assert.Equal("-", game.Text("OnlineRankNormal"));
        Assert.False(game.Shown("AchievementsButton"));
        // Calling the manager directly, with a name the table knows, shows that the switch works
        // there and not only by hiding buttons.
        game.Scene.FindComponent<GameServicesManager>()!.GetAchievement("FirstPuzzle");
        game.Run(1f);
        Assert.Empty(service.Calls);
    }
}
