/*
 * Parses the bytes that IconFiles writes for PNG, ICO and ICNS, following each format's own
 * lengths and offsets instead of comparing with stored files. Each test walks a container from its
 * header to its end, so a wrong length shows up as a misplaced next entry or a wrong final
 * position. The ICO and ICNS tests also check that a size the container cannot take, or one that
 * is missing, is refused.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Tilewright.Tools.Release;

namespace Tilewright.Tests.Release;

/// <summary>The icon containers written by hand: what their readers on each system look at.</summary>
public class IconFilesTests
{
    [Fact]
    public void A_png_carries_valid_checksums_and_its_pixels_back()
    {
        var pixels = new byte[3 * 3 * 4];
        // The 36 bytes run from 0 to 35 * 7 = 245, so none wraps and each is different; a swapped
        // channel or row would show.
        for (int i = 0; i < pixels.Length; i++) pixels[i] = (byte)(i * 7);
        var png = IconFiles.Png(3, pixels);
        Assert.Equal(0xCBF43926u, IconFiles.Crc32("123456789"u8)); // the check value of this CRC
        // Skips the eight-byte PNG signature; the chunks start right after it.
        int pos = 8;
        var data = new MemoryStream();
        while (pos < png.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(pos));
            // A chunk is length, type, data and checksum. The checksum covers type and data but
            // not the length, hence 4 + length bytes from pos + 4.
            Assert.Equal(BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(pos + 8 + length)), IconFiles.Crc32(png.AsSpan(pos + 4, 4 + length)));
            // Image data may be split over several IDAT chunks that form one compressed stream, so
            // they are joined before unpacking.
            if (png.AsSpan(pos + 4, 4).SequenceEqual("IDAT"u8)) data.Write(png, pos + 8, length);
            // The 12 is four bytes each for length, type and checksum.
            pos += 12 + length;
        }
        Assert.Equal(png.Length, pos);
        data.Position = 0;
        using var z = new ZLibStream(data, CompressionMode.Decompress);
        var raw = new MemoryStream();
        z.CopyTo(raw);
        var rows = raw.ToArray();
        // Each row is one filter byte and 3 * 4 pixel bytes, 13 in all. The second row therefore
        // starts at 13 and its pixels at 14, which must equal source bytes 12 to 23 unchanged.
        Assert.Equal(3 * (1 + 12), rows.Length);
        Assert.Equal(pixels[12..24], rows[14..26]);
    }

    [Fact]
    public void An_ico_lists_each_size_with_256_as_zero_and_points_at_its_png()
    {
        var images = new[] { 16, 48, 256 }.Select(s => (s, IconFiles.Png(s, new byte[s * s * 4]))).ToList();
        var ico = IconFiles.Ico(images);
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)));
        Assert.Equal(3, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4)));
        for (int i = 0; i < 3; i++)
        {
            // Entries of 16 bytes follow a six-byte header; the image's size stands at byte 8 of
            // an entry and its offset from the file's start at byte 12.
            var entry = ico.AsSpan(6 + 16 * i);
            // The width is a single byte, which cannot hold 256, so the format writes 0 for it.
            Assert.Equal(images[i].s == 256 ? 0 : images[i].s, entry[0]);
            int size = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]), offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            Assert.Equal(images[i].Item2, ico[offset..(offset + size)]);
        }
        Assert.Throws<ArgumentException>(() => IconFiles.Ico([(512, images[0].Item2)]));
    }

    [Fact]
    public void An_icns_holds_every_type_once_and_its_length_adds_up()
    {
        // Several types can share a size, so sizes are made distinct before they become keys.
        // Three marker bytes replace real images; the remainder keeps the first within a byte,
        // 1024 giving 20.
        var pngs = IconFiles.IcnsTypes.Select(t => t.size).Distinct().ToDictionary(s => s, s => new byte[] { (byte)(s % 251), 1, 2 });
        var icns = IconFiles.Icns(pngs);
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var types = new List<string>();
        for (int pos = 8; pos < icns.Length;)
        {
            var type = System.Text.Encoding.ASCII.GetString(icns, pos, 4);
            int length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(pos + 4));
            var size = IconFiles.IcnsTypes.Single(t => t.type == type).size;
            // An entry's length counts its own eight-byte header, so a three-byte payload is
            // stored with length 11.
            Assert.Equal(pngs[size], icns[(pos + 8)..(pos + length)]);
            types.Add(type);
            pos += length;
        }
        Assert.Equal(IconFiles.IcnsTypes.Select(t => t.type), types);
        // With one needed size gone, the writer must refuse instead of leaving the type out.
        pngs.Remove(1024);
        Assert.Throws<ArgumentException>(() => IconFiles.Icns(pngs));
    }
}
