using Raylib_cs;
using Tilewright.Desktop.Hosting;

namespace Tilewright.Desktop.Ui;

/// <summary>
/// One font's glyphs rasterised into an atlas image in memory: CPU work only, so any thread may make it.
/// Uploading it to a texture needs the window (the main thread).
/// </summary>
internal sealed unsafe class FontRaster
{
    /// <summary>raylib's padding around each glyph in the atlas, as LoadFontEx uses it.</summary>
    private const int Padding = 4;
    private const int GlTexture2D = 0x0DE1, GlTextureSwizzleRgba = 0x8E46, GlOne = 1, GlRed = 0x1903;
    private static readonly nint TexParameteriv = GlLibrary.Export("glTexParameteriv");

    private readonly int _size, _count;
    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private Image _atlas;

    private FontRaster(int size, int count, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        _size = size;
        _count = count;
        _glyphs = glyphs;
        _recs = recs;
        _atlas = atlas;
    }

    /// <summary>Null when the file cannot be read or holds no usable glyphs.</summary>
    public static FontRaster? Make(string path, int size, int[] codepoints)
    {
        byte[] file;
        try { file = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, size, cps, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        // the glyphs' own bitmaps are in the atlas now; text drawing reads only the atlas and the metrics
        for (int i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        if (atlas.Data == null || recs == null)
        {
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            Raylib.MemFree(recs);
            Raylib.UnloadImage(atlas);
            return null;
        }
        KeepCoverageOnly(ref atlas);
        // mipmaps made here rather than by the GL driver, which takes longer and only on the main thread
        Raylib.ImageMipmaps(ref atlas);
        return new FontRaster(size, codepoints.Length, glyphs, recs, atlas);
    }

    /// <summary>
    /// raylib's atlas is white with the glyphs' coverage in its alpha: one channel of coverage says the same in half
    /// the memory, which the window's thread would otherwise clear and fill at start-up. The texture then reads that
    /// channel as alpha under white (see <see cref="Upload"/>). Without the GL call that needs, the atlas stays as made.
    /// </summary>
    private static void KeepCoverageOnly(ref Image atlas)
    {
        if (TexParameteriv == 0 || atlas.Format != PixelFormat.UncompressedGrayAlpha) return;
        int pixels = atlas.Width * atlas.Height;
        var coverage = (byte*)Raylib.MemAlloc((uint)pixels);
        var grayAlpha = (byte*)atlas.Data;
        for (int i = 0; i < pixels; i++) coverage[i] = grayAlpha[2 * i + 1];
        Raylib.MemFree(atlas.Data);
        atlas.Data = coverage;
        atlas.Format = PixelFormat.UncompressedGrayscale;
    }

    /// <summary>The font with its atlas in a mipmapped texture; the memory passes to the font. Null if the upload failed.</summary>
    public Font? Upload()
    {
        bool coverageOnly = _atlas.Format == PixelFormat.UncompressedGrayscale;
        var texture = Raylib.LoadTextureFromImage(_atlas);
        Raylib.UnloadImage(_atlas);
        _atlas = default;
        if (texture.Id == 0)
        {
            Free();
            return null;
        }
        if (coverageOnly)
        {
            // white, with the one channel as alpha: what the white-and-alpha atlas gave
            int* swizzle = stackalloc int[] { GlOne, GlOne, GlOne, GlRed };
            Rlgl.EnableTexture(texture.Id);
            ((delegate* unmanaged<int, int, int*, void>)TexParameteriv)(GlTexture2D, GlTextureSwizzleRgba, swizzle);
            Rlgl.DisableTexture();
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        var font = new Font { BaseSize = _size, GlyphCount = _count, GlyphPadding = Padding, Texture = texture, Recs = _recs, Glyphs = _glyphs };
        _glyphs = null;
        _recs = null;
        return font;
    }

    /// <summary>Gives back the memory of a raster that is not uploaded.</summary>
    public void Free()
    {
        if (_glyphs != null) Raylib.UnloadFontData(_glyphs, _count);
        if (_recs != null) Raylib.MemFree(_recs);
        if (_atlas.Data != null) Raylib.UnloadImage(_atlas);
        _glyphs = null;
        _recs = null;
        _atlas = default;
    }
}
