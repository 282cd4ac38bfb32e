namespace Tilewright.Platform;

/// <summary>Writes every line to the console and appends it to a log file in the user's data folder.</summary>
public sealed class FileLog : ILog
{
    private readonly string? _path;
    // the window may load its fonts while the game's scene is still being built on another thread
    private readonly Lock _gate = new();

    public FileLog(string? path)
    {
        // the console's writers cost milliseconds to make: they are made with the log (the game opens it on a
        // worker), not at the first line, which the window's thread may write
        _ = Console.Out;
        _ = Console.Error;
        _path = path;
        if (path == null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            File.WriteAllText(path, "");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _path = null;
            Console.Error.WriteLine($"WARN log file {path} cannot be written: {e.Message}");
        }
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
            if (_path == null) return;
            try { File.AppendAllText(_path, line + Environment.NewLine); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* console still has it */ }
        }
    }
}
