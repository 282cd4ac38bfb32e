/*
 * Plays one level at 100, 200 and 50 percent speed and compares the end results. Start sets up a
 * game and works out how long its board takes at normal speed; the test scales those times to the
 * speed, and Play makes the same builds with its waits divided by the pace. The normal game runs
 * first because the other two must equal its result.
 */
using Tilewright.Flow;
using Tilewright.Level;
using Tilewright.Platform;
using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Flow;

/// <summary>The game speed makes the waits shorter or longer (the board building tile by tile, the judge's pause
/// after a build) and changes nothing else: the same builds win the same level with the same town.</summary>
public class GameSpeedTests
{
    private static (GameHarness game, float buildTime, float tilesTime) Start(int speed)
    {
        var preferences = new MemoryPreferences();
        preferences.SetString(PreferenceKeys.Language, "EN");
        preferences.SetInt(Comfort.GameSpeedKey, speed);
        var game = GameHarness.Game(preferences, fromStartUp: false, startLevel: "world1-1");
        game.Run(GameHarness.Frame);
        var level = game.Grid.currentLevelToLoad!;
        // The board waits one step per cell, so a 4 by 3 level takes 12 times TileStep. The
        // returned times are those of 100 percent, whatever speed was passed in.
        float tiles = level.width * level.height * GridBuilder.TileStep;
        return (game, tiles + GridBuilder.ShowPlayScreenAfter + GridBuilder.ResultsCountAfter, tiles);
    }

    private static (float gold, float food, float energy, float happiness, bool won) Play(GameHarness game, float pace)
    {
        foreach (var step in "1:0,0 2:0,2 0:1,0 0:1,2".Split(' '))
        {
            var p = step.Split(':', ',');
            game.Press(int.Parse(p[0]));
            game.Tap(int.Parse(p[1]), int.Parse(p[2]));
            game.Tap(int.Parse(p[1]), int.Parse(p[2]));
            // Pace 2 waits 0.75 seconds and pace 0.5 waits 3, so the judge's pause has the same
            // share of the wait at each speed.
            game.Run(1.5f / pace);
        }
        game.Run(1.5f / pace);
        var gm = game.GameManager;
        return (gm.TotalGoldCount, gm.currentFood, gm.currentEnergy, gm.currentHappyness, game.Shown("NextLevelScreen"));
    }

    [Fact]
    public void Double_speed_halves_the_waits_half_speed_doubles_them_and_the_game_plays_the_same()
    {
        var (normal, buildTime, _) = Start(100);
        normal.Run(buildTime + 0.3f);
        Assert.True(normal.Grid.doneBuilding);
        var expected = Play(normal, 1);
        // Without this check, three lost games with equal totals would pass the comparisons below.
        Assert.True(expected.won, normal.Describe());

        var (fast, _, _) = Start(200);
        fast.Run(buildTime / 2 + 0.3f);
        Assert.True(fast.Grid.doneBuilding, "at 200 % the board is built in half the time");
        Assert.Equal(expected, Play(fast, 2));

        var (slow, _, tilesTime) = Start(50);
        slow.Run(tilesTime + 0.2f);
        Assert.False(slow.Grid.doneBuilding, "at 50 % the board still builds when it would stand at 100 %");
        // Together with the run above this makes 2 * buildTime + 0.5 seconds, just past the
        // doubled build.
        slow.Run(2 * buildTime - tilesTime + 0.3f);
        Assert.True(slow.Grid.doneBuilding);
        Assert.Equal(expected, Play(slow, 0.5f));
    }
}
