namespace Tilewright.Data;

/// <summary>A preview section whose own happiness follows the recount's rule of a class, at a size.</summary>
public sealed record PreviewOwnHappiness(string Class, bool Big);
