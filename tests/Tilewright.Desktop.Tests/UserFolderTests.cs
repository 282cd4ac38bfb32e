using System.Diagnostics;
using Tilewright.Desktop.Hosting;

namespace Tilewright.Desktop.Tests;

/// <summary>What the game writes in the user folder: one copy of the game at a time, and nothing through a link.</summary>
public class UserFolderTests
{
    private const string Progress = "{\"Ints\":{\"newStart0.33\":1,\"puzzle 1\":4},\"Strings\":{\"Language2\":\"EN\"}}";

    [XvfbFact]
    public async Task A_second_copy_on_a_folder_in_use_says_so_and_exits_7_leaving_the_first_copys_progress()
    {
        using var temp = new TempFolder();
        var prefs = Path.Combine(temp.Path, "preferences.json");
        File.WriteAllText(prefs, Progress);
        var script = Path.Combine(temp.Path, "stay.txt");
        // the first copy stays until the test ends it: a second copy slow to start on a loaded machine still finds it there
        File.WriteAllText(script, "wait 3600\nquit\n");

        var start = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24 -noreset", "dotnet", GameProcess.GameDll,
                     "--level", "sample", "--script", script, "--user-dir", temp.Path })
            start.ArgumentList.Add(a);
        using var first = Process.Start(start)!;
        try
        {
            // the first copy's log lines start once it holds the folder
            string? line;
            do line = await first.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(5));
            while (line != null && !line.StartsWith("INFO ", StringComparison.Ordinal));
            if (line == null) Assert.Fail($"the first copy stopped: {await first.StandardError.ReadToEndAsync()}");
            var log = File.ReadAllText(Path.Combine(temp.Path, "tilewright.log"));

            // (with a frame count, so that a second copy that does start ends by itself)
            var shot = Path.Combine(temp.Path, "in-use.png");
            var second = GameProcess.Run(true, "--level", "sample", "--frames", "5", "--screenshot", shot, "--user-dir", temp.Path);

            Assert.Equal(7, second.ExitCode);
            Assert.Contains("another copy of the game is already running on the folder " + temp.Path, second.Errors);
            Assert.False(first.HasExited, "the first copy stopped when the second started");
            // the player is told in a window of its own too: a copy started from an icon has no console
            var picture = PngImage.Read(shot);
            Assert.Equal((FolderInUseWindow.Width, FolderInUseWindow.Height), (picture.Width, picture.Height));
            Assert.True(picture.DistinctColours() > 8, "the notice window is blank");
            Assert.Equal(4, StoredProgress(prefs));
            // the first copy's log is its own: the second neither emptied nor moved it
            Assert.StartsWith(log, File.ReadAllText(Path.Combine(temp.Path, "tilewright.log")));
            Assert.False(File.Exists(Path.Combine(temp.Path, "tilewright.log.1")));
        }
        finally
        {
            first.Kill(entireProcessTree: true);
            first.WaitForExit(30_000);
        }

        // once the first copy has gone, the folder is free again
        var third = GameProcess.Run(true, "--level", "sample", "--frames", "5", "--user-dir", temp.Path);
        Assert.True(third.ExitCode == 0, $"exit {third.ExitCode}: {third.Errors}");
        Assert.Equal(4, StoredProgress(prefs));
    }

    [Theory]
    [InlineData("{\"Ints\":{},\"Strings\":{\"Language2\":\"DE\"}}", "Tilewright läuft bereits", "Eine andere Kopie")]
    [InlineData("{\"Ints\":{},\"Strings\":{\"Language2\":\"HU\"}}", "A Tilewright már fut", "Rendben")]
    [InlineData("{\"Ints\":{},\"Strings\":{}}", "Tilewright is already running", "Another copy")]
    [InlineData("{ broken", "Tilewright is already running", "Another copy")]
    public void The_second_copy_s_window_speaks_the_folder_s_language_and_leaves_its_file_alone(string stored, string title, string inText)
    {
        using var temp = new TempFolder();
        var prefs = Path.Combine(temp.Path, "preferences.json");
        File.WriteAllText(prefs, stored);

        var (shownTitle, body, ok) = FolderInUseWindow.Texts(temp.Path, GameProcess.RepoFile("data"));

        Assert.Equal(title, shownTitle);
        Assert.Contains(inText, body + " " + ok);
        Assert.Contains(temp.Path, body);
        // the other copy's settings are only read: not moved aside, even when broken
        Assert.Equal([prefs], Directory.GetFiles(temp.Path));
        Assert.Equal(stored, File.ReadAllText(prefs));
    }

    private static int StoredProgress(string prefs)
    {
        var stored = new Tilewright.Platform.FilePreferences(prefs, new Tilewright.Platform.MemoryLog());
        Assert.Null(stored.ReadProblem);
        return stored.GetInt("puzzle 1");
    }

    [Fact]
    public void The_help_lists_exit_code_7()
    {
        var run = GameProcess.Run(false, "--help");
        Assert.Equal(0, run.ExitCode);
        Assert.Contains("7 another copy of the game uses the same user folder", run.Output);
    }

    [XvfbFact]
    public void Links_under_the_names_of_the_log_and_the_start_up_list_are_replaced_and_what_they_point_at_is_left_alone()
    {
        using var temp = new TempFolder();
        var user = Path.Combine(temp.Path, "user");
        Directory.CreateDirectory(user);
        var outside = Path.Combine(temp.Path, "someone-elses.txt");
        File.WriteAllText(outside, "keep me");
        foreach (var name in new[] { "tilewright.log", JitProfile.FileName, "window.hint", "preferences.json" })
            File.CreateSymbolicLink(Path.Combine(user, name), outside);

        var run = GameProcess.Run(true, "--level", "sample", "--frames", "20", "--user-dir", user);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.Equal("keep me", File.ReadAllText(outside));
        foreach (var name in new[] { "tilewright.log", JitProfile.FileName })
            Assert.Null(new FileInfo(Path.Combine(user, name)).LinkTarget);
    }
}
