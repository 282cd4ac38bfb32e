namespace Tilewright.Data;

/// <summary>A difference of the preview from the recount, as written.</summary>
public sealed record PreviewDifferenceEntry
{
    public string section { get; init; } = "";
    public List<string> ignore { get; init; } = new();
    public string why { get; init; } = "";
}
