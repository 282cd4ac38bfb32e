namespace Tilewright.Tests.Runs;

/// <summary>Every level of the run pool is won by its stored solution (menu index:x,z), as a run plays it.</summary>
public class RunPoolTests
{
    public static readonly Dictionary<string, string> Solutions = new()
    {
        ["run-1-1"] = "1:0,2 2:0,0 0:1,2 0:1,0",
        ["run-1-2"] = "1:2,1 2:1,0 2:1,1 2:0,0",
        ["run-1-3"] = "1:0,1 3:2,1 3:3,0",
        ["run-1-4"] = "1:0,2 2:0,0 0:1,2 0:1,0",
        ["run-1-5"] = "1:0,2 2:1,2 2:1,1 2:2,2",
        ["run-1-6"] = "1:2,2 2:2,0 3:1,0 3:0,0 4:2,1 0:1,1",
        // two stars: farms joined for food, a second plant for the factories, a fill that keeps offices away,
        // farms clear of the factory's smoke, a forest planted for the last mill, shops paying for wind parks
        ["run-2-1"] = "1:3,4 2:0,0 2:0,1 0:1,0 0:1,1 0:0,2 0:1,2 0:0,3 0:2,0 0:2,1",
        ["run-2-2"] = "1:4,0 5:4,1 5:4,2 5:4,3 5:2,2 5:2,3",
        ["run-2-3"] = "2:0,0 2:0,1 0:0,2 0:0,3 0:0,4 0:1,0 1:4,0 3:1,1 3:1,2 3:1,3 3:1,4 5:3,0 5:3,1 5:3,3 5:3,4 5:4,1 5:4,2 5:4,3 5:4,4",
        ["run-2-4"] = "1:4,5 2:0,0 2:0,1 7:1,0 7:1,1 7:0,2",
        ["run-2-5"] = "1:4,4 12:0,1 11:1,1 12:2,1 12:1,2",
        ["run-2-6"] = "10:0,4 3:1,0 3:0,1 10:4,0 10:4,4",
        // three stars: big offices on three plants, stations doubling the mills, a fill whose homes see only
        // shops, farms and parks, three farms in a row for four apartments, factories only where no shop is
        // beside them, a fourth shop that lifts the hotels' profit
        ["run-3-1"] = "1:2,0 8:0,2 8:0,3 1:3,0 8:1,1 8:1,4 8:2,5 8:3,5 8:4,1 3:4,2",
        ["run-3-2"] = "1:0,2 12:2,1 12:4,1 13:3,1 1:0,3 12:2,4 12:4,4 13:3,4",
        ["run-3-3"] = "3:1,0 3:1,3 3:1,5 1:3,0 3:3,4 5:3,2 5:3,3 1:5,2 5:5,3 5:0,3 5:3,5 2:0,4 2:5,1 2:4,0 2:5,4 2:4,5 " +
                      "6:1,2 6:3,1 6:4,2 6:4,3 5:0,2 5:0,5 5:5,5",
        ["run-3-4"] = "1:4,5 2:1,0 2:1,1 2:1,2 3:0,4 1:4,0 7:0,0 7:0,1 7:0,2 7:0,3",
        ["run-3-5"] = "1:1,0 5:1,2 5:1,4 5:1,6 1:3,0 5:3,2 5:3,4 5:3,6 5:5,0 5:5,2 5:5,4 5:5,6",
        ["run-3-6"] = "1:5,5 2:0,0 2:0,1 3:2,0 3:2,1 3:2,2 9:1,0 9:1,1 1:5,0 3:2,3 9:1,2",
    };

    public static TheoryData<string> PoolLevels => new(Solutions.Keys);

    /// <summary>For every harder level, a plausible play that misses the rule the level is about.</summary>
    public static readonly TheoryData<string, string> WrongPlays = new()
    {
        { "run-2-1", "1:3,4 2:0,0 2:0,3 0:1,0 0:1,1 0:1,2 0:1,3 0:2,0 0:2,1 0:2,3" },              // farms apart: food for five houses only
        { "run-2-2", "5:4,1 5:4,2 5:4,3 5:2,2 5:2,3" },                                          // no second plant: the power runs out
        { "run-2-3", "2:0,0 2:0,1 0:0,2 0:0,3 0:0,4 0:1,0 1:4,0 3:1,1 3:1,2 3:1,3 5:4,4 5:4,3 5:3,4 4:3,0 4:3,1 4:4,1 4:4,2 4:3,3 3:1,4" }, // offices by the road and the plants
        { "run-2-4", "1:4,5 2:0,0 2:0,3 7:1,0 7:1,1 7:1,3" },                                    // farms apart: too little food
        { "run-2-5", "1:4,4 12:0,1 12:2,2 12:1,1" },                                             // mills with no forest beside them
        { "run-2-6", "10:0,4 10:4,0 10:4,4" },                                                   // wind parks only: gold runs out
        { "run-3-1", "1:2,0 4:0,2 4:0,3 4:1,1 4:1,4 1:3,0 4:2,5 4:3,5 4:4,1 4:4,2 4:4,3 3:4,4" }, // small offices earn too little
        { "run-3-2", "1:0,2 12:2,1 12:4,1 12:2,4 12:4,4 1:0,3 11:2,2 12:2,3" },                  // mills without stations
        { "run-3-3", "5:1,0 5:1,2 5:1,3 5:1,5" },                                                // factories beside the homes
        { "run-3-4", "1:4,5 2:1,0 2:1,1 3:0,4 1:4,0 7:0,0 7:0,1 7:0,2 7:0,3" },                  // two farms feed three apartments
        { "run-3-5", "1:1,0 5:2,2 5:2,4 5:4,2 5:4,4" },                                          // factories among the shops
        { "run-3-6", "1:5,5 2:0,0 2:0,1 9:1,0 9:1,1 9:1,2" },                                    // hotels with no shops to visit
    };


    [Theory]
    [MemberData(nameof(PoolLevels))]
    public void A_run_level_is_won_by_its_solution(string levelName)
    {
        var (game, _) = RunGame.Start();
        game.Menu.RunChallenceClick(game.Director.Levels.Get(levelName));
        game.WaitForLevel();
        game.Play(Solutions[levelName]);
        Assert.True(game.Shown("NextLevelScreen"), $"{levelName} was not won; goal reads \"{game.Text("LevelGoal")}\"");
    }

    [Theory]
    [MemberData(nameof(WrongPlays))]
    public void A_harder_run_level_is_not_won_by_a_plausible_wrong_play(string levelName, string play)
    {
        var (game, _) = RunGame.Start();
        game.Menu.RunChallenceClick(game.Director.Levels.Get(levelName));
        game.WaitForLevel();
        Assert.True(Math.Clamp(game.Grid.currentLevelToLoad!.dificultyStars, 1, 3) > 1, $"{levelName} is not one of the harder levels");
        game.TryPlay(play);
        Assert.False(game.Shown("NextLevelScreen"), $"{levelName} was won by \"{play}\"");
    }

    [Fact]
    public void The_pool_holds_six_levels_of_each_class_and_every_one_has_a_solution()
    {
        var (game, _) = RunGame.Start();
        var pool = game.RunScript().allRunLevels;
        Assert.Equal(Solutions.Keys.Order(), pool.Select(l => l.Name).Order());
        foreach (var stars in new[] { 1, 2, 3 })
            Assert.True(pool.Count(l => Math.Clamp(l.dificultyStars, 1, 3) == stars) >= 6, $"fewer than six {stars}-star run levels");
    }
}
