/*
 * Looks texts up by exact name in a caller-filled dictionary, null when absent.
 */
namespace Tilewright.Platform;

public sealed class MemoryTextResources : ITextResources
{
    public Dictionary<string, string> Texts { get; } = new();
    public string? Load(string name) => Texts.TryGetValue(name, out var t) ? t : null;
}
