/*
 * Decodes a PNG into a flat byte array and answers questions about its colours and alpha. Read and
 * Decode are the ways in, as the constructor is private. Decode walks the chunks, joins and
 * inflates the IDAT data, and hands it to Unfilter, which undoes the prediction applied to each
 * row. Other bit depths, colour types and interlacing throw InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Tilewright.Desktop.Tests;

/// <summary>Just enough of a PNG reader for screenshots and icons: 8-bit RGB or RGBA, not interlaced.</summary>
public sealed class PngImage
{
    public int Width { get; }
    public int Height { get; }
    /// <summary>
    /// Rows run from the top with no padding or filter bytes between them, three or four bytes a
    /// pixel.
    /// </summary>
    private readonly byte[] _pixels;
    private readonly int _channels;

    private PngImage(int width, int height, int channels, byte[] pixels)
    {
        Width = width; Height = height; _channels = channels; _pixels = pixels;
    }

    public (byte r, byte g, byte b) this[int x, int y]
    {
        get
        {
            int i = (y * Width + x) * _channels;
            return (_pixels[i], _pixels[i + 1], _pixels[i + 2]);
        }
    }

    public int DistinctColours()
    {
        var set = new HashSet<int>();
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                var (r, g, b) = this[x, y];
                // Alpha is left out of the key, so pixels that differ in alpha alone count as one
                // colour.
                set.Add(r << 16 | g << 8 | b);
            }
        return set.Count;
    }

    /// <summary>Share of pixels that differ clearly from the left-most pixel of their row (the backdrop).</summary>
    public double ShareUnlikeRowEdge()
    {
        long unlike = 0;
        for (int y = 0; y < Height; y++)
        {
            var edge = this[0, y];
            for (int x = 0; x < Width; x++)
            {
                var p = this[x, y];
                // The three differences are summed: 8 on each channel makes 24 and still counts as
                // backdrop, 9 on each makes 27 and does not.
                if (Math.Abs(p.r - edge.r) + Math.Abs(p.g - edge.g) + Math.Abs(p.b - edge.b) > 24) unlike++;
            }
        }
        return unlike / (double)(Width * Height);
    }

    /// <summary>The alpha of a pixel (255 for a picture without alpha).</summary>
    public byte Alpha(int x, int y) => _channels == 4 ? _pixels[(y * Width + x) * 4 + 3] : (byte)255;

    public static PngImage Read(string path) => Decode(File.ReadAllBytes(path));

    public static PngImage Decode(byte[] bytes)
    {
        if (bytes.Length < 8 || bytes[0] != 0x89 || bytes[1] != (byte)'P') throw new InvalidDataException("not a PNG file");
        int pos = 8, width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        while (pos + 8 <= bytes.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(pos));
            var type = System.Text.Encoding.ASCII.GetString(bytes, pos + 4, 4);
            var data = bytes.AsSpan(pos + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // IHDR bytes 8, 9 and 12 hold the bit depth, the colour type and the interlace
                // method.
                if (data[8] != 8 || data[12] != 0) throw new InvalidDataException("only 8-bit, non-interlaced PNGs are read here");
                channels = data[9] switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException($"colour type {data[9]} not read here") };
            }
            else if (type == "IDAT") idat.Write(data);
            else if (type == "IEND") break;
            // The length counts the data alone; the other 12 bytes are the length, type and
            // checksum fields.
            pos += 12 + length;
        }
        // Writing left the position at the end, so it must go back before the joined chunks are
        // inflated as one stream.
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        return new PngImage(width, height, channels, Unfilter(raw.ToArray(), width, height, channels));
    }

    /// <summary>
    /// Each raw row is a filter byte and then stride bytes: at width 2 in RGB the stride is 6 and
    /// row 1 starts at byte 7. Prediction reads bytes already restored in result, so the order, top
    /// down and left to right, matters.
    /// </summary>
    private static byte[] Unfilter(byte[] raw, int width, int height, int bpp)
    {
        int stride = width * bpp;
        var result = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            int filter = raw[y * (stride + 1)];
            int src = y * (stride + 1) + 1, dst = y * stride;
            for (int i = 0; i < stride; i++)
            {
                // The neighbours to the left, above and above left count as 0 outside the picture.
                int a = i >= bpp ? result[dst + i - bpp] : 0;
                int b = y > 0 ? result[dst + i - stride] : 0;
                int c = i >= bpp && y > 0 ? result[dst + i - stride - bpp] : 0;
                int x = raw[src + i];
                // The cast keeps the low eight bits, as PNG filters add modulo 256: 250 + 10 gives
                // 4.
                result[dst + i] = (byte)(filter switch
                {
                    0 => x,
                    1 => x + a,
                    2 => x + b,
                    3 => x + (a + b) / 2,
                    4 => x + Paeth(a, b, c),
                    _ => throw new InvalidDataException($"bad filter {filter}"),
                });
            }
        }
        return result;
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, with ties going to a, then b. For 10, 20 and 15
    /// the estimate is 15, so c is returned.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
