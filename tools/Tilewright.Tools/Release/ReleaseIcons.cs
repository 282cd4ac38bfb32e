/*
 * Renders the emblem once per distinct size, then packs those PNGs into an .ico, an .icns and a
 * single 256-pixel picture, returning their paths for the publish step and the archive layout.
 */
using Tilewright.Desktop.Ui;

namespace Tilewright.Tools.Release;

/// <summary>The game's emblem at every size the archives need, drawn by the game's own code and written once per release.</summary>
public sealed record ReleaseIcons(string Ico, string Icns, string Png256)
{
    /// <summary>
    /// IconFiles.Ico refuses sizes above 256, and Make needs 256 itself for the single picture.
    /// </summary>
    public static readonly int[] IcoSizes = { 16, 24, 32, 48, 64, 128, 256 };

    public static ReleaseIcons Make(string folder)
    {
        Directory.CreateDirectory(folder);
        // The two lists overlap; together they give nine sizes, 16 to 1024.
        var sizes = IcoSizes.Concat(IconFiles.IcnsTypes.Select(t => t.size)).Distinct().ToList();
        var pngs = new Dictionary<int, byte[]>();
        Parallel.ForEach(sizes, size =>
        {
            var png = IconFiles.Png(size, GameEmblem.Render(size));
            // Dictionary does not allow concurrent writes, so only the store is locked while
            // drawing stays parallel.
            lock (pngs) pngs[size] = png;
        });
        var icons = new ReleaseIcons(Path.Combine(folder, "Tilewright.ico"), Path.Combine(folder, "Tilewright.icns"), Path.Combine(folder, "tilewright.png"));
        File.WriteAllBytes(icons.Ico, IconFiles.Ico(IcoSizes.Select(s => (s, pngs[s])).ToList()));
        File.WriteAllBytes(icons.Icns, IconFiles.Icns(pngs));
        File.WriteAllBytes(icons.Png256, pngs[256]);
        return icons;
    }
}
