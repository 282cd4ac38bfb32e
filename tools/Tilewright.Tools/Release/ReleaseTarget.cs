namespace Tilewright.Tools.Release;

/// <summary>A system the release is built for: its runtime, its archive's name and how the files are laid out.</summary>
public sealed record ReleaseTarget(string Rid, string System)
{
    /// <summary>
    /// Compiled ahead of time into one native program (no runtime, no JIT: it starts sooner and holds less); the
    /// compiler builds only for the machine it runs on, so the others carry the runtime and precompiled assemblies.
    /// </summary>
    public bool AheadOfTime => Rid == "linux-x64";

    public static readonly IReadOnlyList<ReleaseTarget> All =
    [
        new("linux-x64", "linux"), new("win-x64", "windows"), new("osx-arm64", "macos"), new("osx-x64", "macos"),
    ];

    public string ArchiveName(string version) => $"Tilewright-{version}-{Rid}{(System == "linux" ? ".tar.gz" : ".zip")}";

    /// <summary>The name the published program gets in the archive.</summary>
    public string ProgramName => System == "windows" ? "Tilewright.exe" : "Tilewright";

    /// <summary>Where the published files go: data beside the program, or a macOS bundle's MacOS and Resources folders.</summary>
    public string Place(string relative) => System switch
    {
        "macos" when relative.StartsWith("data/", StringComparison.Ordinal) => "Tilewright.app/Contents/Resources/" + relative,
        "macos" => "Tilewright.app/Contents/MacOS/" + relative,
        _ => "Tilewright/" + relative,
    };

    /// <summary>The folder that holds the player's notes and licences.</summary>
    public string NotesFolder => System == "macos" ? "" : "Tilewright/";
}
