/*
 * Runs the built game as a process of its own with input it cannot use, and checks the exit code
 * together with the text on the error stream.
 */
namespace Tilewright.Desktop.Tests;

/// <summary>Game data or scripts that cannot be used stop the game with a message and the promised exit code.</summary>
public class BrokenDataTests
{
    [Fact]
    public void A_truncated_templates_file_shows_the_error_and_exits_5()
    {
        using var temp = new TempFolder();
        var game = Path.Combine(temp.Path, "game");
        // The damage is done to a copy, because the other tests start the build that GameDll
        // points to.
        TempFolder.CopyTree(Path.GetDirectoryName(GameProcess.GameDll)!, game);
        var templates = Path.Combine(game, "data", "templates.json");
        var text = File.ReadAllText(templates);
        // A third of a JSON document leaves its outermost bracket open, so parsing it must fail.
        File.WriteAllText(templates, text[..(text.Length / 3)]);

        var start = new System.Diagnostics.ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { Path.Combine(game, "Tilewright.Desktop.dll"), "--user-dir", Path.Combine(temp.Path, "user") }) start.ArgumentList.Add(a);
        using var process = System.Diagnostics.Process.Start(start)!;
        var errors = process.StandardError.ReadToEnd();
        Assert.True(process.WaitForExit(300_000), "the game did not stop");

        Assert.Equal(5, process.ExitCode);
        Assert.Contains("templates.json, line", errors);
    }

    [Fact]
    public void A_script_that_presses_a_key_with_no_name_is_refused_before_the_window_opens()
    {
        using var temp = new TempFolder();
        var script = Path.Combine(temp.Path, "keys.txt");
        File.WriteAllText(script, "wait 1\nkey Escpae\n");
        var run = GameProcess.Run(false, "--script", script, "--user-dir", temp.Path);
        Assert.Equal(4, run.ExitCode);
        Assert.Contains("line 2", run.Errors);
        Assert.Contains("\"Escpae\" is not a key name", run.Errors);
    }
}
