/*
 * Takes messages at three severities, which MemoryLog stores as prefixed lines ("WARN ...").
 */
namespace Tilewright.Platform;

public interface ILog
{
    void Info(string message);
    void Warn(string message);
    void Error(string message);
}
