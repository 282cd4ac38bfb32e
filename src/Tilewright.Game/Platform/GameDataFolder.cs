namespace Tilewright.Platform;

/// <summary>
/// The game's data/ folder, looked for only where the game's own files are: beside the program (it is copied there
/// at build and in every release), or, for a program built and run inside a checkout of the game's source, that
/// checkout's data/. A folder named data elsewhere above the program is never taken.
/// </summary>
public static class GameDataFolder
{
    /// <summary>The file that marks the root of a checkout.</summary>
    public const string CheckoutMarker = "Tilewright.slnx";

    public static string BesideProgram => Path.Combine(AppContext.BaseDirectory, "data");

    public static string? Find() => Places().FirstOrDefault(Directory.Exists);

    /// <summary>The places looked in, in order: beside the program, then the checkout the program was built in (if any).</summary>
    public static IReadOnlyList<string> Places()
    {
        var places = new List<string> { BesideProgram };
        if (Checkout(AppContext.BaseDirectory) is { } root) places.Add(Path.Combine(root, "data"));
        return places;
    }

    /// <summary>What to tell when none of the places holds the data.</summary>
    public static string Missing() => $"the game's data folder is missing: looked for {string.Join(" and ", Places())}";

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
