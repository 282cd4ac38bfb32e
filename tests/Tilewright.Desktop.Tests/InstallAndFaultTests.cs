using Tilewright.Desktop.Hosting;

namespace Tilewright.Desktop.Tests;

/// <summary>
/// What a damaged install, a fault of the game and odd files in the user folder end in: the promised exit code with
/// a message, the trace in the log, never a hang or an abort.
/// </summary>
public class InstallAndFaultTests
{
    /// <summary>Runs the copy of the game in <paramref name="game"/>, in a window on a virtual display when asked.</summary>
    private static GameProcess.Outcome RunCopy(string game, string userDir, bool window = false)
    {
        var start = new System.Diagnostics.ProcessStartInfo(window ? "xvfb-run" : "dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        var args = new[] { Path.Combine(game, "Tilewright.Desktop.dll"), "--user-dir", userDir, "--frames", "600" };
        foreach (var a in window ? new[] { "-a", "-s", "-screen 0 1280x720x24 -noreset", "dotnet" }.Concat(args) : args) start.ArgumentList.Add(a);
        using var process = System.Diagnostics.Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(300_000), "the game did not stop");
        return new GameProcess.Outcome(process.ExitCode, output.Result, errors.Result);
    }

    public static TheoryData<string, string, string> DamagedData => new()
    {
        // the shipped file, what happened to it, what the message names
        { "localisation.csv", "cut", "localisation.csv, line" },
        { "gallery.json", "empty", "gallery.json" },
        { "runs.json", "empty", "runs.json" },
        { "gallery.json", "names no level", "gallery.json: names no puzzle that can be read" },
        { "runs.json", "names no level", "runs.json, field runLevels: names no level that can be read" },
    };

    [Theory]
    [MemberData(nameof(DamagedData))]
    public void Shipped_data_that_cannot_be_read_stops_the_start_with_its_message_and_exit_5(string file, string damage, string message)
    {
        using var temp = new TempFolder();
        var game = Path.Combine(temp.Path, "game");
        TempFolder.CopyTree(Path.GetDirectoryName(GameProcess.GameDll)!, game);
        var path = Path.Combine(game, "data", file);
        var text = File.ReadAllText(path);
        File.WriteAllText(path, damage switch
        {
            // cut in the middle of a row, as a download or a copy that stopped would leave it
            "cut" => text[..(text.Length / 3)],
            "empty" => "",
            _ => file == "gallery.json" ? """{ "allLevels": ["no-such-level"] }""" : """{ "runLevels": ["no-such-level"] }""",
        });

        // a list that reads but names nothing readable is found when the menu is made, in the window
        bool window = damage == "names no level";
        if (window && !GameProcess.HasXvfb) return;
        var run = RunCopy(game, Path.Combine(temp.Path, "user"), window);

        Assert.Equal(5, run.ExitCode);
        Assert.Contains(message, run.Errors);
    }

    [Fact]
    public void A_data_folder_above_the_game_is_not_taken_and_the_message_names_where_it_was_looked_for()
    {
        using var temp = new TempFolder();
        var game = Path.Combine(temp.Path, "game");
        TempFolder.CopyTree(Path.GetDirectoryName(GameProcess.GameDll)!, game, dir => dir != "data");
        // a data folder of the game's own, but beside the game's folder instead of in it
        TempFolder.CopyTree(Path.Combine(Path.GetDirectoryName(GameProcess.GameDll)!, "data"), Path.Combine(temp.Path, "data"));

        var run = RunCopy(game, Path.Combine(temp.Path, "user"));

        Assert.Equal(5, run.ExitCode);
        Assert.Contains(Path.Combine(game, "data"), run.Errors);
    }

    [Fact]
    public void A_fault_before_the_window_opens_exits_70_with_its_trace_in_the_log()
    {
        using var temp = new TempFolder();
        var options = DesktopOptions.Parse(["--user-dir", temp.Path]);

        int exit = GameWindow.Run(options, new FaultReport(temp.Path), () => throw new InvalidOperationException("the services could not be made"));

        Assert.Equal(ExitCodes.Crashed, exit);
        var log = File.ReadAllText(Path.Combine(temp.Path, DesktopServices.LogFileName));
        Assert.Contains("unexpected error: System.InvalidOperationException: the services could not be made", log);
        Assert.Contains("   at ", log);
    }

    [XvfbFact]
    public void Pipes_in_the_user_folder_neither_hold_the_start_nor_stop_the_game()
    {
        if (OperatingSystem.IsWindows()) return; // named pipes are Unix files
        using var temp = new TempFolder();
        foreach (var name in new[] { JitProfile.FileName, WindowHint.FileName, "preferences.json" })
            using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [Path.Combine(temp.Path, name)])) mkfifo.WaitForExit();
        File.CreateSymbolicLink(Path.Combine(temp.Path, "achievements.json"), "/dev/zero");
        var shot = Path.Combine(temp.Path, "shot.png");

        var run = GameProcess.Run(true, "--user-dir", temp.Path, "--screenshot", shot, "--frames", "5");

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.True(File.Exists(shot));
        Assert.Single(Directory.GetFiles(temp.Path, "preferences.json.corrupt-*"));
    }
}
