/*
 * Checks how LevelRunScript.setupNewRunList fills currentRunList from pools of known size. Run
 * builds a script whose pool has a chosen number of levels per difficulty, and the tests then draw
 * repeatedly and look at the run and at what is left in the star lists. Draws share state: each
 * takes levels out of those lists until they have to be refilled.
 */
using Tilewright.Level;
using Tilewright.Platform;
using Tilewright.Runs;

namespace Tilewright.Tests.Runs;

/// <summary>How a run draws its levels out of the three difficulty lists.</summary>
public class RunDrawTests
{
    /// <summary>
    /// Needs three counts, for one, two and three stars.
    /// </summary>
    private static LevelRunScript Run(params int[] perClass)
    {
        var scene = new Scene("draw", GameServices.ForTests(3));
        var run = scene.CreateObject("run").AddComponent(new LevelRunScript());
        for (int stars = 1; stars <= 3; stars++)
            for (int i = 0; i < perClass[stars - 1]; i++)
                run.allRunLevels.Add(new levelScriptable { Name = $"s{stars}-{i}", dificultyStars = stars == 1 ? 0 : stars == 3 ? 5 : 2 });
        scene.Start();
        return run;
    }

    private static int Stars(levelScriptable l) => Math.Clamp(l.dificultyStars, 1, 3);

    [Fact]
    public void Runs_take_levels_out_of_their_lists_and_use_up_the_pool_before_repeating()
    {
        var run = Run(6, 6, 6);
        var seen = new List<string>();
        for (int r = 0; r < 3; r++)
        {
            run.setupNewRunList();
            Assert.Equal(new[] { 1, 1, 2, 2, 3, 3 }, run.currentRunList.Select(Stars));
            seen.AddRange(run.currentRunList.Select(l => l.Name));
            // A run takes two levels of each class, so the six one-star levels go down to 4, 2 and
            // 0.
            Assert.Equal(4 - 2 * r, run.oneStar.Count);
        }
        Assert.Equal(18, seen.Distinct().Count());
        // the fourth run finds the lists empty and refills them
        run.setupNewRunList();
        Assert.Equal(6, run.currentRunList.Count);
        Assert.Equal(4, run.threeStar.Count);
    }

    [Theory]
    [InlineData(false, 6)]
    [InlineData(true, 5)]
    public void A_pool_of_two_a_class_gives_every_run_all_of_it(bool noMercy, int count)
    {
        var run = Run(2, 2, 2);
        run.noMercy = noMercy;
        for (int r = 0; r < 3; r++)
        {
            run.setupNewRunList();
            Assert.Equal(count, run.currentRunList.Count);
            // A no mercy run draws one easy level instead of two, which makes five levels in place
            // of six.
            Assert.Equal(noMercy ? 1 : 2, run.currentRunList.Count(l => Stars(l) == 1));
            Assert.Equal(run.currentRunList.Select(Stars).Order(), run.currentRunList.Select(Stars));
        }
    }

    [Fact]
    public void A_pool_short_of_a_class_gives_what_it_has_and_an_empty_pool_starts_no_run()
    {
        var run = Run(2, 1, 2);
        run.setupNewRunList();
        // The missing second two-star level is not made up from another class, so the run has five
        // levels.
        Assert.Equal(new[] { 1, 1, 2, 3, 3 }, run.currentRunList.Select(Stars));

        var empty = Run(0, 0, 0);
        Assert.False(empty.startRun());
        Assert.False(empty.isActive);
    }
}
