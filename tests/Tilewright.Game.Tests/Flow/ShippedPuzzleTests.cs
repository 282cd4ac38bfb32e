/*
 * Proves that the shipped levels can be won, by playing a written solution for each one in a
 * headless game. The theory takes one row at a time: it starts the level, makes the builds in
 * order, checks after each that the game is not lost, and expects the win screen at the end. The
 * fact below it reads those same rows back by reflection and compares them with the levels the
 * solver lists as shipped. A new level outside the tutorial therefore needs a row here before the
 * tests pass.
 */
using Tilewright.Flow;
using Tilewright.Platform;

using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Flow;

/// <summary>Every level the game ships outside the tutorial (gallery, extra sets, run pool) can be won by playing
/// it: each row is a solution (menu index:x,z). The tutorial's puzzles are won inside their lessons.</summary>
public class ShippedPuzzleTests
{
    /// <summary>
    /// A row holds the level name and its builds, separated by spaces. For world1-1 the text "1:0,0
    /// 2:0,2 0:1,0 0:1,2" means menu index 1 at x 0, z 0, then index 2 at 0,2, then index 0 at 1,0
    /// and at 1,2. The builds are made in the written order and the game is judged between them, so
    /// sorting or regrouping a row can turn a win into a loss. The separators are fixed: a double
    /// space would give an empty step, which int.Parse rejects.
    /// </summary>
    [Theory]
    [InlineData("world1-1", "1:0,0 2:0,2 0:1,0 0:1,2")]
    [InlineData("world1-2", "1:0,1 2:1,0 2:1,1 2:2,0")]
    [InlineData("world1-3", "1:0,2 3:2,2 3:3,3")]
    [InlineData("world1-4", "6:0,0 1:0,1 3:0,3 3:1,0 3:1,2")]
    [InlineData("world1-5", "1:0,0 3:0,2 5:1,0 3:0,3")]
    [InlineData("world1-6", "6:0,0 1:0,1 3:1,0 2:1,2 5:2,1 3:2,0 3:0,2 6:1,1")]
    [InlineData("world1-7", "6:0,0 1:0,1 3:0,3 2:0,4 0:1,0 0:0,2 2:1,1 0:1,2")]
    [InlineData("world1-8", "1:0,0 4:0,2 4:0,3 4:0,4")]
    [InlineData("world1-9", "6:0,0 1:0,1 2:1,0 3:1,2 3:2,0 4:2,1 2:0,2 4:1,1")]
    [InlineData("world1-10", "1:0,0 2:0,2 0:0,3 0:1,2 3:0,4 2:0,1 0:0,5 0:1,0")]
    [InlineData("world1-11", "1:0,0 3:0,2 5:0,4 5:0,5 5:1,0 3:1,2")]
    [InlineData("world1-12", "6:0,0 1:0,1 2:1,0 3:1,2 3:2,0 4:2,1 3:2,2 3:3,3 3:3,4 1:4,5 4:4,3 3:5,3 3:5,4 2:0,2 0:1,1 0:3,5 6:4,4 5:5,5")]
    [InlineData("world2-1", "1:0,0 4:2,2 4:3,3")]
    [InlineData("world2-2", "1:0,0 2:3,2 2:3,3 0:2,0 0:0,3 0:1,3")]
    [InlineData("world2-3", "1:0,3 5:2,2 5:2,3")]
    [InlineData("world3-1", "1:0,1 2:0,3 7:1,0")]
    [InlineData("world3-2", "1:0,1 8:2,2 8:3,3")]
    [InlineData("world3-3", "1:0,0 2:0,3 2:1,3 7:3,0 7:3,2")]
    [InlineData("world4-1", "1:0,0 2:0,3 3:1,1 3:1,2 9:2,2")]
    [InlineData("world4-2", "1:0,0 2:0,3 14:2,1")]
    [InlineData("world4-3", "1:0,0 6:2,1 6:2,3")]
    [InlineData("world5-1", "1:0,0 2:0,2 0:1,0 0:1,2")]
    [InlineData("world5-2", "1:0,0 2:1,0 2:1,1 2:2,0")]
    [InlineData("world5-3", "1:2,0 2:2,2 3:1,2 3:0,2 4:2,1 0:1,1")]
    [InlineData("world6-1", "11:0,0 11:1,2")]
    [InlineData("world6-2", "10:1,1")]
    [InlineData("world6-3", "10:0,0 2:0,3 0:2,2 0:2,3")]
    [InlineData("world7-1", "1:3,3 12:1,2")]
    [InlineData("world7-2", "1:3,3 13:0,1")]
    [InlineData("world7-3", "1:3,0 12:1,1 12:1,2")]
    [InlineData("harbour1-1", "1:3,3 2:3,0 0:1,1 0:1,2")]
    [InlineData("harbour1-2", "1:3,3 3:1,1 3:2,2 3:1,3")]
    [InlineData("harbour1-3", "11:2,0 11:3,3")]
    [InlineData("world2-4", "1:0,0 3:0,2 3:0,3 3:2,0")]
    [InlineData("world2-5", "6:0,0 1:0,1 3:1,0 2:1,2 5:3,0 5:3,1 3:4,0 2:0,2 0:4,1 0:1,1")]
    [InlineData("world2-6", "6:0,0 1:0,1 3:0,3 2:0,4 0:4,0 0:4,1 2:4,2 0:4,3")]
    [InlineData("world2-7", "1:1,0 3:1,2 5:1,4 5:2,0 3:2,2")]
    [InlineData("world2-8", "1:0,0 5:0,1 5:0,2 5:0,3")]
    [InlineData("world2-9", "6:0,0 1:0,1 2:2,0 3:2,1 3:2,2 3:2,3 3:3,0 3:3,1 3:3,2 1:5,0 5:5,1 3:3,3")]
    [InlineData("world2-10", "6:0,0 1:0,1 3:0,3 2:0,4 0:0,5 0:0,2 2:1,0 0:1,2 0:1,3")]
    [InlineData("world2-11", "1:0,0 3:0,2 5:0,4 5:0,5 5:0,6 5:2,0 3:2,2")]
    [InlineData("world2-12", "6:0,0 1:0,1 4:0,3 4:0,4 4:0,5 4:0,6")]
    [InlineData("world3-4", "1:0,0 8:0,2 8:0,3 8:0,4")]
    [InlineData("world3-5", "6:0,0 1:0,1 8:0,3 2:0,4 7:1,0 2:0,2 7:1,2")]
    [InlineData("world3-6", "6:0,0 1:0,1 2:1,0 8:1,2 3:2,0 3:2,1 2:0,2 6:1,1")]
    [InlineData("world3-7", "1:0,0 8:0,2 8:0,3 3:0,4")]
    [InlineData("world3-8", "6:0,0 1:0,1 8:0,3 2:0,4 7:0,5 2:0,2 7:1,0 1:2,1 8:1,2 2:1,3 7:1,4")]
    [InlineData("world3-9", "1:0,0 8:0,2 8:0,3 8:0,4 8:0,5")]
    [InlineData("world3-10", "6:0,0 1:0,1 2:0,3 8:1,0 3:1,2 2:0,2 0:1,3 1:2,1 3:2,0 0:4,3 3:4,4 2:1,1 3:4,5 3:4,6 3:5,3 3:2,2 3:5,4 3:5,5 3:5,6 3:6,4 3:6,5 6:6,6")]
    [InlineData("world3-11", "6:0,0 1:0,1 8:0,3 2:0,4 7:0,5 2:0,2 7:0,6 1:1,0 8:1,2 2:1,3 7:1,4 8:1,6 2:1,1 7:2,1")]
    [InlineData("world3-12", "1:0,0 8:0,2 8:0,3 3:0,4")]
    [InlineData("world4-4", "6:0,0 6:0,1 6:0,2")]
    [InlineData("world4-5", "6:0,0 1:0,1 8:0,3 2:0,4 8:1,0 9:1,2")]
    [InlineData("world4-6", "6:0,0 1:0,1 2:1,0 8:1,2 3:2,0 2:0,2 0:2,1 0:3,0 3:1,1")]
    [InlineData("world4-7", "6:0,0 1:0,1 8:0,3 2:0,4 14:1,0")]
    [InlineData("world4-8", "6:0,0 1:0,1 2:0,3 8:0,4 9:0,5 2:0,2 3:1,0 9:1,2")]
    [InlineData("world4-9", "1:0,0 8:0,2 8:0,3 3:0,4")]
    [InlineData("world4-10", "6:0,0 1:0,1 2:0,3 3:1,0 3:1,2 2:0,2 0:1,1 0:1,3 1:4,4 4:2,0 3:2,1 3:2,2 3:4,5 3:4,6 3:5,3 3:5,4 3:5,5 3:5,6 3:6,3 3:6,4 3:6,5 3:6,6")]
    [InlineData("world4-11", "6:0,0 1:0,1 2:0,3 8:0,4 9:0,5 2:0,2 3:0,6 9:0,7")]
    [InlineData("world4-12", "6:0,0 1:0,1 2:0,3 14:1,0 8:0,4 9:0,5")]
    [InlineData("world5-4", "6:0,0 1:0,1 3:0,3 3:1,0 3:1,2")]
    [InlineData("world5-5", "1:0,0 3:0,2 5:1,0 3:0,3")]
    [InlineData("world5-6", "6:0,0 1:0,1 2:1,0 3:1,2 3:2,0 4:2,1 2:0,2 4:1,1")]
    [InlineData("world5-7", "6:0,0 1:0,1 3:0,3 2:0,4 0:1,0 0:0,2 2:1,1 0:1,2")]
    [InlineData("world5-8", "1:0,1 2:0,3 2:0,2 2:0,4 2:1,0")]
    [InlineData("world5-9", "6:0,0 1:0,1 2:1,0 3:1,2 3:2,0 3:2,1 2:0,2 0:1,1")]
    [InlineData("world5-10", "1:0,0 2:0,2 0:0,3 0:1,2 3:0,4 2:0,1 0:0,5 0:1,0")]
    [InlineData("world5-11", "1:0,0 3:0,2 5:0,4 5:0,5 5:1,0 3:1,2")]
    [InlineData("world5-12", "6:0,0 1:0,1 2:1,0 3:1,2 3:2,0 3:2,1 3:2,2 3:3,3 3:3,4 1:4,5 4:4,3 3:5,3 3:5,4 2:0,2 0:1,1 0:3,5 4:4,4 6:5,5")]
    [InlineData("world6-4", "11:0,0 11:0,1 11:0,2")]
    [InlineData("world6-5", "10:0,0 2:0,1 0:0,2 0:1,1 2:0,3 0:0,4")]
    [InlineData("world6-6", "10:0,0 2:0,1 3:0,2 3:1,1 10:2,0 4:1,2 11:1,0 2:2,1")]
    [InlineData("world6-7", "10:0,0 10:0,1")]
    [InlineData("world6-8", "11:0,0 11:0,1 1:0,2 3:0,4 11:0,3 5:0,5 11:1,0")]
    [InlineData("world6-9", "1:0,0 3:0,2 5:0,4 5:0,5 3:1,1")]
    [InlineData("world6-10", "10:0,0 2:0,1 3:0,2 6:0,3 3:1,1 1:1,3 4:2,0 3:2,1 3:2,2 3:4,4 3:4,5 3:4,6 3:5,3 3:5,4 3:5,5 1:6,6 4:6,3 3:6,4 2:1,0 0:1,2 0:5,6 4:6,5")]
    [InlineData("world6-11", "10:0,0 2:0,1 0:0,2 0:1,1 3:0,3 1:0,5 2:0,4 0:1,2 0:1,3")]
    [InlineData("world6-12", "10:0,0 11:0,1 11:0,2 3:0,3 2:0,4 5:0,6 10:1,0")]
    [InlineData("world7-4", "10:0,0 10:0,1 10:0,2")]
    [InlineData("world7-5", "1:0,0 12:1,2 12:2,1")]
    [InlineData("world7-6", "10:1,0 12:1,1 13:0,1")]
    [InlineData("world7-7", "10:0,0 2:0,1 3:0,2 6:1,1 3:1,2 1:2,0 4:4,3 3:4,4 3:4,5 3:5,3 3:5,4 3:5,5 2:1,0 5:2,1")]
    [InlineData("world7-8", "1:0,0 3:0,2 5:0,4 5:0,5 3:1,2")]
    [InlineData("world7-9", "10:0,0 10:0,1 3:0,3 2:0,2 0:0,4 0:1,2")]
    [InlineData("world7-10", "10:1,0 3:1,2 1:5,5 13:6,6 13:0,1")]
    [InlineData("world7-11", "10:0,0 2:0,1 6:0,2 3:0,3 1:1,2 3:2,0 3:2,1 3:5,4 3:5,5 3:5,6 3:5,7 3:6,3 3:6,4 3:6,5 3:6,6 1:7,7 4:7,4 3:7,5 2:1,0 0:1,1 0:1,3 4:2,2 6:6,7 4:7,6")]
    [InlineData("world7-12", "1:1,0 3:1,1 5:1,3 5:1,4 5:1,5 5:1,6 3:1,7")]
    [InlineData("harbour1-4", "10:0,2 4:0,4 4:1,3 4:1,4")]
    [InlineData("harbour1-5", "10:1,0 2:1,1 3:2,1 3:2,2 10:3,0 4:1,2 11:2,0 2:3,1")]
    [InlineData("harbour1-6", "10:0,2 2:0,3 0:0,4 0:1,3 5:1,0 1:1,1 8:1,5 2:0,5 0:1,4")]
    [InlineData("harbour1-7", "1:0,3 8:0,5 8:1,4")]
    [InlineData("harbour1-8", "10:0,2 2:0,3 3:0,4 9:0,5")]
    [InlineData("harbour1-9", "10:1,0 2:1,1 3:1,3 6:1,2 3:2,1 1:3,0 4:2,2 3:2,3 3:3,2 2:2,0 0:3,1")]
    [InlineData("harbour1-10", "1:0,2 12:1,1 12:1,6")]
    [InlineData("harbour1-11", "10:0,3 2:0,4 7:0,5 3:0,6 1:1,0 2:1,1 7:1,4")]
    [InlineData("harbour1-12", "1:0,3 8:0,5 8:0,6 8:0,7 3:1,4")]
    [InlineData("valley1-1", "1:0,0 2:1,1 0:1,2 0:2,1")]
    [InlineData("valley1-2", "6:0,0 1:0,1 2:1,0 8:1,2 3:2,0 3:2,1 2:0,2 0:3,0 0:1,1")]
    [InlineData("valley1-3", "1:0,1 3:0,3 3:1,2 3:1,3")]
    [InlineData("valley1-4", "1:0,0 8:0,3 3:0,4")]
    [InlineData("valley1-5", "1:0,1 2:1,0 0:1,2 0:2,0 8:2,1 2:0,2 0:2,2")]
    [InlineData("valley1-6", "6:0,0 1:0,1 2:0,4 8:0,5 3:1,0 2:1,1 0:1,4 1:2,1 3:1,5 0:2,0 3:2,2 2:2,3 3:2,4 3:2,5 3:3,2 3:3,3 3:4,2 3:4,3")]
    [InlineData("valley1-7", "1:0,1 8:0,3 8:0,4")]
    [InlineData("valley1-8", "1:0,1 2:1,0 8:1,2 9:2,0")]
    [InlineData("valley1-9", "6:0,0 1:0,1 2:0,5 3:0,6 3:0,7 2:0,2 0:1,0 0:1,2 1:2,1 4:1,5 3:1,1 3:1,6 3:1,7 3:2,3 3:2,5 3:2,6 3:2,7 3:3,3 3:3,4 3:4,3 3:4,4 6:2,0 4:2,2")]
    [InlineData("valley1-10", "1:0,1 2:0,3 7:1,0 8:1,2 2:0,2 7:1,3")]
    [InlineData("valley1-11", "1:0,0 8:0,2 8:0,3 8:0,4 3:1,1")]
    [InlineData("valley1-12", "1:0,1 2:0,3 14:1,0 8:0,4 9:0,5")]
    [InlineData("run-1-1", "1:0,0 2:0,2 0:1,2 0:1,1")]
    [InlineData("run-1-2", "1:0,1 2:1,0 3:1,2 2:0,2 2:1,1")]
    [InlineData("run-1-3", "1:0,0 3:1,1 3:1,2")]
    [InlineData("run-1-4", "1:0,0 2:0,2 0:1,2 0:1,1")]
    [InlineData("run-1-5", "1:0,1 2:1,0 3:1,2 2:0,2 2:1,1")]
    [InlineData("run-1-6", "6:0,0 1:1,0 2:2,1 3:2,2 3:1,1 6:2,0")]
    [InlineData("run-2-1", "1:0,1 3:0,3 2:0,4 0:1,0 0:0,2 2:1,1 0:1,2 0:1,3 5:2,0 1:2,4 5:2,3 2:1,4 0:2,1 0:3,0 2:3,1 0:3,2")]
    [InlineData("run-2-2", "3:1,2 5:1,0 5:2,0 1:2,1 5:2,3 5:4,0")]
    [InlineData("run-2-3", "2:0,0 3:0,1 6:0,2 3:0,3 3:0,4 1:1,2 3:1,0 3:1,1 3:1,4 3:3,0 3:3,4 3:4,0 3:4,1 3:4,3 3:4,4 0:4,2 2:1,3 0:3,1 6:3,3")]
    [InlineData("run-2-4", "1:0,0 2:0,2 7:0,3 2:0,4 7:0,5 3:1,1 1:2,0 2:0,1 7:1,2")]
    [InlineData("run-2-5", "1:0,1 12:2,3 12:3,2 12:3,4")]
    [InlineData("run-2-6", "10:0,3 10:0,4 3:0,1 3:1,0 10:3,0")]
    [InlineData("run-3-1", "1:3,0 8:0,2 8:0,3 3:1,1 1:3,5 8:1,4 8:2,0 8:2,5 8:4,1 3:4,4")]
    [InlineData("run-3-2", "1:0,2 3:0,3 5:2,0 5:2,1 5:2,2 5:2,3 5:2,4 3:4,0")]
    [InlineData("run-3-3", "3:0,4 6:0,2 3:0,3 1:3,0 4:0,5 3:1,0 3:1,2 3:1,3 3:1,5 3:3,1 3:3,2 3:3,3 1:3,5 4:3,4 3:4,2 3:4,3 3:4,0 3:5,2 3:5,3 3:5,4 3:4,5 3:5,5 2:5,1")]
    [InlineData("run-3-4", "1:0,0 2:0,2 7:0,3 2:0,4 7:0,5 3:1,1 1:3,0 2:0,1 7:1,2 2:1,0 7:1,4")]
    [InlineData("run-3-5", "1:1,0 3:1,2 5:1,4 5:1,6 1:3,0 5:3,2 5:3,4 5:3,6 5:5,0 5:5,2 5:5,4 3:5,6")]
    [InlineData("run-3-6", "1:0,1 2:0,3 8:0,4 9:0,5 2:0,2 3:1,0 3:1,2 1:2,1 9:1,3 8:1,4 2:1,1 9:1,5")]
    public void A_shipped_puzzle_is_won_by_its_solution(string levelName, string solution)
    {
        // Each row gets its own empty store, so no stored progress passes from one level to
        // another and the rows can run in any order.
        var prefs = new MemoryPreferences();
        prefs.SetString(PreferenceKeys.Language, "EN");
        // Starting past the start-up scene keeps the language set above; a start through it wipes
        // a store that does not yet carry the new-start mark.
        var game = GameHarness.Game(prefs, fromStartUp: false);
        // One frame runs first so that the main scene has been updated once before the test uses
        // its menu.
        game.Run(GameHarness.Frame);
        var level = game.Director.Levels.Get(levelName);
        // The level is started as a run challenge and not through its gallery slot, so no earlier
        // puzzle has to be solved first. This lets one path serve gallery levels, extra sets and
        // the run pool: world7-12 and run-3-6 both start over a store without progress.
        game.Menu.RunChallenceClick(level);
        // The board is built over time, so the first build has to wait until the level stands.
        game.WaitForLevel();

        // Each step is split at the colon and the comma into three numbers. "14:2,1" becomes 14, 2
        // and 1, which calls Build(14, 2, 1); a menu index may have more than one digit.
        foreach (var step in solution.Split(' '))
        {
            var parts = step.Split(':', ',');
            game.Build(int.Parse(parts[0]), int.Parse(parts[1]), int.Parse(parts[2]));
            // Checking after every build makes the failure name the step that lost the level,
            // together with the reason on the game over screen. With a check only at the end, a
            // loss in the middle would show up as a missing win and the guilty step would have to
            // be searched for.
            Assert.False(game.Shown("GameoverScreen"), $"{levelName} was lost at {step}: {game.Text("GameoverText")}");
        }
        // The win screen does not have to be up at once after the last build, so the game gets one
        // more second before the check.
        game.Run(1f);

        // The goal text in the message shows what the level still asks for, which helps when a
        // level was changed and its row no longer fits.
        Assert.True(game.Shown("NextLevelScreen"), $"{levelName} was not won; goal reads \"{game.Text("LevelGoal")}\"");
    }

    /// <summary>
    /// Guards the rows above against levels added later: a shipped level without a solution fails
    /// here by name, although no theory row would mention it.
    /// </summary>
    [Fact]
    public void Every_shipped_level_has_a_stored_win()
    {
        var resources = new FileTextResources(GameHarness.DataFolder);
        // The level list is read from the data folder the harness names and is not repeated in
        // this test, so a level added to the data turns up here by itself.
        var groups = Tilewright.Solver.ShippedLevels.Groups(resources, new Tilewright.Level.LevelLibrary(resources, Tilewright.Level.TemplateFactory.Load(resources)));
        // Collects the first argument, the level name, of each InlineData on the theory. An
        // InlineData attribute yields exactly one row and does not use the method passed to
        // GetData, so null will do. The nameof keeps the lookup tied to the theory when it is
        // renamed; the level name must stay the first argument.
        var stored = typeof(ShippedPuzzleTests).GetMethod(nameof(A_shipped_puzzle_is_won_by_its_solution))!
            .GetCustomAttributes(typeof(InlineDataAttribute), false).Cast<InlineDataAttribute>()
            .Select(a => (string)a.GetData(null!).First()[0]).ToList();

        // Tutorial levels are left out because they are won inside their lessons and have no row
        // here; the last check of this test covers them.
        var shipped = groups.Where(g => g.Kind != Tilewright.Solver.LevelGroupKind.Tutorial).SelectMany(g => g.Levels).ToList();
        // An empty or missing run pool would add nothing to the shipped list, and the comparison
        // below would pass without having looked at it. This makes sure there is something to
        // compare.
        Assert.Contains(groups, g => g.Kind == Tilewright.Solver.LevelGroupKind.RunPool && g.Levels.Count > 0);
        // What is left after taking away the stored names are the shipped levels without a row,
        // and a failure lists them.
        Assert.Empty(shipped.Except(stored));
        // A level may have one row only. With two rows for the same name among three, the count is
        // 3 but the distinct count is 2, and the test fails.
        Assert.Equal(stored.Count, stored.Distinct().Count());
        // Compares the counts only: adding a tutorial puzzle without adding its solution makes the
        // two lengths differ.
        Assert.Equal(Tilewright.Tutorial.TutorialSceneBuilder.PuzzleNames.Length, Tests.Tutorial.TutorialSolutions.Puzzles.Length);
    }
}
