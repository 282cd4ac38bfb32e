using Raylib_cs;
using Tilewright.Platform;

namespace Tilewright.Desktop.Ui;

/// <summary>
/// A regular and a bold TrueType font found on the system, loaded with every character the
/// game's texts use; raylib's built-in font (ASCII and Latin-1 only) is the last resort.
/// </summary>
public sealed class FontSet
{
    /// <summary>Glyphs are rasterised at this size and scaled down with mipmaps for small text.</summary>
    public const int AtlasSize = 48;

    public Font Regular { get; }
    public Font Bold { get; }
    public bool IsTrueType { get; }

    private FontSet(Font regular, Font bold, bool trueType)
    {
        Regular = regular;
        Bold = bold;
        IsTrueType = trueType;
    }

    private static readonly (string regular, string bold)[] Candidates =
    {
        ("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf"),
        ("/usr/share/fonts/TTF/DejaVuSans.ttf", "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf"),
        ("/usr/share/fonts/dejavu/DejaVuSans.ttf", "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf"),
        ("/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf", "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf"),
        ("/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf", "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf"),
        (@"C:\Windows\Fonts\segoeui.ttf", @"C:\Windows\Fonts\segoeuib.ttf"),
        (@"C:\Windows\Fonts\arial.ttf", @"C:\Windows\Fonts\arialbd.ttf"),
        ("/System/Library/Fonts/Supplemental/Arial.ttf", "/System/Library/Fonts/Supplemental/Arial Bold.ttf"),
        ("/Library/Fonts/Arial.ttf", "/Library/Fonts/Arial Bold.ttf"),
    };

    /// <summary>
    /// Starts rasterising the fonts on worker threads: that needs no window, so it runs while the window opens.
    /// <see cref="FontLoading.Finish"/> uploads the atlases once the window is there.
    /// </summary>
    public static FontLoading Begin(string dataDir)
    {
        var codepoints = Task.Run(() => Codepoints(dataDir));
        foreach (var (regular, bold) in Candidates)
        {
            if (!File.Exists(regular)) continue;
            var r = codepoints.ContinueWith(c => FontRaster.Make(regular, AtlasSize, c.Result), TaskScheduler.Default);
            var b = File.Exists(bold) ? codepoints.ContinueWith(c => FontRaster.Make(bold, AtlasSize, c.Result), TaskScheduler.Default) : null;
            return new FontLoading(regular, r, b, codepoints);
        }
        return new FontLoading(null, null, null, codepoints);
    }

    internal static FontSet From(string? path, FontRaster? regular, FontRaster? bold, int[] codepoints, ILog log)
    {
        if (path != null && regular?.Upload() is { } rf)
        {
            log.Info($"UI font: {path} ({codepoints.Length} characters)");
            return new FontSet(rf, bold?.Upload() ?? rf, true);
        }
        bold?.Free();
        // the first font found could not be read: try the others the slow way
        foreach (var (r, b) in Candidates)
        {
            if (r == path || !File.Exists(r)) continue;
            if (LoadOne(r, codepoints) is not { } other) continue;
            log.Info($"UI font: {r} ({codepoints.Length} characters)");
            return new FontSet(other, (File.Exists(b) ? LoadOne(b, codepoints) : null) ?? other, true);
        }
        log.Warn("No TrueType font found (install fonts-dejavu-core); accented letters such as ő and ű may show as '?'.");
        var fallback = Raylib.GetFontDefault();
        return new FontSet(fallback, fallback, false);
    }

    private static Font? LoadOne(string path, int[] codepoints) => FontRaster.Make(path, AtlasSize, codepoints)?.Upload();

    /// <summary>Latin ranges, the punctuation the texts use, and every character of the localisation table.</summary>
    public static int[] Codepoints(string dataDir)
    {
        // a flag per code point: the table has some hundred thousand characters, and a sorted set took tens of
        // milliseconds over them, on a worker the fonts wait for
        var seen = new System.Collections.BitArray(0x110000);
        var found = new List<int>(512);
        void Add(int cp)
        {
            if (seen[cp]) return;
            seen[cp] = true;
            found.Add(cp);
        }
        for (int c = 32; c <= 126; c++) Add(c);
        for (int c = 160; c <= 383; c++) Add(c);
        foreach (var c in "–—…¿¡‘’“”•€×·→←↑↓✓") Add(c);
        var table = Path.Combine(dataDir, "localisation.csv");
        try
        {
            if (File.Exists(table))
                foreach (var rune in File.ReadAllText(table).EnumerateRunes())
                    if (rune.Value >= 32) Add(rune.Value);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException) { /* ranges above still cover the six languages */ }
        var codepoints = found.ToArray();
        Array.Sort(codepoints);
        return codepoints;
    }
}
