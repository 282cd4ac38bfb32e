namespace Tilewright.Platform;

/// <summary>The system's clipboard of text: the window gives the real one, tests one in memory.</summary>
public interface IClipboard
{
    /// <summary>The text on the clipboard, or null when it holds none.</summary>
    string? Text { get; set; }
}

public sealed class MemoryClipboard : IClipboard
{
    public string? Text { get; set; }
}
