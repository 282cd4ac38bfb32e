namespace Tilewright.Platform;

/// <summary>Keeps log lines in memory so tests can read them.</summary>
public sealed class MemoryLog : ILog
{
    public List<string> Lines { get; } = new();
    public void Info(string message) => Lines.Add("INFO " + message);
    public void Warn(string message) => Lines.Add("WARN " + message);
    public void Error(string message) => Lines.Add("ERROR " + message);
    public bool Contains(string fragment) => Lines.Any(l => l.Contains(fragment, StringComparison.Ordinal));
}
