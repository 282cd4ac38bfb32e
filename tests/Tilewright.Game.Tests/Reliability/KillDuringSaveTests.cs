using System.Diagnostics;
using System.Globalization;
using Tilewright.Editor;
using Tilewright.Platform;
using Tilewright.Tests.Harness;
using Tilewright.Tools;

namespace Tilewright.Tests.Reliability;

/// <summary>A child process saves editor levels in a loop and is killed at seeded moments: after every kill the
/// levels folder, opened as the game opens it, lists only whole levels, each of them one round's board.</summary>
public sealed class KillDuringSaveTests : IDisposable
{
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(30);
    private readonly string _dir = Directory.CreateTempSubdirectory("tw-kill-save").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public async Task A_save_killed_at_any_moment_leaves_the_old_level_or_the_new_one_whole()
    {
        var random = new Random(20270103);
        int acknowledged = 0;
        for (int kill = 0; kill < 60; kill++)
        {
            // the kill moment is a count of rounds: the child is killed from the reader of its output the moment it
            // reports that many, so the kill lands somewhere in the next round (its output is drained all along,
            // so it is never waiting on a full pipe); a count of 0 kills it during its very first save
            int rounds = kill % 10 == 0 ? 0 : random.Next(1, 40);
            using var child = StartWriter(from: (kill + 1) * 100_000);
            var killed = new TaskCompletionSource();
            int seen = 0, last = acknowledged;
            child.OutputDataReceived += (_, e) =>
            {
                if (e.Data is not { } line || !line.StartsWith("saved ", StringComparison.Ordinal)) return;
                last = int.Parse(line["saved ".Length..], CultureInfo.InvariantCulture);
                if (++seen < rounds) return;
                try { child.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
                killed.TrySetResult();
            };
            child.BeginOutputReadLine();
            // every third kill lands as the first file of a save is renamed into place, among the renames that follow it
            using var watcher = kill % 3 == 2 && Directory.Exists(Path.Combine(_dir, "levels")) ? new FileSystemWatcher(Path.Combine(_dir, "levels")) : null;
            if (watcher != null)
            {
                int renames = random.Next(1, 30);
                watcher.Renamed += (_, e) =>
                {
                    if (e.Name?.StartsWith('.') != false || Interlocked.Decrement(ref renames) > 0) return;
                    try { child.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
                    killed.TrySetResult();
                };
                watcher.EnableRaisingEvents = true;
                rounds = int.MaxValue;
            }
            if (rounds == 0)
            {
                // before the first report: as soon as the store has opened and the first save begun
                await WaitForFolder(child);
                child.Kill(entireProcessTree: true);
                killed.TrySetResult();
            }
            await killed.Task.WaitAsync(Bound);
            Assert.True(child.WaitForExit(Bound), "the killed writer did not end");
            acknowledged = Math.Max(acknowledged, last);

            var store = new LevelStore(_dir, GameHarness.Data, new MemoryLog());
            var levels = store.List();
            Assert.All(levels, l => Assert.False(l.IsBroken, $"kill {kill}: {l.Name} is listed as broken: {l.Problem}"));
            foreach (var level in levels) AssertOneRound(store, level, kill);
            if (acknowledged > 0)
            {
                var kept = Assert.Single(levels, l => l.Name == WriteLevelsCommand.Kept);
                Assert.True(kept.Level!.startGold >= acknowledged, $"kill {kill}: the level holds round {kept.Level.startGold}, the writer had reported {acknowledged}");
            }
            // a level saved under a new name and reported is there (or its next round is)
            if (seen > 0)
                Assert.Contains(levels, l => l.Name == WriteLevelsCommand.Fresh + last.ToString(CultureInfo.InvariantCulture) || l.Level!.startGold > last);
            // nothing a cut-short save wrote is left once the store has opened
            Assert.Empty(Directory.GetFiles(store.Folder, ".*"));
            foreach (var level in levels.Where(l => l.Name.StartsWith(WriteLevelsCommand.Fresh, StringComparison.Ordinal))) store.Delete(level.Name);
        }
        Assert.True(acknowledged > 0, "no round was ever finished");
    }

    private static void AssertOneRound(LevelStore store, SavedLevel saved, int kill)
    {
        var level = saved.Level!;
        int round = level.startGold;
        if (saved.Name != WriteLevelsCommand.Kept)
            Assert.Equal(WriteLevelsCommand.Fresh + round.ToString(CultureInfo.InvariantCulture), saved.Name);
        var (size, _, texts) = WriteLevelsCommand.Board(round);
        var (world, building, turn) = store.Texts(level);
        Assert.True(level.width == size && world == texts.World && building == texts.Building && turn == texts.Turn,
            $"kill {kill}: {saved.Name} mixes round {round}'s record with maps of another round");
        Assert.Equal(texts.Road, File.ReadAllText(Path.Combine(store.Folder, saved.Name + "-road.txt")));
    }

    /// <summary>Waits, without a clock, until the child has made the levels folder: its first save is then under way.</summary>
    private async Task WaitForFolder(Process child)
    {
        var levels = Path.Combine(_dir, "levels");
        while (!Directory.Exists(levels) || Directory.GetFiles(levels).Length == 0)
        {
            if (child.HasExited) throw new Xunit.Sdk.XunitException($"the writer stopped: {await child.StandardError.ReadToEndAsync()}");
            await Task.Yield();
        }
    }

    private Process StartWriter(int from)
    {
        var tools = Path.Combine(AppContext.BaseDirectory, "Tilewright.Tools.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { tools, "write-levels", "--user-dir", _dir, "--from", from.ToString(CultureInfo.InvariantCulture) }) start.ArgumentList.Add(a);
        return Process.Start(start) ?? throw new InvalidOperationException("the writer did not start");
    }
}
