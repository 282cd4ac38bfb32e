/*
 * Runs the real game on the harbour level with a script and judges it by its exit code and the
 * JSON it leaves in a temporary folder. That folder is passed both to RunIn and as the user
 * folder, so the dumps are looked for there. One run plays to the win; the other only dumps the
 * layout of a small window.
 */
using System.Text.Json;

namespace Tilewright.Desktop.Tests.PlayScreen;

/// <summary>The harbour level in the real window: won through its build menu, with every entry in a small window,
/// and no noise from the sound library in the terminal.</summary>
public class HarbourWindowTests
{
    [XvfbFact]
    public void The_shipped_script_wins_harbour1_1_in_the_window_and_the_terminal_stays_quiet()
    {
        using var temp = new TempFolder();
        var dir = temp.Path;
        var script = GameProcess.RepoFile("scripts/win-harbour1-1.txt");
        var run = GameProcess.RunIn(dir, true, "--level", "harbour1-1", "--script", script, "--user-dir", dir);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "harbour1-1-win.json")));
        Assert.Equal("win", json.RootElement.GetProperty("state").GetProperty("GameManager").GetProperty("endScreen").GetString());
        // ALSA is the Linux sound library, which can print its own messages to the terminal on a
        // machine without a sound device.
        Assert.DoesNotContain("ALSA", run.Errors);
    }

    [XvfbFact]
    public void In_a_640_by_360_window_every_build_entry_and_the_goal_lie_inside_it()
    {
        using var temp = new TempFolder();
        var dir = temp.Path;
        var script = Path.Combine(dir, "look.txt");
        // The wait lets the level come up before its layout is dumped; quit ends the run, so the
        // file can be read.
        File.WriteAllText(script, "wait 8\ndump look.json\nquit\n");
        var run = GameProcess.RunIn(dir, true, "--level", "harbour1-1", "--window", "640x360", "--script", script, "--user-dir", dir);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "look.json")));
        var root = json.RootElement;
        Assert.Equal(new[] { 640, 360 }, root.GetProperty("window").EnumerateArray().Select(e => e.GetInt32()));
        // A rect is x, y, width, height in whole pixels, as the bounds check below uses it. The
        // goal line is a panel and not a button, so it is appended from its own list.
        var rects = root.GetProperty("buttons").EnumerateObject().Where(b => b.Name.StartsWith("Build_", StringComparison.Ordinal))
            .Select(b => (Name: b.Name, r: b.Value.GetProperty("rect").EnumerateArray().Select(e => e.GetInt32()).ToArray()))
            .Append((Name: "GoalLine", r: root.GetProperty("panelRects").GetProperty("GoalLine").GetProperty("rect").EnumerateArray().Select(e => e.GetInt32()).ToArray()))
            .ToList();
        // Assert.All passes on an empty list, so the count must be checked first.
        Assert.Equal(16, rects.Count); // the fifteen entries of a harbour level and the goal line
        Assert.All(rects, x => Assert.True(x.r[0] >= 0 && x.r[1] >= 0 && x.r[0] + x.r[2] <= 640 && x.r[1] + x.r[3] <= 360, $"{x.Name} at {string.Join(",", x.r)}"));
    }
}
