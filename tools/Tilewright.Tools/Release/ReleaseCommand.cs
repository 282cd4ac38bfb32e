using System.Diagnostics;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Tilewright.Tools.Release;

/// <summary>
/// Builds the players' archives into artifacts/: for each system a self-contained, compiled copy of the game
/// with its data, icons, notes and licences. The version is the build's own unless --version gives one.
/// </summary>
public sealed partial class ReleaseCommand : ICommand
{
    public string Name => "release";
    public string Help => "[--version X.Y.Z] [--only RID,RID] [--out DIR]: write the players' archives (linux-x64, win-x64, osx-arm64, osx-x64) to artifacts/";

    [GeneratedRegex(@"^\d{1,4}\.\d{1,4}\.\d{1,4}$")]
    private static partial Regex VersionPattern();

    public int Run(CommandArgs args, TextWriter output)
    {
        try
        {
            return Build(args, output);
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Tilewright tools: release: {e.Message}");
            return 1;
        }
    }

    private int Build(CommandArgs args, TextWriter output)
    {
        var clock = Stopwatch.StartNew();
        var root = RepoRoot();
        var version = args.Text("version") ?? BuildVersion(root);
        // the version names files and goes into the bundle's property list: digits and dots only
        if (!VersionPattern().IsMatch(version)) throw new ArgumentException($"--version needs the form X.Y.Z (digits), not \"{version}\"");
        var targets = Targets(args.Text("only"));
        var outDir = Path.GetFullPath(args.Text("out") ?? Path.Combine(root, "artifacts"));
        var work = Path.Combine(outDir, "obj");
        Directory.CreateDirectory(work);

        var icons = ReleaseIcons.Make(Path.Combine(work, "icons"));
        output.WriteLine($"release {version}: icons drawn ({clock.Elapsed.TotalSeconds:0.0} s)");
        foreach (var target in targets)
        {
            var published = Path.Combine(work, target.Rid);
            if (Directory.Exists(published)) Directory.Delete(published, recursive: true);
            var step = Stopwatch.StartNew();
            Publish(root, target, version, published, icons.Ico, output);
            var archive = Path.Combine(outDir, target.ArchiveName(version));
            var entries = ReleaseLayout.Entries(target, version, published, root, icons).ToList();
            if (target.System == "linux") ArchiveWriter.TarGz(archive, entries);
            else ArchiveWriter.Zip(archive, entries);
            output.WriteLine($"  {Path.GetFileName(archive)}: {new FileInfo(archive).Length / 1048576.0:0.0} MB, {entries.Count} files ({step.Elapsed.TotalSeconds:0.0} s)");
            // the published copy is in the archive now; four of them would keep a third of a gigabyte
            Directory.Delete(published, recursive: true);
        }
        output.WriteLine($"release {version}: {targets.Count} archive{(targets.Count == 1 ? "" : "s")} in {outDir} ({clock.Elapsed.TotalSeconds:0.0} s)");
        return 0;
    }

    private static List<ReleaseTarget> Targets(string? only)
    {
        if (only == null) return ReleaseTarget.All.ToList();
        var wanted = only.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var unknown = wanted.Where(w => ReleaseTarget.All.All(t => t.Rid != w)).ToList();
        if (unknown.Count > 0 || wanted.Length == 0)
            throw new ArgumentException($"--only takes {string.Join(", ", ReleaseTarget.All.Select(t => t.Rid))}, not \"{only}\"");
        return ReleaseTarget.All.Where(t => wanted.Contains(t.Rid)).ToList();
    }

    /// <summary>The checkout that holds Tilewright.slnx, from the current folder or from this tool's own.</summary>
    public static string RepoRoot()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Tilewright.slnx"))) return dir.FullName;
        throw new ArgumentException("no Tilewright.slnx in this folder or above it: run the release from the checkout");
    }

    /// <summary>The one version of the build, from Directory.Build.props.</summary>
    public static string BuildVersion(string root)
    {
        var props = XDocument.Load(Path.Combine(root, "Directory.Build.props"));
        return props.Descendants("Version").FirstOrDefault()?.Value.Trim()
               ?? throw new ArgumentException("Directory.Build.props names no <Version>");
    }

    private static void Publish(string root, ReleaseTarget target, string version, string into, string ico, TextWriter output)
    {
        var start = new ProcessStartInfo("dotnet") { WorkingDirectory = root, UseShellExecute = false, RedirectStandardOutput = true };
        foreach (var a in new[]
                 {
                     "publish", Path.Combine("src", "Tilewright.Desktop", "Tilewright.Desktop.csproj"), "-c", "Release", "-r", target.Rid,
                     "--self-contained", "-o", into, "-nologo", "-v", "quiet",
                     $"-p:Version={version}", $"-p:ReleaseIcon={ico}",
                 })
            start.ArgumentList.Add(a);
        // ahead of time: the native compiler (a NuGet package) and the machine's clang link one program; otherwise the
        // SDK's precompiler for the target system, with the cross-module option the Release build compiles with
        foreach (var a in target.AheadOfTime ? ["-p:PublishAot=true"]
                     : new[] { "-p:PublishReadyToRun=true", "-p:PublishReadyToRunCrossgen2ExtraArgs=--opt-cross-module:*" })
            start.ArgumentList.Add(a);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet could not be started");
        var said = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            output.Write(said);
            throw new InvalidOperationException($"dotnet publish for {target.Rid} failed (exit {process.ExitCode})");
        }
    }
}
