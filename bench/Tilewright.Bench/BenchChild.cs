using System.Diagnostics;

namespace Tilewright.Bench;

/// <summary>Runs this bench again as a child process, for a measure that needs a fresh process of its own.</summary>
public static class BenchChild
{
    /// <summary>This bench as it runs now: from IL with dotnet, or compiled ahead of time (the Linux release's build).</summary>
    public static ProcessStartInfo Info(IEnumerable<string> args)
    {
        var self = Environment.ProcessPath ?? throw new InvalidOperationException("no process path");
        var info = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
        if (self.EndsWith("dotnet", StringComparison.Ordinal) || self.EndsWith("dotnet.exe", StringComparison.Ordinal))
            info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Tilewright.Bench.dll"));
        foreach (var a in args) info.ArgumentList.Add(a);
        return info;
    }

    /// <summary>
    /// The Release bench run with dotnet, however this one runs: the bare window is always a plain raylib-cs program
    /// as it is built and run without the game's release compilation. The bench compiled ahead of time is published
    /// into linux-x64/publish/ of the Release bench's folder and finds it two folders up.
    /// </summary>
    public static ProcessStartInfo Managed(IEnumerable<string> args)
    {
#if AHEAD_OF_TIME
        var dll = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "Tilewright.Bench.dll"));
        if (!File.Exists(dll))
            throw new ArgumentException($"the Release bench is not at {dll}: build it (dotnet build bench/Tilewright.Bench -c Release) and publish this one into its linux-x64/publish/");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        info.ArgumentList.Add(dll);
        foreach (var a in args) info.ArgumentList.Add(a);
        return info;
#else
        return Info(args);
#endif
    }

    /// <summary>Runs the child to its end; every line it wrote, each passed to <paramref name="echo"/> as it comes.</summary>
    public static List<string> Lines(IEnumerable<string> args, Action<string>? echo = null) => Lines(Info(args), echo);

    /// <summary>The same for a child started as <paramref name="info"/> says.</summary>
    public static List<string> Lines(ProcessStartInfo info, Action<string>? echo = null)
    {
        var args = info.ArgumentList;
        using var child = Process.Start(info) ?? throw new InvalidOperationException("the child did not start");
        var lines = new List<string>();
        while (child.StandardOutput.ReadLine() is { } line)
        {
            lines.Add(line);
            echo?.Invoke(line);
        }
        child.WaitForExit();
        if (child.ExitCode != 0) throw new InvalidOperationException($"the bench's child ({string.Join(' ', args)}) ended with exit {child.ExitCode}");
        return lines;
    }

    /// <summary>The number after <paramref name="prefix"/> on the child's line that starts with it.</summary>
    public static double Value(List<string> lines, string prefix)
    {
        var line = lines.LastOrDefault(l => l.StartsWith(prefix, StringComparison.Ordinal))
                   ?? throw new InvalidOperationException($"the child wrote no \"{prefix}\" line");
        return double.Parse(line[prefix.Length..].Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture);
    }
}
