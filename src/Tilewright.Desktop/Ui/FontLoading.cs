using Tilewright.Platform;

namespace Tilewright.Desktop.Ui;

/// <summary>The fonts being rasterised on worker threads while the window opens.</summary>
public sealed class FontLoading
{
    private readonly string? _path;
    private readonly Task<FontRaster?>? _regular, _bold;
    private readonly Task<int[]> _codepoints;

    internal FontLoading(string? path, Task<FontRaster?>? regular, Task<FontRaster?>? bold, Task<int[]> codepoints)
    {
        _path = path;
        _regular = regular;
        _bold = bold;
        _codepoints = codepoints;
    }

    /// <summary>Waits for the rasters and uploads them (main thread, window open).</summary>
    public FontSet Finish(ILog log)
    {
        return FontSet.From(_path, _regular?.GetAwaiter().GetResult(), _bold?.GetAwaiter().GetResult(), _codepoints.GetAwaiter().GetResult(), log);
    }

    /// <summary>The window did not open: gives back the rasters' memory.</summary>
    public void Discard()
    {
        _regular?.GetAwaiter().GetResult()?.Free();
        _bold?.GetAwaiter().GetResult()?.Free();
    }
}
