namespace Tilewright.Desktop.Hosting;

/// <summary>Finds the game's data/ folder next to the binaries (it is copied there at build).</summary>
public static class DataFolder
{
    public static string? Find() => Find(AppContext.BaseDirectory);

    public static string? Find(string binaries)
    {
        // a macOS app bundle keeps its data in Contents/Resources, beside the Contents/MacOS that holds the binaries
        var bundled = Path.GetFullPath(Path.Combine(binaries, "..", "Resources", "data"));
        if (Directory.Exists(bundled)) return bundled;
        var dir = new DirectoryInfo(binaries);
        for (int depth = 0; dir != null && depth < 6; depth++, dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "data");
            if (Directory.Exists(candidate)) return candidate;
        }
        return null;
    }
}
