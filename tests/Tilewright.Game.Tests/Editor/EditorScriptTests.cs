/*
 * Runs the demo script against a fresh user folder and checks the level file and the state dump it
 * leaves there, so the script must save a playable level and then win it.
 */
using System.Text.Json;
using Tilewright.Platform.Scripting;
using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Editor;

public class EditorScriptTests
{
    private static string RepoFile(string relative)
    {
        // Climbs from the test's output folder to the one holding the solution file, so it works
        // at any build depth. Only the solution file is looked for, not the requested one.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tilewright.slnx"))) return Path.Combine(dir.FullName, relative);
        throw new FileNotFoundException(relative);
    }

    [Fact]
    public void The_demo_script_makes_a_level_saves_it_and_wins_it_from_my_levels()
    {
        using var folder = new EditorFolder();
        var game = GameHarness.Game(tutorial: true, userDir: folder.UserDir);
        var runner = game.RunScript(File.ReadAllText(RepoFile("scripts/editor-make-and-win.txt")), folder.UserDir);

        Assert.True(runner.State == ScriptState.Finished, runner.Error);
        Assert.Equal("1100\n0000\nAAAA\n#003", folder.Read("demo4.txt"));
        using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder.UserDir, "editor-level-won.json")));
        Assert.Equal("win", json.RootElement.GetProperty("state").GetProperty("GameManager").GetProperty("endScreen").GetString());
    }
}
