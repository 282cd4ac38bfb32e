/*
 * Opens FileLog on a path in a temporary folder and reads back what is on disk. Each constructor
 * call stands for one run of the game: the log it finds ends up under the name with
 * PreviousEnding, and a new one begins.
 */
using Tilewright.Platform;

namespace Tilewright.Tests.Reliability;

/// <summary>The log keeps the last run's lines beside it, and never writes through a link someone left under its name.</summary>
public sealed class LogFileTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tw-log").FullName;
    private string LogPath => Path.Combine(_dir, "tilewright.log");

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void A_new_run_keeps_the_last_runs_log_beside_its_own()
    {
        using (var first = new FileLog(LogPath)) first.Error("the crash of the first run");
        using (var second = new FileLog(LogPath)) second.Info("the second run");
        // Three runs show that one old log is kept, as the first run's lines are gone by now. This
        // log is still undisposed when its file is read, so a line must be on disk once Info
        // returns.
        using var third = new FileLog(LogPath);
        third.Info("the third run");

        Assert.Equal("INFO the third run" + Environment.NewLine, File.ReadAllText(LogPath));
        Assert.Equal("INFO the second run" + Environment.NewLine, File.ReadAllText(LogPath + FileLog.PreviousEnding));
        Assert.Equal(new[] { "tilewright.log", "tilewright.log.1" }, Directory.GetFiles(_dir).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_log_name_that_is_a_link_is_replaced_and_what_it_points_at_is_left_alone()
    {
        var outside = Path.Combine(_dir, "someone-elses.txt");
        File.WriteAllText(outside, "keep me");
        File.CreateSymbolicLink(LogPath, outside);
        // Both names the log uses lead to the same file, so a write through either would change
        // its text.
        File.CreateSymbolicLink(LogPath + FileLog.PreviousEnding, outside);

        using (var log = new FileLog(LogPath)) log.Info("a line");

        Assert.Equal("keep me", File.ReadAllText(outside));
        Assert.Null(new FileInfo(LogPath).LinkTarget);
        Assert.Equal("INFO a line" + Environment.NewLine, File.ReadAllText(LogPath));
    }
}
