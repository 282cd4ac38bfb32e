/*
 * Checks when a level is lost, won or left open, by setting the economy's figures by hand and
 * letting the result checks judge them. The nested Judge starts a small town through the harness
 * and gives short names to its parts. A test changes figures or goals, calls Check to start the
 * judging and run the clock past its delay, then reads the end screens, goal text, sounds or
 * reports. Some tests call puzzleSolved or GameOver directly to look at the outcome without the
 * judging before it. Figures must be set before Check, since the verdict falls while its clock
 * runs.
 */
using Tilewright.Flow;
using Tilewright.Level;
using Tilewright.Platform;
using Tilewright.Services;
using Tilewright.Tests.Harness;
using static Tilewright.Tests.Harness.MenuEntry;

namespace Tilewright.Tests.Economy;

/// <summary>The delayed checks after a recount, the goals and the two end screens.</summary>
public class WinLossTests
{
    // A 3 × 3 board of the given classes (pre-placed buildings carry only their class), built and counting,
    // with 5 gold, energy and food.
    private sealed class Judge
    {
        /// <summary>
        /// Owns the running game; the other members read through it, so they follow its current
        /// state.
        /// </summary>
        public GameHarness Play { get; }

        /// <summary>
        /// The classes fill the board line by line, x first and then z, so the ninth entry is tile
        /// (2, 2). The equal stocks of 5 keep shortages out of tests that do not ask for them.
        /// </summary>
        public Judge(params string[] classes)
        {
            Play = GameHarness.Play(GameHarness.Town(classes, worldLevel: 1, name: "walk"), data: TestData.With());
            Assert.True(Results.CheckingResultesActive);
            (Economy.TotalGoldCount, Economy.currentEnergy, Economy.currentFood) = (5, 5, 5);
        }

        /// <summary>
        /// This is the record the grid has loaded, so a goal written to it after the start still
        /// counts at the next check.
        /// </summary>
        public levelScriptable Level => Play.Grid.currentLevelToLoad!;
        public GameMenu Menu => Play.Menu;
        public Tilewright.Economy.GameManager Economy => Play.GameManager;
        public Tilewright.Economy.WinCondisions Results => Play.Results;
        public Template House => Play.PlaySession.Data.Template("House");

        /// <summary>
        /// The default 0.75 seconds outlasts the delay between the call and the verdict; a shorter
        /// time lets a test look before it falls.
        /// </summary>
        public void Check(float seconds = 0.75f)
        {
            Results.checkWincondision();
            Advance(seconds);
        }

        public void Advance(float seconds) => Play.Run(seconds);

        public bool Lost => Results.GameoverScreen!.Shown;
        public bool Won => Results.NextLevelScreen!.Shown;
        public string Reason => Results.GameoverText!.Text;
        public List<string> Reported => Play.Scene.FindComponent<GameServicesManager>()!.Reported;
    }

    /// <summary>
    /// The limit is exclusive: -5 is still borne and -5.5 is not. Energy at zero or below changes
    /// the reason, not the verdict, so 0 and -2 both name electricity while 3 does not.
    /// </summary>
    [Theory]
    [InlineData(-5, 3, null)]
    [InlineData(-5.5f, 3, "Everyone Unhappy")]
    [InlineData(-5.5f, 0, "Everyone Unhappy Electricity")]
    [InlineData(-9, -2, "Everyone Unhappy Electricity")]
    public void Below_minus_five_the_town_gives_up_three_tenths_of_a_second_later(float happiness, float energy, string? reasonKey)
    {
        var judge = new Judge();
        judge.Economy.currentHappyness = happiness;
        judge.Economy.currentEnergy = energy;
        // Looking at 0.25 and again at 0.35 seconds brackets the delay of 0.3 without resting on
        // the exact tick.
        judge.Check(0.25f);
        Assert.False(judge.Lost);
        judge.Advance(0.1f);
        Assert.Equal(reasonKey != null, judge.Lost);
        if (reasonKey != null)
        {
            Assert.Equal(Texts.GameOver(reasonKey), judge.Reason);
            Assert.Contains("gameover", judge.Play.Sounds);
            // A loss switches the counting off itself, so a test that wants another check after
            // one must switch it on again.
            Assert.False(judge.Results.CheckingResultesActive);
            Assert.Equal(1, judge.Results.Vibrations);
            Assert.Contains(judge.Results.tipText!.Text, Texts.Tips);
        }
    }

    /// <summary>
    /// The two gates are tried one at a time: counting is switched back on before the grid is
    /// marked unfinished, so the second half rests on the grid alone.
    /// </summary>
    [Fact]
    public void Nothing_is_judged_while_results_do_not_count_or_the_grid_is_still_building()
    {
        var judge = new Judge();
        judge.Economy.currentHappyness = -10;
        judge.Results.CheckingResultesActive = false;
        judge.Check();
        Assert.False(judge.Lost);

        judge.Results.CheckingResultesActive = true;
        judge.Play.Grid.doneBuilding = false;
        judge.Check();
        Assert.False(judge.Lost);
        // A check that was held back must leave counting on, unlike a loss, or the level could not
        // be judged later.
        Assert.True(judge.Results.CheckingResultesActive);
    }

    [Fact]
    public void A_lesson_with_the_tutorial_flag_is_not_lost_by_unhappiness()
    {
        var judge = new Judge();
        judge.Results.tutorial = true;
        judge.Economy.currentHappyness = -10;
        judge.Check();
        Assert.False(judge.Lost);
    }

    /// <summary>
    /// The warnings are read straight after the call with no time run, so they must be set at once
    /// and not with the delayed verdict. Food at 1.5 and gold at 1 warn, while energy at 2 does
    /// not.
    /// </summary>
    [Fact]
    public void The_warnings_follow_food_gold_and_energy()
    {
        var judge = new Judge();
        judge.Economy.currentFood = 1.5f;
        judge.Economy.TotalGoldCount = 1;
        judge.Economy.currentEnergy = 2;
        judge.Results.checkWincondision();
        Assert.True(judge.Results.FoodFailWarning!.Shown);
        Assert.True(judge.Results.MoneyFailWarning!.Shown);
        Assert.False(judge.Results.EnergyFailWarning!.Shown);
    }

    [Fact]
    public void Two_required_houses_count_down_in_the_goal_and_win_when_both_stand()
    {
        // a farm and a power plant in two corners feed and power the houses
        var judge = new Judge("House", "", "Farm", "", "", "", "", "", "Energy");
        // The same template is listed twice because each entry asks for one building; with one
        // house standing, the goal shows 1 left.
        judge.Results.needToBuildList.AddRange(new[] { judge.House, judge.House });
        judge.Check();
        Assert.Equal(("House", 1), (judge.Menu.LastGoalName, judge.Menu.LastGoalAmount));
        Assert.False(judge.Won);

        // the second house, built as a player builds it, is judged with the recount of its build
        judge.Play.Press(House);
        // The first tap previews and the second builds.
        judge.Play.Tap(1, 1);
        judge.Play.Tap(1, 1);
        Assert.Equal("House", judge.Play.Tile(1, 1).CubeClass);
        // The house is on its tile already, yet the win comes only between 0.4 and 0.65 seconds
        // later, so a shorter wait would read the state before the verdict.
        judge.Advance(0.4f);
        Assert.False(judge.Won);
        judge.Advance(0.25f);
        Assert.True(judge.Won);
        Assert.Contains("solved", judge.Play.Sounds);
        Assert.Contains("FirstPuzzle", judge.Reported);
    }

    [Fact]
    public void An_apartment_does_not_stand_in_for_a_house()
    {
        var judge = new Judge("AppartmentBuilding");
        judge.Results.needToBuildList.Add(judge.House);
        judge.Check();
        Assert.False(judge.Won);
    }

    /// <summary>
    /// Both endings are met here, a full board and a missing house, and the loss must take
    /// precedence. The log's 9 shows that the Trafic tile counts towards a full board like the
    /// eight shops.
    /// </summary>
    [Fact]
    public void A_full_map_before_the_required_buildings_is_lost_even_when_the_map_was_the_goal()
    {
        var judge = new Judge("Shop", "Shop", "Shop", "Shop", "Trafic", "Shop", "Shop", "Shop", "Shop");
        judge.Level.FillMap = true;
        judge.Results.needToBuildList.Add(judge.House);
        judge.Check();
        Assert.True(judge.Lost);
        Assert.Equal(Texts.GameOver("Land Full"), judge.Reason);
        Assert.True(judge.Play.Log.Contains("current buildings: 9"));
    }

    [Fact]
    public void A_full_map_wins_a_fill_level()
    {
        var judge = new Judge("Shop", "Shop", "Shop", "Shop", "Trafic", "Shop", "Shop", "Shop", "");
        judge.Level.FillMap = true;
        judge.Check();
        Assert.False(judge.Won);
        // No Check follows, so the win has to come from the judging that the build itself sets
        // off.
        judge.Play.Build(Park, 2, 2);
        Assert.Equal("Park", judge.Play.Tile(2, 2).CubeClass);
        Assert.True(judge.Won);
    }

    /// <summary>
    /// The remainder is the goal less the gold held, 20 - 19.5 = 0.5. Reaching exactly 20 is
    /// enough, and the goal text is then empty.
    /// </summary>
    [Theory]
    [InlineData(19.5f, false, "Get 0.5 gold or more")]
    [InlineData(20, true, "")]
    public void The_gold_goal_names_what_is_left_and_is_won_at_the_amount(float gold, bool won, string goal)
    {
        var judge = new Judge();
        judge.Level.EarnGold = 20;
        judge.Economy.TotalGoldCount = gold;
        judge.Check();
        Assert.Equal(won, judge.Won);
        Assert.Equal(goal, judge.Menu.levelGoal!.Text);
    }

    /// <summary>
    /// Gold of 25 meets the goal of 20 from the start, so the first check shows that unhappiness
    /// goes before a met goal. The second removes the unhappiness and turns counting back on by
    /// hand, leaving only the earlier loss to hold back the win.
    /// </summary>
    [Fact]
    public void After_a_loss_no_goal_is_shown_over_it()
    {
        var judge = new Judge();
        judge.Level.EarnGold = 20;
        judge.Economy.TotalGoldCount = 25;
        judge.Economy.currentHappyness = -8;
        judge.Check();
        judge.Economy.currentHappyness = 0;
        judge.Results.CheckingResultesActive = true;
        judge.Check();
        Assert.True(judge.Lost);
        Assert.False(judge.Won);
    }

    [Fact]
    public void A_won_level_is_not_won_twice()
    {
        var judge = new Judge();
        judge.Level.EarnGold = 20;
        judge.Economy.TotalGoldCount = 25;
        // The run is joined before the win so that its score can reveal a second award: 25 for the
        // win and 25 for the gold make 50 once.
        var run = judge.Play.JoinRun();
        judge.Check();
        judge.Economy.currentHappyness = -8;
        judge.Check();
        Assert.True(judge.Won);
        Assert.False(judge.Lost);
        Assert.Single(judge.Play.Sounds, "solved");
        Assert.Equal(50, run.currentScore);
    }

    /// <summary>
    /// Happiness and gold each lose their fraction before they are added: 25 + 7 + 12 = 44, where
    /// rounding down the sum 45.4 would give 45. Negative figures add nothing, so the lowest case
    /// stays at 25.
    /// </summary>
    [Theory]
    [InlineData(7.9f, 12.5f, 44)]
    [InlineData(-3, -2, 25)]
    public void A_challenge_run_win_scores_25_plus_happiness_and_gold(float happiness, float gold, int points)
    {
        var judge = new Judge();
        var run = judge.Play.JoinRun();
        judge.Economy.currentHappyness = happiness;
        judge.Economy.TotalGoldCount = gold;
        judge.Results.puzzleSolved();
        Assert.Equal(points, run.currentScore);
        Assert.True(judge.Won);
    }

    [Fact]
    public void A_no_mercy_loss_hands_over_to_the_run_without_this_screen()
    {
        var judge = new Judge();
        var run = judge.Play.JoinRun(noMercy: true);
        // The loss is raised directly, and the run's flag takes the place of the usual screen.
        judge.Results.GameOver("Happyness");
        Assert.True(run.NoMercyOver);
        Assert.False(judge.Lost);
    }

    [Fact]
    public void Solving_a_skipped_puzzle_clears_its_skip_mark()
    {
        var judge = new Judge();
        var prefs = judge.Play.Preferences;
        // The end of the key matches the level number 1 and the name "walk" that Judge gives its
        // town; a change there must be made here too.
        prefs.SetInt("SKIPA1walk", 1);
        judge.Results.puzzleSolved();
        Assert.Equal(0, prefs.GetInt("SKIPA1walk"));
        Assert.Contains("AllPuzzles", judge.Reported);
    }

    /// <summary>
    /// An unknown reason still ends the level, but the label keeps what it held.
    /// </summary>
    [Fact]
    public void A_reason_outside_the_five_leaves_the_text_and_restart_hides_both_screens()
    {
        var judge = new Judge();
        judge.Results.GameoverText!.Text = "before";
        judge.Results.GameOver("Weather");
        Assert.True(judge.Lost);
        Assert.Equal("before", judge.Reason);
        judge.Results.restartPuzzle();
        Assert.False(judge.Lost);
        Assert.False(judge.Won);
    }
}
