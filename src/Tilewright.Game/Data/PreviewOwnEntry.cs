namespace Tilewright.Data;

/// <summary>A preview section that takes its own happiness from a class's rule, as written.</summary>
public sealed record PreviewOwnEntry
{
    public string @class { get; init; } = "";
    public bool big { get; init; }
}
