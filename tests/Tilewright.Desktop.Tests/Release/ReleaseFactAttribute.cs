namespace Tilewright.Desktop.Tests.Release;

/// <summary>
/// A check of the players' archives, which the release command builds (in CI, .ci/run builds them first and names
/// the folder in TILEWRIGHT_RELEASE_DIR); skipped where no folder is named, since building them takes a minute.
/// </summary>
public sealed class ReleaseFactAttribute : FactAttribute
{
    public const string Variable = "TILEWRIGHT_RELEASE_DIR";

    public ReleaseFactAttribute(bool window = false)
    {
        if (Folder == null) Skip = $"{Variable} names no folder of release archives (dotnet run --project tools/Tilewright.Tools -- release, then set it to artifacts/)";
        else if (window && !GameProcess.HasXvfb) Skip = "xvfb-run is not installed (apt-get install xvfb xauth); the window cannot open without a display";
    }

    public static string? Folder => Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } dir ? Path.GetFullPath(dir) : null;

    /// <summary>The one archive of the folder for a runtime (whatever its version), failing clearly when it is missing.</summary>
    public static string Archive(string rid)
    {
        var found = Directory.GetFiles(Folder!, $"Tilewright-*-{rid}.*");
        Assert.True(found.Length == 1, $"expected one archive for {rid} in {Folder}, found {found.Length}");
        return found[0];
    }

    /// <summary>The version in an archive's name (Tilewright-X.Y.Z-rid.ext).</summary>
    public static string VersionOf(string archive) => Path.GetFileName(archive).Split('-')[1];
}
