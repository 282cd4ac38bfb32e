namespace Tilewright.Platform;

/// <summary>
/// The game's data/ folder, looked for only where the game's own files are: beside the program (it is copied there
/// at build and in every release), in the resources of a macOS app bundle whose Contents/MacOS holds the program,
/// or, for a program built and run inside a checkout of the game's source, that checkout's data/. A folder named
/// data elsewhere above the program is never taken.
/// </summary>
public static class GameDataFolder
{
    /// <summary>The file that marks the root of a checkout.</summary>
    public const string CheckoutMarker = "Tilewright.slnx";

    public static string? Find() => Find(AppContext.BaseDirectory);

    public static string? Find(string programDir) => Places(programDir).FirstOrDefault(Directory.Exists);

    /// <summary>The places looked in, in order: beside the program, a bundle's resources, the checkout the program was built in.</summary>
    public static IReadOnlyList<string> Places(string programDir)
    {
        var program = new DirectoryInfo(Path.GetFullPath(programDir).TrimEnd(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar));
        var places = new List<string> { Path.Combine(program.FullName, "data") };
        if (program is { Name: "MacOS", Parent: { Name: "Contents" } contents })
            places.Add(Path.Combine(contents.FullName, "Resources", "data"));
        if (Checkout(program.FullName) is { } root) places.Add(Path.Combine(root, "data"));
        return places;
    }

    /// <summary>What to tell when none of the places holds the data.</summary>
    public static string Missing() => $"the game's data folder is missing: looked for {string.Join(" and ", Places(AppContext.BaseDirectory))}";

    /// <summary>The checkout a build output lies in: the folder holding <see cref="CheckoutMarker"/> of which
    /// <paramref name="programDir"/> is a build output (a bin folder below a project of it).</summary>
    public static string? Checkout(string programDir)
    {
        var full = Path.GetFullPath(programDir).TrimEnd(Path.DirectorySeparatorChar);
        // a build puts the program in PROJECT/bin/CONFIGURATION/FRAMEWORK[/RUNTIME]: only such a folder is a checkout's
        var parts = full.Split(Path.DirectorySeparatorChar);
        int bin = Array.LastIndexOf(parts, "bin");
        if (bin < 1 || parts.Length - bin > 4) return null;
        for (var dir = new DirectoryInfo(string.Join(Path.DirectorySeparatorChar, parts[..bin])); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, CheckoutMarker))) return dir.FullName;
        return null;
    }
}
