/*
 * Checks the pixels GameEmblem.Render draws, the data folder found from inside an app bundle, and
 * the version text in the program's output and log. The tests are independent, and those that need
 * files work in a temporary folder of their own.
 */
using Tilewright.Desktop.Hosting;
using Tilewright.Desktop.Ui;
using Tilewright.Platform;

namespace Tilewright.Desktop.Tests.Release;

/// <summary>The emblem the icons are made of, the data inside a macOS bundle, and the version the game reports.</summary>
public class EmblemAndBundleTests
{
    [Theory]
    [InlineData(16)]
    [InlineData(64)]
    [InlineData(256)]
    public void The_emblem_is_the_house_tile_on_a_clear_background(int size)
    {
        var rgba = GameEmblem.Render(size);
        Assert.Equal(size * size * 4, rgba.Length);
        // Pixels take four bytes with alpha last: at size 16, the alpha of pixel (15, 0) is byte
        // 63.
        byte Alpha(int x, int y) => rgba[(y * size + x) * 4 + 3];
        foreach (var (x, y) in new[] { (0, 0), (size - 1, 0), (0, size - 1), (size - 1, size - 1) }) Assert.Equal(0, Alpha(x, y));
        Assert.Equal(255, Alpha(size / 2, size / 2));
        int opaque = 0;
        var colours = new HashSet<int>();
        for (int i = 0; i < size * size; i++)
        {
            // Partly transparent pixels add neither area nor colours, so smooth edges cannot raise
            // either figure.
            if (rgba[i * 4 + 3] < 255) continue;
            opaque++;
            colours.Add(rgba[i * 4] << 16 | rgba[i * 4 + 1] << 8 | rgba[i * 4 + 2]);
        }
        // the tile fills most of the square, in the grass, earth, wall and roof colours of the model
        Assert.InRange(opaque / (double)(size * size), 0.35, 0.9);
        // The bound comes to 12 for each of the three sizes tested.
        Assert.True(colours.Count >= Math.Min(12, size), $"only {colours.Count} colours at {size} px");
        Assert.Contains(colours, c => (c >> 8 & 0xFF) > (c >> 16) + 30 && (c >> 8 & 0xFF) > (c & 0xFF) + 30); // grass green
    }

    [Fact]
    public void Inside_a_macOS_bundle_the_data_is_found_in_Resources()
    {
        using var temp = new TempFolder();
        var macOs = Directory.CreateDirectory(Path.Combine(temp.Path, "Tilewright.app", "Contents", "MacOS")).FullName;
        var data = Directory.CreateDirectory(Path.Combine(temp.Path, "Tilewright.app", "Contents", "Resources", "data")).FullName;
        Assert.Equal(data, DataFolder.Find(macOs));
        // Path.GetDirectoryName merely drops a trailing separator instead of going up a folder, so
        // a search for the parent must cope with both spellings.
        Assert.Equal(data, DataFolder.Find(macOs + Path.DirectorySeparatorChar));
    }

    [Fact]
    public void The_version_flag_prints_the_version_and_the_log_names_it_first()
    {
        var run = GameProcess.Run(false, "--version");
        Assert.Equal(0, run.ExitCode);
        Assert.Equal($"Tilewright {GameVersion.Current}", run.Output.Trim());

        using var temp = new TempFolder();
        // Nothing else is called before the log is read, so Create itself must have written the
        // version line.
        DesktopServices.Create(temp.Path, GameProcess.RepoFile("data"));
        Assert.StartsWith($"INFO Tilewright {GameVersion.Current} (", File.ReadLines(Path.Combine(temp.Path, "tilewright.log")).First());
    }
}
