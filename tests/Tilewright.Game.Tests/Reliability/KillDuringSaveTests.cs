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
    // only a hung writer reaches this: a loaded machine can take many seconds to start a child and to flush its files
    private static readonly TimeSpan Bound = TimeSpan.FromMinutes(5);
    private readonly string _dir = Directory.CreateTempSubdirectory("tw-kill-save").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public async Task A_save_killed_at_any_moment_leaves_the_old_level_or_the_new_one_whole()
    {
        var random = new Random(20270103);
        int acknowledged = 0;
        for (int kill = 0; kill < 60; kill++)
        {
            // three kinds of kill moment, each seeded: the moment the child reports its N-th round (the kill then
            // lands somewhere in the next one; its output is drained all along, so it never waits on a full pipe),
            // the moment the N-th file of a save is renamed into place (among the renames that follow it), and the
            // moment the first file appears (the store opening, or the very first save under a new name)
            int kind = kill % 10 == 0 ? 2 : kill % 3 == 2 ? 1 : 0;
            int count = kind == 2 ? 1 : random.Next(1, kind == 1 ? 30 : 40);
            var killed = new TaskCompletionSource();
            Process? child = null;
            void Kill()
            {
                if (Interlocked.Decrement(ref count) != 0) return;
                try { child!.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
                killed.TrySetResult();
            }
            using var watcher = new FileSystemWatcher(_dir) { IncludeSubdirectories = true };
            if (kind == 1) watcher.Renamed += (_, e) => { if (!Path.GetFileName(e.FullPath).StartsWith('.')) Kill(); };
            if (kind == 2) watcher.Created += (_, _) => Kill();
            watcher.EnableRaisingEvents = kind > 0;
            int seen = 0, last = acknowledged;
            using var started = child = StartWriter(from: (kill + 1) * 100_000);
            child.OutputDataReceived += (_, e) =>
            {
                if (e.Data is not { } line || !line.StartsWith("saved ", StringComparison.Ordinal)) return;
                last = int.Parse(line["saved ".Length..], CultureInfo.InvariantCulture);
                seen++;
                if (kind == 0) Kill();
            };
            child.BeginOutputReadLine();
            try
            {
                await killed.Task.WaitAsync(Bound);
            }
            finally
            {
                // a writer that outlived its moment (the test failing) is not left running
                try { child.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
            }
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

    private Process StartWriter(int from)
    {
        var tools = Path.Combine(AppContext.BaseDirectory, "Tilewright.Tools.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { tools, "write-levels", "--user-dir", _dir, "--from", from.ToString(CultureInfo.InvariantCulture) }) start.ArgumentList.Add(a);
        return Process.Start(start) ?? throw new InvalidOperationException("the writer did not start");
    }
}
