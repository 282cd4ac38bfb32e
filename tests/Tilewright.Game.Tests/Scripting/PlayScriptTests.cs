/*
 * Plays script files and short inline scripts on the real play-build level without a window.
 * GameHarness builds the level, ScriptParser turns text into commands, and HeadlessHost runs them
 * against the session's scene and hands back a runner whose state, error and notes are checked.
 * RepoFile finds the scripts by walking up from the test binaries, so the tests need the
 * repository around them.
 */
using System.Text.Json;
using Tilewright.Flow;
using Tilewright.Platform.Scripting;

namespace Tilewright.Tests.Scripting;

/// <summary>The repository's scripts played headless against the shipped data.</summary>
public class PlayScriptTests
{
    private static string RepoFile(string relative)
    {
        // Climbs from the output folder to the root. A folder counts only if it holds both the
        // solution file and the wanted file, so a copy lying in a build folder is passed over.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, relative);
            if (File.Exists(Path.Combine(dir.FullName, "Tilewright.slnx")) && File.Exists(path)) return path;
        }
        throw new FileNotFoundException(relative);
    }

    /// <summary>A level as the economy's tests play it: the shipped data, the grid built and counting.</summary>
    private static PlaySession Start(string level) => Tilewright.Tests.Harness.GameHarness.Play(level).PlaySession;

    [Fact]
    public void The_shipped_scripts_write_beside_where_they_are_run()
    {
        var folder = Path.GetDirectoryName(RepoFile("scripts/win-play-build.txt"))!;
        // Covers every .txt script in the folder, not just the one used to find it. The first
        // argument of screenshot and dump is the path written.
        var written = Directory.GetFiles(folder, "*.txt")
            .SelectMany(f => ScriptParser.Parse(File.ReadAllText(f)).Where(c => c.Name is "screenshot" or "dump")
                .Select(c => (script: Path.GetFileName(f), path: c.Args[0])))
            .ToList();
        // Assert.All passes on an empty list, so a search that found nothing has to fail here.
        Assert.NotEmpty(written);
        Assert.All(written, w => Assert.False(Path.IsPathRooted(w.path) || w.path.Contains(".."), $"{w.script} writes to {w.path}"));
    }

    [Fact]
    public void The_shipped_script_wins_its_level_and_dumps_the_economy()
    {
        var session = Start("play-build");
        // The random suffix keeps runs apart. The folder is not created here, so a run that fails
        // before its dump leaves nothing to delete, hence the check in the finally block.
        var dir = Path.Combine(Path.GetTempPath(), "tw-script-" + Guid.NewGuid().ToString("N")[..8]);
        try
        {
            var runner = new ScriptRunner(ScriptParser.Parse(File.ReadAllText(RepoFile("scripts/win-play-build.txt")))) { BaseDirectory = dir };
            new HeadlessHost(session.Scene).Run(runner);

            // Checked before the dump is read, so a stopped script reports its own error rather
            // than a missing file.
            Assert.True(runner.State == ScriptState.Finished, runner.Error);
            Assert.True(runner.QuitRequested);
            using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "play-build-win.json")));
            var economy = json.RootElement.GetProperty("state").GetProperty("GameManager");
            Assert.Equal("win", economy.GetProperty("endScreen").GetString());
            var tiles = economy.GetProperty("tiles").EnumerateArray().Select(t => t.GetString()).ToList();
            Assert.Equal(PlacedByLevel("House") + 3, tiles.Count(t => t == "House"));
            Assert.Contains("NextLevelScreen", json.RootElement.GetProperty("panels").EnumerateArray().Select(p => p.GetString()));
            Assert.Contains(runner.Notes, n => n.Contains("skipped", StringComparison.Ordinal)); // no window: no screenshot
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void Two_taps_in_a_row_preview_then_build_without_a_wait_between_them()
    {
        var session = Start("play-build");
        // The first tap on the tile only previews the farm, the second builds it.
        var runner = new HeadlessHost(session.Scene).Run("press Build_2\ntap 0 2\ntap 0 2\nwait 0.5");
        Assert.True(runner.State == ScriptState.Finished, runner.Error);
        // The grid is one flat list indexed x * heigth + z, so tile 0,2 is entry 2.
        Assert.Equal("Farm", session.GridBuilder.currentCubesellections[0 * session.GridBuilder.heigth + 2].CubeClass);
    }

    /// <summary>Buildings the level places itself, so the count above is what the script built.</summary>
    private static int PlacedByLevel(string cls)
    {
        // A fresh session is needed because the script has already changed the other one's grid.
        var fresh = Start("play-build");
        return fresh.GridBuilder.currentCubesellections.Count(t => t.CubeClass == cls);
    }

    [Fact]
    public void A_button_the_menu_does_not_have_stops_the_script_at_its_line()
    {
        var session = Start("play-build");
        var runner = new HeadlessHost(session.Scene).Run("wait 3.5\npress Build_99");
        Assert.Equal(ScriptState.Failed, runner.State);
        Assert.Contains("line 2", runner.Error);
    }
}
