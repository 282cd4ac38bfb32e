namespace Tilewright.Platform;

/// <summary>Keeps log lines in memory so tests can read them; a log that lives long (a search's private one) keeps
/// only its latest lines.</summary>
public sealed class MemoryLog : ILog
{
    private readonly int? _kept;

    /// <param name="kept">Keep the latest this many lines at least, or every line when null.</param>
    public MemoryLog(int? kept = null) => _kept = kept;

    public List<string> Lines { get; } = new();
    public void Info(string message) => Add("INFO " + message);
    public void Warn(string message) => Add("WARN " + message);
    public void Error(string message) => Add("ERROR " + message);
    public bool Contains(string fragment) => Lines.Any(l => l.Contains(fragment, StringComparison.Ordinal));

    private void Add(string line)
    {
        if (_kept is { } kept) Lines.AddKeepingLatest(line, kept);
        else Lines.Add(line);
    }
}
