/*
 * Runs the sample town in the real window from a script written by the test, then judges the run
 * by what it left on disk: the JSON dump, the screenshot and the log. The dump is checked twice,
 * for the traffic counts in the state and for the keys of the objects, so traffic that is counted
 * but has no object still fails.
 */
using System.Text.Json;

namespace Tilewright.Desktop.Tests;

/// <summary>The living town in the real window.</summary>
public class TownWindowTests
{
    [XvfbFact]
    public void A_level_with_roads_and_rails_shows_cars_and_trains_after_twenty_seconds()
    {
        using var temp = new TempFolder();
        var dir = temp.Path;
        var dump = Path.Combine(dir, "town.json");
        var shot = Path.Combine(dir, "town.png");
        var script = Path.Combine(dir, "town.txt");
        // Both files must be written before quit, since they are read only after the process has
        // ended.
        File.WriteAllText(script, $"wait 20\nscreenshot {shot}\ndump {dump}\nquit\n");

        var run = GameProcess.Run(true, "--level", "sample-town", "--script", script, "--user-dir", dir);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        var traffic = json.RootElement.GetProperty("state").GetProperty("Traffic");
        Assert.True(traffic.GetProperty("cars").GetInt32() > 0, "no car on the roads");
        Assert.True(traffic.GetProperty("trains").GetInt32() > 0, "no train on the rails");
        var drawn = json.RootElement.GetProperty("objects").EnumerateArray().Select(o => o.GetProperty("key").GetString()).ToList();
        Assert.Contains(drawn, k => k is "car-sedan" or "car-van");
        Assert.Contains("train-loco", drawn);
        Assert.Equal((1280, 720), (PngImage.Read(shot).Width, PngImage.Read(shot).Height));
        Assert.DoesNotContain("No model for visual key", File.ReadAllText(Path.Combine(dir, "tilewright.log")));
    }
}
