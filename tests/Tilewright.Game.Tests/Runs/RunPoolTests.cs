using Tilewright.Tests.Harness;
using Tilewright.Flow;
using Tilewright.Runs;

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
        ["run-2-1"] = "1:0,3 2:0,0 7:2,2",
        ["run-2-2"] = "1:3,1 8:1,2 8:0,3",
        ["run-2-3"] = "1:0,3 2:0,0 2:1,0 7:3,3 7:3,1",
        ["run-2-4"] = "11:0,2 11:1,0",
        ["run-2-5"] = "10:2,1",
        ["run-2-6"] = "10:0,3 2:0,0 0:2,1 0:2,0",
        ["run-3-1"] = "1:0,3 2:0,0 3:1,2 3:1,1 9:2,1",
        ["run-3-2"] = "1:3,0 2:3,3 14:1,1",
        ["run-3-3"] = "1:0,3 6:2,2 6:2,0",
        ["run-3-4"] = "1:0,3 12:2,2",
        ["run-3-5"] = "1:3,3 12:1,2 12:1,1",
        ["run-3-6"] = "1:3,0 2:3,3 2:2,3 7:0,0 7:0,2",
    };

    public static TheoryData<string> PoolLevels => new(Solutions.Keys);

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
