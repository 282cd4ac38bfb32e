using System.Formats.Tar;
using System.IO.Compression;

namespace Tilewright.Tools.Release;

/// <summary>Writes the entries as a gzipped tar (Linux) or a zip (Windows, macOS), keeping each file's Unix permissions.</summary>
public static class ArchiveWriter
{
    // one fixed time for every entry: the same sources give the same archive
    private static readonly DateTimeOffset Stamp = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static void TarGz(string path, IEnumerable<ArchiveEntry> entries)
    {
        using var file = File.Create(path);
        using var gzip = new GZipStream(file, CompressionLevel.SmallestSize);
        using var tar = new TarWriter(gzip, TarEntryFormat.Pax);
        var folders = new HashSet<string>(StringComparer.Ordinal);
        foreach (var e in entries.OrderBy(e => e.Path, StringComparer.Ordinal))
        {
            // each folder gets its own entry first, so every unpacker makes it with the right permissions
            var parts = e.Path.Split('/');
            for (int i = 1; i < parts.Length; i++)
            {
                var folder = string.Join('/', parts[..i]) + "/";
                if (!folders.Add(folder)) continue;
                tar.WriteEntry(new PaxTarEntry(TarEntryType.Directory, folder) { Mode = new ArchiveEntry("", () => Stream.Null, true).Mode, ModificationTime = Stamp });
            }
            using var data = e.Open();
            tar.WriteEntry(new PaxTarEntry(TarEntryType.RegularFile, e.Path) { Mode = e.Mode, ModificationTime = Stamp, DataStream = data });
        }
    }

    public static void Zip(string path, IEnumerable<ArchiveEntry> entries)
    {
        using var file = File.Create(path);
        using var zip = new ZipArchive(file, ZipArchiveMode.Create);
        foreach (var e in entries.OrderBy(e => e.Path, StringComparer.Ordinal))
        {
            var entry = zip.CreateEntry(e.Path, CompressionLevel.SmallestSize);
            entry.LastWriteTime = Stamp;
            // a regular file with its permissions in the high half, as Unix zip tools write them; the
            // macOS unpacker needs the program's execute bit
            entry.ExternalAttributes = (int)((0x8000u | (uint)e.Mode) << 16);
            using var target = entry.Open();
            using var data = e.Open();
            data.CopyTo(target);
        }
    }
}
