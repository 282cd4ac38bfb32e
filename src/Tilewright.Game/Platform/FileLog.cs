using System.Text;

namespace Tilewright.Platform;

/// <summary>
/// Writes every line to the console and to a log file in the user's data folder. The last run's log is kept
/// beside it as "NAME.1": the trace of a crash a player reports is in the run before the one that reads it.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    public const string PreviousEnding = ".1";

    private StreamWriter? _file;
    // the window may load its fonts while the game's scene is still being built on another thread
    private readonly Lock _gate = new();

    public FileLog(string? path)
    {
        // the console's writers cost milliseconds to make: they are made with the log (the game opens it on a
        // worker), not at the first line, which the window's thread may write
        _ = Console.Out;
        _ = Console.Error;
        if (path == null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            _file = new StreamWriter(OpenFresh(path), new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"WARN log file {path} cannot be written: {e.Message}");
        }
    }

    /// <summary>Moves the last run's log aside and makes a new, empty file under the name.</summary>
    private static FileStream OpenFresh(string path)
    {
        // a rename moves whatever stands under the name, a link included, without touching what a link points at
        try { File.Move(path, path + PreviousEnding, overwrite: true); }
        catch (FileNotFoundException) { }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // the old log cannot be kept (a folder under ".1"): it still makes way for this run's
            File.Delete(path);
        }
        // a new file only: nothing left under the name, and no link, is ever written through
        return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
    }

    public void Info(string message) => Write("INFO", message);
    public void Warn(string message) => Write("WARN", message);
    public void Error(string message) => Write("ERROR", message);

    private void Write(string level, string message)
    {
        var line = $"{level} {message}";
        lock (_gate)
        {
            (level == "INFO" ? Console.Out : Console.Error).WriteLine(line);
            if (_file == null) return;
            // each line reaches the system at once, so a kill loses none of it
            try { _file.WriteLine(line); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException) { /* console still has it */ }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }
}
