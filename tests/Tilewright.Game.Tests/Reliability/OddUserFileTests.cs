using System.Diagnostics;
using Tilewright.Editor;
using Tilewright.Platform;
using Tilewright.Services;
using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Reliability;

/// <summary>
/// Files in the user folder that the game never writes there: a named pipe, a link to an endless device, a file
/// larger than any save. Each is refused with a message and the game goes on; none holds the start or fills the memory.
/// </summary>
public sealed class OddUserFileTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tw-odd-files").FullName;
    private readonly List<string> _pipes = new();

    public void Dispose() => Directory.Delete(_dir, true);

    /// <summary>Puts an odd file of the given kind under the name.</summary>
    private void Make(string kind, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        switch (kind)
        {
            case "pipe":
                using (var mkfifo = Process.Start("mkfifo", [path])) mkfifo.WaitForExit();
                Assert.True(File.Exists(path), "mkfifo made no pipe");
                _pipes.Add(path);
                break;
            case "link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "oversized":
                // well-formed, so only its size refuses it
                File.WriteAllText(path, "{" + new string(' ', UserFile.MaxBytes) + "}");
                break;
            default: throw new ArgumentException(kind);
        }
    }

    /// <summary>Runs a read that would wait for good on a pipe; a reader still waiting after the limit is let go
    /// (a writer opens and closes the pipe) and the test fails.</summary>
    private T Within<T>(Func<T> read)
    {
        // a thread of its own: on a loaded machine, beside other tests blocking pool threads, a pooled task may wait
        // long to start at all; the limit is generous as only a read hung on the pipe reaches it
        var reading = Task.Factory.StartNew(read, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        bool finished = reading.Wait(TimeSpan.FromMinutes(2));
        if (!finished) ReleasePipes();
        Assert.True(finished, "the read waited on the file and never came back");
        return reading.Result;
    }

    private void ReleasePipes()
    {
        foreach (var pipe in _pipes.Where(File.Exists))
        {
            // a writer's open lets a reader blocked on the pipe go on
            var writer = Task.Run(() => { using var w = new FileStream(pipe, FileMode.Open, FileAccess.Write); });
            writer.Wait(TimeSpan.FromSeconds(2));
        }
        _pipes.Clear();
    }

    public static TheoryData<string> Kinds => new() { "pipe", "link to /dev/zero", "oversized" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void An_odd_preference_file_is_kept_aside_with_a_message_and_the_store_starts_empty(string kind)
    {
        if (OperatingSystem.IsWindows()) return; // named pipes and /dev/zero are Unix files
        var path = Path.Combine(_dir, "preferences.json");
        Make(kind, path);
        var log = new MemoryLog();

        var prefs = Within(() => new FilePreferences(path, log));

        Assert.NotNull(prefs.ReadProblem);
        Assert.True(log.Contains("kept aside"));
        Assert.Single(Directory.GetFiles(_dir, "preferences.json.corrupt-*"));
        prefs.SetInt("puzzle 1", 3);
        Assert.Equal(3, new FilePreferences(path, new MemoryLog()).GetInt("puzzle 1"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void An_odd_service_file_is_kept_aside_and_the_service_starts_afresh(string kind)
    {
        if (OperatingSystem.IsWindows()) return;
        Make(kind, Path.Combine(_dir, LocalGameServices.AchievementsFile));
        var log = new MemoryLog();

        var services = Within(() => new LocalGameServices(_dir, log, () => new DateOnly(2026, 1, 1)));

        Assert.NotNull(services.AchievementsKeptAside);
        Assert.Contains(log.Lines, l => l.StartsWith("ERROR", StringComparison.Ordinal) && l.Contains(LocalGameServices.AchievementsFile, StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void An_odd_file_among_my_levels_is_listed_as_broken_and_the_others_still_play(string kind)
    {
        if (OperatingSystem.IsWindows()) return;
        var levels = Path.Combine(_dir, "levels");
        var store = new LevelStore(_dir, GameHarness.Data);
        var texts = MapWriter.Write(Enumerable.Repeat(new CellCode('0', false, 0), 16).ToList(), 4);
        store.Save("good", EditorLevelFiles.Record(4, "A", texts, LevelGoal.Houses, 1, 5), texts);
        foreach (var f in new[] { ".json", "-turns.txt" }) File.Copy(Path.Combine(levels, "good" + f), Path.Combine(levels, "odd" + f));
        Make(kind, Path.Combine(levels, "odd.txt"));
        Make(kind, Path.Combine(levels, "oddrecord.json"));

        var listed = Within(store.List);

        Assert.Equal(["good", "odd", "oddrecord"], listed.Select(l => l.Name));
        Assert.False(listed[0].IsBroken, listed[0].Problem);
        Assert.All(listed.Skip(1), l => Assert.False(string.IsNullOrEmpty(l.Problem)));
    }
}
