using Tilewright.Platform;

namespace Tilewright.Desktop.Hosting;

/// <summary>Finds the game's data/ folder next to the binaries (it is copied there at build), in a macOS bundle's
/// resources, or in the checkout a build runs from (the bench).</summary>
public static class DataFolder
{
    public static string? Find() => GameDataFolder.Find();

    public static string? Find(string binaries) => GameDataFolder.Find(binaries);

    /// <summary>The message naming the folders looked in.</summary>
    public static string Missing() => GameDataFolder.Missing();
}
