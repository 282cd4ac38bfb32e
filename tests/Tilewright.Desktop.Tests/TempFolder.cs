namespace Tilewright.Desktop.Tests;

/// <summary>A fresh folder for one test's user data and output, removed afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "tilewright-test-" + Guid.NewGuid().ToString("N")[..8]);

    public TempFolder() => Directory.CreateDirectory(Path);

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { /* a window still closing may hold a file a moment; the OS cleans temp */ }
    }

    /// <summary>Copies a folder tree (a copy of the built game, to damage its data); <paramref name="take"/> picks the sub-folders.</summary>
    public static void CopyTree(string from, string to, Func<string, bool>? take = null)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, System.IO.Path.Combine(to, System.IO.Path.GetFileName(file)));
        foreach (var dir in Directory.GetDirectories(from))
            if (take?.Invoke(System.IO.Path.GetFileName(dir)) ?? true) CopyTree(dir, System.IO.Path.Combine(to, System.IO.Path.GetFileName(dir)), take);
    }
}
