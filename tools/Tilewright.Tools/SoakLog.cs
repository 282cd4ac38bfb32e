using Tilewright.Platform;

namespace Tilewright.Tools;

/// <summary>A log that counts instead of keeping every line (a long soak would otherwise grow it without end);
/// it keeps each distinct error once, up to a bound.</summary>
public sealed class SoakLog : ILog
{
    private const int Kept = 50;
    private readonly HashSet<string> _errors = new(StringComparer.Ordinal);

    public long Errors { get; private set; }
    public long Warnings { get; private set; }
    public IReadOnlyCollection<string> DistinctErrors => _errors;

    public void Info(string message) { }
    public void Warn(string message) => Warnings++;

    public void Error(string message)
    {
        Errors++;
        if (_errors.Count < Kept) _errors.Add(message);
    }
}
