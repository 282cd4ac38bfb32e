namespace Tilewright.Tools.Release;

/// <summary>One file of an archive: where it goes, where its bytes come from, and whether it is a program.</summary>
public sealed record ArchiveEntry(string Path, Func<Stream> Open, bool Executable = false)
{
    public static ArchiveEntry FromFile(string path, string source, bool executable = false) => new(path, () => File.OpenRead(source), executable);

    public static ArchiveEntry FromText(string path, string text, bool executable = false) =>
        new(path, () => new MemoryStream(System.Text.Encoding.UTF8.GetBytes(text)), executable);

    public static ArchiveEntry FromBytes(string path, byte[] bytes) => new(path, () => new MemoryStream(bytes));

    /// <summary>Unix permissions: programs may be run by everyone, every file read by everyone.</summary>
    public UnixFileMode Mode => Executable
        ? UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute
        : UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
}
