namespace Tilewright.Editor;

/// <summary>A shared level that is not taken, with what is wrong with it in words a player can act on.</summary>
public sealed class LevelImportException(string message, Exception? inner = null) : Exception(message, inner);
