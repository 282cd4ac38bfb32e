using System.Diagnostics;
using Tilewright.Platform;
using Tilewright.Tools;

namespace Tilewright.Tests.Reliability;

/// <summary>A child process writes the preference file in a loop and is killed at random moments: after every
/// kill the file holds one whole round, the last one the child reported or a later one.</summary>
public sealed class KillDuringWriteTests : IDisposable
{
    // only a hung writer reaches this: a loaded machine (a whole test run beside other builds) can take many
    // seconds to start a child and to flush its file, and that is no fault
    private static readonly TimeSpan Bound = TimeSpan.FromMinutes(5);
    private readonly string _dir = Directory.CreateTempSubdirectory("tw-kill").FullName;
    private string PrefsPath => Path.Combine(_dir, "preferences.json");

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public async Task A_killed_writer_leaves_the_old_or_the_new_value_and_never_a_broken_file()
    {
        var random = new Random(20240611);
        int acknowledged = 0;
        for (int kill = 0; kill < 12; kill++)
        {
            using var child = StartWriter();
            try
            {
                int lines = random.Next(1, 40);
                for (int i = 0; i < lines; i++)
                {
                    var line = await child.StandardOutput.ReadLineAsync().WaitAsync(Bound) ?? throw new Xunit.Sdk.XunitException($"the writer stopped: {child.StandardError.ReadToEnd()}");
                    acknowledged = int.Parse(line["wrote ".Length..]);
                }
            }
            finally
            {
                child.Kill(entireProcessTree: true);
            }
            Assert.True(child.WaitForExit(Bound), "the killed writer did not end");

            var log = new MemoryLog();
            var prefs = new FilePreferences(PrefsPath, log);
            Assert.Null(prefs.ReadProblem);
            var stored = WritePrefsCommand.CounterOf(prefs.GetString(WritePrefsCommand.Key));
            Assert.NotNull(stored);
            Assert.True(stored >= acknowledged, $"kill {kill}: the file holds {stored}, the writer had reported {acknowledged}");
            Assert.Empty(Directory.GetFiles(_dir, ".preferences.json.*.tmp"));
        }
        Assert.Equal(new[] { "preferences.json" }, Directory.GetFiles(_dir).Select(Path.GetFileName));
    }

    private Process StartWriter()
    {
        var tools = Path.Combine(AppContext.BaseDirectory, "Tilewright.Tools.dll");
        // The output can be redirected only with UseShellExecute off; the test needs it to follow
        // the writer's progress.
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { tools, "write-prefs", "--path", PrefsPath }) start.ArgumentList.Add(a);
        return Process.Start(start) ?? throw new InvalidOperationException("the writer did not start");
    }
}
