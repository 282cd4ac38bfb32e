using System.Diagnostics;

namespace Tilewright.Desktop.Tests;

/// <summary>Starts the built game (the Desktop dll through dotnet), under xvfb-run when it opens a window.</summary>
public static class GameProcess
{
    public static bool HasXvfb => FindOnPath("xvfb-run") != null;

    /// <summary>
    /// The first match in PATH order wins; an unset PATH or no match gives null.
    /// </summary>
    public static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);

    public static string RepoFile(string relative)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tilewright.slnx"))) return Path.Combine(dir.FullName, relative);
        throw new FileNotFoundException($"{relative} (no Tilewright.slnx above {AppContext.BaseDirectory})");
    }

    /// <summary>The Desktop build of the same configuration as this test build.</summary>
    public static string GameDll
    {
        get
        {
            var here = new DirectoryInfo(AppContext.BaseDirectory);
            // For tests in bin/Release/net10.0 the parent folder is Release, so they start the
            // Release game.
            var config = here.Parent?.Name ?? "Debug"; // bin/<config>/net10.0
            for (var dir = here; dir != null; dir = dir.Parent)
            {
                if (!File.Exists(Path.Combine(dir.FullName, "Tilewright.slnx"))) continue;
                var dll = Path.Combine(dir.FullName, "src", "Tilewright.Desktop", "bin", config, "net10.0", "Tilewright.Desktop.dll");
                if (File.Exists(dll)) return dll;
            }
            // With no build found under the repository, the path beside the tests is returned
            // without a check that it exists.
            return Path.Combine(AppContext.BaseDirectory, "Tilewright.Desktop.dll");
        }
    }

    public sealed record Outcome(int ExitCode, string Output, string Errors);

    public static Outcome Run(bool window, params string[] args) => RunIn(null, window, args);

    public static Outcome RunIn(string? workingDirectory, bool window, params string[] args) => RunWith(workingDirectory, null, window, args);

    public static Outcome RunWith(string? workingDirectory, IDictionary<string, string>? environment, bool window, params string[] args)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (workingDirectory != null) start.WorkingDirectory = workingDirectory;
        foreach (var (k, v) in environment ?? new Dictionary<string, string>()) start.Environment[k] = v;
        if (window)
        {
            start.FileName = "xvfb-run";
            start.ArgumentList.Add("-a");
            start.ArgumentList.Add("-s");
            // without -noreset the server resets as the game disconnects and signals xvfb-run, which, when the
            // signal lands during its own clean-up, reports a failure (exit 5) in place of the game's exit code
            start.ArgumentList.Add("-screen 0 1280x720x24 -noreset");
            start.ArgumentList.Add("dotnet");
        }
        else start.FileName = "dotnet";
        start.ArgumentList.Add(GameDll);
        foreach (var a in args) start.ArgumentList.Add(a);
        return Finish(start, args);
    }

    /// <summary>Runs a started game to its end and collects what it printed. The limit only catches a game that hangs:
    /// a loaded machine (software drawing, other test runs beside it) may take minutes over a script.</summary>
    public static Outcome Finish(ProcessStartInfo start, IEnumerable<string> args)
    {
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        start.UseShellExecute = false;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(600_000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not finish within 10 minutes: {string.Join(' ', args)}");
        }
        return new Outcome(process.ExitCode, output.Result, errors.Result);
    }
}
