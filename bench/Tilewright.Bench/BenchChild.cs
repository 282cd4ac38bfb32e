using System.Diagnostics;

namespace Tilewright.Bench;

/// <summary>Runs this bench again as a child process, for a measure that needs a fresh process of its own.</summary>
public static class BenchChild
{
    public static ProcessStartInfo Info(IEnumerable<string> args)
    {
        var self = Environment.ProcessPath ?? throw new InvalidOperationException("no process path");
        var info = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
        if (self.EndsWith("dotnet", StringComparison.Ordinal) || self.EndsWith("dotnet.exe", StringComparison.Ordinal))
            info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Tilewright.Bench.dll"));
        foreach (var a in args) info.ArgumentList.Add(a);
        return info;
    }

    /// <summary>Runs the child to its end; every line it wrote, each passed to <paramref name="echo"/> as it comes.</summary>
    public static List<string> Lines(IEnumerable<string> args, Action<string>? echo = null)
    {
        using var child = Process.Start(Info(args)) ?? throw new InvalidOperationException("the child did not start");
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
