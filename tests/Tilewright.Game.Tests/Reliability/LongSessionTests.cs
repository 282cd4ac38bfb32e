using Tilewright.Hints;
using Tilewright.Platform;
using Tilewright.Services;
using Tilewright.Solver;

namespace Tilewright.Tests.Reliability;

/// <summary>What a session left open for days keeps: the records kept for tests and diagnostics hold their latest
/// entries only, so the memory stays as it is after the first hour.</summary>
public class LongSessionTests
{
    [Fact]
    public void The_sound_history_keeps_the_latest_clips_only()
    {
        var audio = new AudioService();
        var player = audio.Player("click");
        for (int i = 0; i < 5 * AudioService.HistoryKept; i++)
        {
            player.Clip = "clip" + (i % 7);
            player.Play();
        }

        Assert.InRange(audio.History.Count, AudioService.HistoryKept, 2 * AudioService.HistoryKept);
        Assert.Equal("clip" + ((5 * AudioService.HistoryKept - 1) % 7), audio.History[^1]);
        Assert.Equal("clip" + ((5 * AudioService.HistoryKept - audio.History.Count) % 7), audio.History[0]);
    }

    [Fact]
    public void The_game_service_keeps_its_latest_calls_only()
    {
        var service = new LocalGameServices(null, new MemoryLog(), () => new DateOnly(2026, 1, 1));
        for (int i = 0; i < 5 * LocalGameServices.CallsKept; i++) service.ReportProgress("unknown", i);

        Assert.InRange(service.Calls.Count, LocalGameServices.CallsKept, 2 * LocalGameServices.CallsKept);
        Assert.Equal($"progress unknown {5 * LocalGameServices.CallsKept - 1}", service.Calls[^1]);
    }

    [Theory]
    // a run level's search logs some three hundred lines a press; a gallery level's plays some five hundred sounds
    [InlineData("run-1-1", 5)]
    [InlineData("world4-5", 20)]
    public void The_hints_search_table_keeps_no_growing_log_or_sound_record_over_many_presses(string name, int presses)
    {
        var resources = new FileTextResources(Harness.GameHarness.DataFolder);
        var finder = new HintFinder(resources);
        var level = new SolverTable(resources).Levels.Get(name);
        for (int i = 0; i < presses; i++) finder.Next(level, []);

        var services = finder.Table!.Services;
        Assert.InRange(((MemoryLog)services.Log).Lines.Count, 1, 128);
        Assert.InRange(services.Audio.History.Count, 1, 2 * AudioService.HistoryKept);
    }
}
