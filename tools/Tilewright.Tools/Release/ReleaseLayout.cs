namespace Tilewright.Tools.Release;

/// <summary>What goes where in one system's archive.</summary>
public static class ReleaseLayout
{
    public static IEnumerable<ArchiveEntry> Entries(ReleaseTarget target, string version, string published, string root, ReleaseIcons icons)
    {
        var apphost = target.System == "windows" ? "Tilewright.Desktop.exe" : "Tilewright.Desktop";
        foreach (var file in Directory.EnumerateFiles(published, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(published, file).Replace('\\', '/');
            // a native program's symbols, and the documentation and symbols of assemblies compiled into it
            if (target.AheadOfTime && Path.GetExtension(relative) is ".dbg" or ".pdb" or ".xml") continue;
            if (relative == apphost)
                yield return ArchiveEntry.FromFile(target.Place(target.ProgramName), file, executable: true);
            else
                yield return ArchiveEntry.FromFile(target.Place(relative), file, executable: relative == "createdump");
        }

        var notes = target.NotesFolder;
        var newline = target.System == "windows" ? "\r\n" : "\n";
        var licence = File.ReadAllText(Path.Combine(root, "LICENSE")).ReplaceLineEndings(newline);
        var notices = Notices(root, target, published).ReplaceLineEndings(newline);
        yield return ArchiveEntry.FromText(notes + "README.txt", PackageTexts.Readme(version, target.System));
        yield return ArchiveEntry.FromText(notes + "LICENSE.txt", licence);
        yield return ArchiveEntry.FromText(notes + "THIRD-PARTY-NOTICES.txt", notices);
        switch (target.System)
        {
            case "linux":
                yield return ArchiveEntry.FromFile("Tilewright/tilewright.png", icons.Png256);
                yield return ArchiveEntry.FromText("Tilewright/tilewright.desktop", PackageTexts.DesktopEntry(version));
                yield return ArchiveEntry.FromText("Tilewright/install-menu-entry.sh", PackageTexts.InstallScript, executable: true);
                break;
            case "macos":
                yield return ArchiveEntry.FromText("Tilewright.app/Contents/Info.plist", PackageTexts.InfoPlist(version));
                yield return ArchiveEntry.FromFile("Tilewright.app/Contents/Resources/Tilewright.icns", icons.Icns);
                // the licences travel with the app when it is dragged out of the unpacked folder
                yield return ArchiveEntry.FromText("Tilewright.app/Contents/Resources/LICENSE.txt", licence);
                yield return ArchiveEntry.FromText("Tilewright.app/Contents/Resources/THIRD-PARTY-NOTICES.txt", notices);
                break;
        }
    }

    /// <summary>The checkout's notices, followed by those of the components inside the .NET runtime this archive carries.</summary>
    private static string Notices(string root, ReleaseTarget target, string published)
    {
        var own = File.ReadAllText(Path.Combine(root, "THIRD-PARTY-NOTICES.txt"));
        return own.TrimEnd() + "\n\n\n================================================================================\n"
               + "Components of the .NET runtime (its own THIRD-PARTY-NOTICES file, as shipped with the runtime)\n"
               + "================================================================================\n\n" + File.ReadAllText(RuntimePackNotices(target, root, published));
    }

    /// <summary>
    /// The notices file of the runtime pack the publish took, found in the package folder by the version the game's
    /// dependency list names; for a program compiled ahead of time, that of the native compiler's runtime package
    /// (its runtime is linked into the program), by the version the publish's restore took.
    /// </summary>
    private static string RuntimePackNotices(ReleaseTarget target, string root, string published)
    {
        var (listed, pattern, package) = target.AheadOfTime
            ? (Path.Combine(root, "src", "Tilewright.Desktop", "obj", "project.assets.json"),
                $@"""runtime\.{target.Rid}\.Microsoft\.DotNet\.ILCompiler/(\d+\.\d+\.\d+)""", $"runtime.{target.Rid}.microsoft.dotnet.ilcompiler")
            : (Path.Combine(published, "Tilewright.Desktop.deps.json"),
                @"runtimepack\.Microsoft\.NETCore\.App\.Runtime\.[A-Za-z0-9-]+/(\d+\.\d+\.\d+)", $"microsoft.netcore.app.runtime.{target.Rid}");
        var named = System.Text.RegularExpressions.Regex.Match(File.ReadAllText(listed), pattern);
        var version = named.Success ? named.Groups[1].Value : Environment.Version.ToString(3);
        var packages = Environment.GetEnvironmentVariable("NUGET_PACKAGES") is { Length: > 0 } p ? p
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".nuget", "packages");
        var file = Path.Combine(packages, package, version, "THIRD-PARTY-NOTICES.TXT");
        return File.Exists(file) ? file : throw new InvalidOperationException($"the runtime's notices are not at {file}");
    }
}
