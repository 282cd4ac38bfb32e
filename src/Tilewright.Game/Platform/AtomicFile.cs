namespace Tilewright.Platform;

/// <summary>Writes a file through a temporary file and a rename, so a crash never leaves half a file.</summary>
public static class AtomicFile
{
    public static void WriteAllText(string path, string contents) => WriteAll([(path, contents)]);

    /// <summary>
    /// Writes several files that belong together: every one is written in full to a temporary file first, and
    /// only when all of them are on disk are they renamed into place. A failure while writing (a full disk, a
    /// folder that refuses) leaves every old file as it was.
    /// </summary>
    public static void WriteAll(IReadOnlyList<(string path, string contents)> files)
    {
        var staged = new List<(string temp, string path)>(files.Count);
        try
        {
            foreach (var (path, contents) in files)
            {
                var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
                Directory.CreateDirectory(dir);
                var temp = Path.Combine(dir, "." + Path.GetFileName(path) + "." + Guid.NewGuid().ToString("N")[..8] + ".tmp");
                staged.Add((temp, path));
                File.WriteAllText(temp, contents);
            }
            foreach (var (temp, path) in staged) File.Move(temp, path, overwrite: true);
        }
        finally
        {
            foreach (var (temp, _) in staged)
            {
                // a leftover temporary file is only clutter; the error that got here matters more
                try { if (File.Exists(temp)) File.Delete(temp); }
                catch (IOException) { }
                catch (UnauthorizedAccessException) { }
            }
        }
    }

    /// <summary>The search pattern of the temporary files a write of <paramref name="path"/> makes.</summary>
    public static string TemporaryPattern(string path) => "." + Path.GetFileName(path) + ".*.tmp";
}
