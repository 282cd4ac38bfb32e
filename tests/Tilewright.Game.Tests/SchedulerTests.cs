/*
 * Checks the order and timing in which Scheduler resumes coroutines. Starting a routine runs it to
 * its first yield, and from then on time moves solely through Tick, so the tests choose the clock
 * themselves. Most bodies write to a shared log, which shows what ran and in what order.
 */
using System.Collections;
using Tilewright.Platform;

namespace Tilewright.Tests;

public class SchedulerTests
{
    /// <summary>
    /// Logs name0, name1 and so on with a wait after each, then nameend once the last wait is over:
    /// count 2 gives two entries, two waits and the end.
    /// </summary>
    private static IEnumerator Steps(List<string> log, string name, float wait, int count)
    {
        for (int i = 0; i < count; i++)
        {
            log.Add($"{name}{i}");
            yield return Wait.ForSeconds(wait);
        }
        log.Add($"{name}end");
    }

    [Fact]
    public void Timed_waits_resume_only_when_the_clock_reaches_them_and_several_run_at_once()
    {
        var s = new Scheduler();
        var log = new List<string>();
        s.Start(Steps(log, "a", 0.5f, 2));
        s.Start(Steps(log, "b", 0.2f, 2));
        Assert.Equal(new[] { "a0", "b0" }, log);
        s.Tick(0.19f);
        Assert.Equal(2, log.Count);
        s.Tick(0.02f);
        Assert.Equal("b1", log[^1]);
        // The clock goes from 0.21 to 0.51, past both b's second wait and a's first. The log
        // expects a1 ahead of bend although b was due sooner.
        s.Tick(0.3f);
        Assert.Equal(new[] { "a0", "b0", "b1", "a1", "bend" }, log);
        s.Tick(0.5f);
        Assert.Equal("aend", log[^1]);
        Assert.Equal(0, s.PendingCount);
    }

    [Fact]
    public void Stopping_an_owner_stops_its_routines_and_delayed_actions()
    {
        var s = new Scheduler();
        var log = new List<string>();
        var owner = new object();
        s.Start(Steps(log, "a", 1f, 3), owner);
        s.After(0.5f, () => log.Add("late"), owner);
        s.StopAll(owner);
        // Five seconds would cover both the 0.5 s action and a's three 1 s waits, so a lone a0,
        // logged by Start itself, shows that both were dropped.
        s.Tick(5f);
        Assert.Equal(new[] { "a0" }, log);
    }

    [Fact]
    public void Nested_routines_finish_before_the_outer_one_goes_on()
    {
        var s = new Scheduler();
        var log = new List<string>();
        IEnumerator Outer()
        {
            yield return Steps(log, "in", 0.1f, 1);
            log.Add("outer");
        }
        s.Start(Outer());
        Assert.Equal(new[] { "in0" }, log);
        s.Tick(0.1f);
        Assert.Equal(new[] { "in0", "inend", "outer" }, log);
    }

    [Fact]
    public void Next_frame_waits_for_one_tick()
    {
        var s = new Scheduler();
        int n = 0;
        IEnumerator Count() { while (true) { n++; yield return Wait.NextFrame; } }
        s.Start(Count());
        s.Tick(0.016f);
        s.Tick(0.016f);
        // One count comes from Start and one from each of the two ticks.
        Assert.Equal(3, n);
    }
}

public class SchedulerFloatTimingTests
{
    [Theory]
    [InlineData(0.3f, 0.05f, 6)]
    [InlineData(0.6f, 0.05f, 12)]
    [InlineData(0.05f, 0.05f, 1)]
    [InlineData(2f, 1f / 60f, 120)]
    public void A_wait_ends_on_the_frame_that_reaches_it_despite_float_rounding(float wait, float frame, int frames)
    {
        var s = new Scheduler();
        bool done = false;
        System.Collections.IEnumerator Body() { yield return Wait.ForSeconds(wait); done = true; }
        s.Start(Body());
        // Stops one frame short: for 0.3 s at 0.05 s that is five ticks, and the sixth must end
        // the wait. With frames 1 the loop does not run.
        for (int i = 0; i < frames - 1; i++) s.Tick(frame);
        Assert.False(done);
        s.Tick(frame);
        Assert.True(done);
    }
}
