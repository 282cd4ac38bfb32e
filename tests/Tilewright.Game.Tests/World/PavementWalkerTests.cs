/*
 * Plays a street of three tiles on a real board and checks that walking figures keep arriving,
 * stay apart and repeat under the same seed. Observe does the work: it steps the game frame by
 * frame and folds what it sees into a Watch, on which the tests then assert. The limits come from
 * a freshly made PavementWalkers, so the tests follow its defaults.
 */
using Tilewright.Platform;
using Tilewright.Tests.Harness;
using Tilewright.World;

namespace Tilewright.Tests.World;

/// <summary>The figures of a living street keep coming for the whole level, at a seeded rhythm, without crowding.</summary>
public class PavementWalkerTests
{
    // a living street of three tiles along z: figures of the first walk past the starts of the other two
    private const string Street = "000\nJJJ\n000";

    private sealed record Watch(List<(double at, SceneObject figure)> Arrivals, float LongestEmpty, int MostOfOnePavement, float Closest);

    /// <summary>
    /// A negative clearAt leaves the street alone; otherwise the figures present are destroyed at
    /// the step nearest that time.
    /// </summary>
    private static Watch Observe(ulong seed, float seconds, float clearAt = -1)
    {
        var s = GameHarness.Play(GameHarness.Board(Street), seed: seed);
        var pavements = s.Scene.FindComponents<PavementWalkers>().ToList();
        Assert.Equal(3, pavements.Count);
        var arrivals = new List<(double, SceneObject)>();
        var seen = new HashSet<SceneObject>();
        float empty = 0, longestEmpty = 0, closest = float.MaxValue;
        int most = 0;
        for (float t = 0; t < seconds; t += GameHarness.PlayFrame)
        {
            // t is a running sum of frames and may never equal clearAt exactly, hence the
            // tolerance of half a frame.
            if (clearAt >= 0 && MathF.Abs(t - clearAt) < GameHarness.PlayFrame / 2)
                foreach (var f in pavements.SelectMany(p => p.Figures)) s.Scene.Destroy(f);
            s.Run(GameHarness.PlayFrame);
            var figures = s.Scene.FindComponents<walkscript>().Select(w => w.Object).Where(o => !o.IsDestroyed).ToList();
            // seen.Add is true only when an object first turns up, so a figure is logged once,
            // however long it walks.
            foreach (var f in figures.Where(seen.Add)) arrivals.Add((s.Scene.Time, f));
            empty = figures.Count == 0 ? empty + GameHarness.PlayFrame : 0;
            longestEmpty = MathF.Max(longestEmpty, empty);
            most = Math.Max(most, pavements.Max(p => p.Figures.Count));
            // Pairs are taken across all three pavements, so a figure walking past a neighbouring
            // tile's start is measured too.
            for (int i = 0; i < figures.Count; i++)
                for (int j = i + 1; j < figures.Count; j++)
                    closest = MathF.Min(closest, (figures[i].Position - figures[j].Position).Length());
        }
        return new Watch(arrivals, longestEmpty, most, closest);
    }

    [Theory]
    [InlineData(1UL)]
    [InlineData(4UL)]
    [InlineData(9UL)]
    public void Figures_keep_coming_for_the_whole_level_without_piling_up(ulong seed)
    {
        var defaults = new PavementWalkers();
        var watch = Observe(seed, 400);
        // far more figures than the street's first three walk it, the last of them late in the level
        Assert.True(watch.Arrivals.Count > 12, $"only {watch.Arrivals.Count} figures came");
        Assert.True(watch.Arrivals[^1].at > 340, $"the last figure came at {watch.Arrivals[^1].at:0} s");
        // Emptiness is counted in whole frames, so it can overshoot the longest wait by one.
        Assert.True(watch.LongestEmpty <= defaults.MaxWait + GameHarness.PlayFrame, $"the street stood empty for {watch.LongestEmpty:0.0} s");
        Assert.InRange(watch.MostOfOnePavement, 1, defaults.MaxFigures);
        Assert.True(watch.Closest >= defaults.Spacing - 0.05f, $"two figures came within {watch.Closest:0.00} of each other");
        // the figures come at their own pace, not in step
        var gaps = watch.Arrivals.Zip(watch.Arrivals.Skip(1), (a, b) => Math.Round(b.at - a.at, 1)).Distinct().Count();
        // Arrivals at 1.0, 3.5 and 6.0 s would give one distinct gap, 2.5; at least six are needed
        // here.
        Assert.True(gaps > 5);
    }

    [Fact]
    public void The_same_seed_sends_the_same_figures_at_the_same_times_and_another_seed_does_not()
    {
        static List<double> Times(ulong seed) => Observe(seed, 200).Arrivals.Select(a => Math.Round(a.at, 3)).ToList();
        Assert.Equal(Times(3), Times(3));
        Assert.NotEqual(Times(3), Times(5));
    }

    [Fact]
    public void A_street_whose_figures_were_all_taken_away_gets_new_ones()
    {
        var defaults = new PavementWalkers();
        var watch = Observe(2, 120, clearAt: 60);
        // Figures seen before the clearing are already logged, so only a newly made one can
        // satisfy this.
        Assert.Contains(watch.Arrivals, a => a.at > 60 && a.at <= 60 + defaults.MaxWait + GameHarness.PlayFrame);
    }
}
