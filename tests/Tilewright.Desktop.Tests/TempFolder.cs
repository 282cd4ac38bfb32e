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
}
