/*
 * Plays one level to its win in a game process, driven by an input script, then judges the run by
 * its exit code and the JSON left in its folder.
 */
using System.Text.Json;

namespace Tilewright.Desktop.Tests.PlayScreen;

/// <summary>world1-1 won in the real window with the keyboard only and with the pad only, by the shipped scripts.</summary>
public class KeyboardAndPadWindowTests
{
    [XvfbFact]
    public void The_keyboard_script_wins_world1_1_in_the_window() => Wins("keys");

    [XvfbFact]
    public void The_pad_script_wins_world1_1_in_the_window() => Wins("pad");

    private static void Wins(string by)
    {
        using var temp = new TempFolder();
        var dir = temp.Path;
        var script = GameProcess.RepoFile($"scripts/win-world1-1-{by}.txt");
        var run = GameProcess.RunIn(dir, true, "--level", "world1-1", "--script", script, "--user-dir", dir);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        // The same suffix names script and result: "keys" runs win-world1-1-keys.txt and expects
        // world1-1-keys.json, so both names must change together.
        using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, $"world1-1-{by}.json")));
        Assert.Equal("win", json.RootElement.GetProperty("state").GetProperty("GameManager").GetProperty("endScreen").GetString());
    }
}
