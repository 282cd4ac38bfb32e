using System.Text;

namespace Tilewright.Platform;

/// <summary>
/// Writes a file through a temporary file and a rename, so a crash never leaves half a file. The rename replaces
/// whatever stood under the name, a link included, and never writes through it to the place it points at.
/// </summary>
public static class AtomicFile
{
    /// <summary>The ending of a journal: the list of renames that finish a write of several files.</summary>
    public const string JournalEnding = ".save";

    public static void WriteAllText(string path, string contents)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var temp = Stage(full, contents);
        try
        {
            File.Move(temp, full, overwrite: true);
        }
        finally
        {
            DeleteQuietly(temp);
        }
    }

    /// <summary>
    /// Writes several files of one folder that belong together, all or nothing, whatever moment the process dies:
    /// every file is written in full (and flushed to disk) to a temporary file, then a journal naming the renames
    /// is put in place with one rename, then the renames are made and the journal removed. A write cut short
    /// before the journal leaves every old file; one cut short after it is finished by <see cref="Recover"/>,
    /// which the owner of the folder runs when it opens the folder.
    /// </summary>
    public static void WriteAll(IReadOnlyList<(string path, string contents)> files)
    {
        if (files.Count == 0) return;
        var folder = Path.GetDirectoryName(Path.GetFullPath(files[0].path))!;
        var staged = new List<(string temp, string path)>(files.Count);
        string? journal = null;
        try
        {
            Directory.CreateDirectory(folder);
            foreach (var (path, contents) in files)
            {
                var full = Path.GetFullPath(path);
                if (!string.Equals(Path.GetDirectoryName(full), folder, StringComparison.Ordinal))
                    throw new ArgumentException($"{path} is not in {folder}: files written together share one folder", nameof(files));
                // a folder under the name would refuse its rename after the journal: refuse it before
                if (Directory.Exists(full)) throw new IOException($"{full} is a folder, not a file");
                staged.Add((Stage(full, contents), full));
            }
            var list = new StringBuilder();
            foreach (var (temp, path) in staged) list.Append(Path.GetFileName(temp)).Append('\t').Append(Path.GetFileName(path)).Append('\n');
            var name = Path.Combine(folder, "." + Path.GetFileName(staged[^1].path) + "." + Tag() + JournalEnding);
            var journalTemp = Stage(name, list.ToString());
            File.Move(journalTemp, name);
            journal = name;
            foreach (var (temp, path) in staged) File.Move(temp, path, overwrite: true);
            File.Delete(journal);
            journal = null;
        }
        catch (Exception e) when (journal != null && e is IOException or UnauthorizedAccessException)
        {
            // once the journal stands the write is made, not undone: one more try now; what still fails is told,
            // and the next open finishes it
            try
            {
                Finish(journal);
                journal = null;
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
            if (journal != null) throw;
        }
        finally
        {
            if (journal == null)
                foreach (var (temp, _) in staged) DeleteQuietly(temp);
        }
    }

    /// <summary>Makes the renames a journal names whose temporary files are still there, then removes the journal.</summary>
    private static void Finish(string journal)
    {
        var folder = Path.GetDirectoryName(journal)!;
        foreach (var line in UserFile.ReadText(journal).Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = line.Split('\t');
            // only a rename this class writes is made: a temporary file of the same folder onto its own name
            if (parts.Length != 2 || !IsTemporaryOf(parts[0], parts[1])) continue;
            var temp = Path.Combine(folder, parts[0]);
            if (File.Exists(temp)) File.Move(temp, Path.Combine(folder, parts[1]), overwrite: true);
        }
        File.Delete(journal);
    }

    /// <summary>
    /// Finishes every write of several files that a kill cut short after its journal, and removes the temporary
    /// files of writes cut short before it (none of them holds anything the files lack). For a folder whose hidden
    /// ".*.tmp" files are all this class's. Returns what could not be removed or finished, for the log.
    /// </summary>
    public static List<string> Recover(string folder)
    {
        var problems = new List<string>();
        if (!Directory.Exists(folder)) return problems;
        try
        {
            foreach (var journal in Directory.GetFiles(folder, ".*" + JournalEnding))
            {
                try
                {
                    Finish(journal);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    problems.Add($"{journal}: {e.Message}");
                }
            }
            foreach (var temp in Directory.GetFiles(folder, ".*.tmp"))
            {
                try { File.Delete(temp); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { problems.Add($"{temp}: {e.Message}"); }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add($"{folder}: {e.Message}");
        }
        return problems;
    }

    /// <summary>Removes the temporary files that writes of <paramref name="path"/> cut short left behind.</summary>
    public static List<string> RemoveTemporaries(string path)
    {
        var problems = new List<string>();
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (!Directory.Exists(dir)) return problems;
        foreach (var temp in Directory.EnumerateFiles(dir, TemporaryPattern(path)))
        {
            try { File.Delete(temp); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { problems.Add($"{temp}: {e.Message}"); }
        }
        return problems;
    }

    /// <summary>The search pattern of the temporary files a write of <paramref name="path"/> makes.</summary>
    public static string TemporaryPattern(string path) => "." + Path.GetFileName(path) + ".*.tmp";

    private static bool IsTemporaryOf(string temp, string name) =>
        name.Length > 0 && name.IndexOfAny(['/', '\\']) < 0 && name is not ("." or "..")
        && temp.StartsWith("." + name + ".", StringComparison.Ordinal) && temp.EndsWith(".tmp", StringComparison.Ordinal)
        && temp.Length == name.Length + 2 + 8 + 4 && temp.IndexOfAny(['/', '\\']) < 0;

    /// <summary>A new temporary file beside <paramref name="path"/> holding the text, flushed to disk.</summary>
    private static string Stage(string path, string contents)
    {
        var temp = Path.Combine(Path.GetDirectoryName(path)!, "." + Path.GetFileName(path) + "." + Tag() + ".tmp");
        try
        {
            WriteFlushed(temp, contents);
        }
        catch
        {
            DeleteQuietly(temp);
            throw;
        }
        return temp;
    }

    // a new name is made, never opened through a link someone left under it; and its bytes reach the disk
    // before the rename that makes them the file, or a power cut could leave the new name with nothing in it
    private static void WriteFlushed(string path, string contents)
    {
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        var bytes = new UTF8Encoding(false).GetBytes(contents);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    private static string Tag() => Guid.NewGuid().ToString("N")[..8];

    private static void DeleteQuietly(string path)
    {
        // a leftover temporary file is only clutter; the error that got here matters more
        try { if (File.Exists(path)) File.Delete(path); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
