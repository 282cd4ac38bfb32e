/*
 * Checks which scene's managers the static instance properties of GameManager and BuildManager
 * give back. Each test plays games through GameHarness and compares the instance by reference with
 * the manager the game itself holds. The answer hangs on the scene last built, ticked or entered
 * on the current thread, so the order of calls inside a test is the thing under test.
 */
using Tilewright.Economy;
using Tilewright.Hints;
using Tilewright.Solver;
using Tilewright.Tests.Harness;
using Tilewright.Tests.Solver;

namespace Tilewright.Tests;

/// <summary>A shared component's <c>instance</c> is the one of the scene being ticked or built on the thread.</summary>
public class SceneInstanceTests
{
    [Fact]
    public void Two_games_on_two_threads_each_see_their_own_managers()
    {
        using var bothBuilt = new Barrier(2);
        var seen = new (GameManager Mine, GameManager Seen, BuildManager MineBuild, BuildManager SeenBuild)[2];
        var threads = Enumerable.Range(0, 2).Select(i => new Thread(() =>
        {
            var game = GameHarness.Play(i == 0 ? "world1-1" : "world1-2");
            // the other thread has built its scene too: a static written by Awake would now be the other's
            bothBuilt.SignalAndWait();
            game.Build(1, 0, 0);
            seen[i] = (game.GameManager, GameManager.instance, game.BuildManager, BuildManager.instance);
        })).ToList();
        threads.ForEach(t => t.Start());
        // Both threads must end before seen is read. Each writes only its own slot, so the array
        // needs no lock.
        threads.ForEach(t => t.Join());

        Assert.NotSame(seen[0].Mine, seen[1].Mine);
        foreach (var s in seen)
        {
            Assert.Same(s.Mine, s.Seen);
            Assert.Same(s.MineBuild, s.SeenBuild);
        }
    }

    [Fact]
    public void Outside_any_scene_the_last_one_used_on_the_thread_answers()
    {
        var first = GameHarness.Play("world1-1");
        var second = GameHarness.Play("world1-2");
        Assert.Same(second.GameManager, GameManager.instance);

        first.Run(0.1f);

        Assert.Same(first.GameManager, GameManager.instance);
        using (second.Scene.Enter())
        {
            // Scopes nest: closing the inner one brings back the second scene, which the outer one
            // entered.
            using (first.Scene.Enter()) Assert.Same(first.GameManager, GameManager.instance);
            Assert.Same(second.GameManager, GameManager.instance);
        }
        // Closing the outer scope does not bring back the first scene, though it answered just
        // before that scope opened.
        Assert.Same(second.GameManager, GameManager.instance);
    }

    [Fact]
    public void A_hint_searched_from_inside_the_game_leaves_the_game_its_own_managers()
    {
        var game = HintTests.World1_1WithHints();
        var resources = new FixtureLevels();

        var hint = new HintFinder(resources).Next(new SolverTable(resources).Levels.Get("fixture-order"), [("Energy", 0, 1)]);

        Assert.NotNull(hint);
        Assert.Same(game.GameManager, GameManager.instance);
        Assert.Same(game.BuildManager, BuildManager.instance);
    }
}
