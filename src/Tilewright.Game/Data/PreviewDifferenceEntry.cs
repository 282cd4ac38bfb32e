namespace Tilewright.Data;

/// <summary>A difference of the preview from the recount, as written.</summary>
public sealed record PreviewDifferenceEntry
{
    public string section { get; set; } = "";
    public List<string> ignore { get; set; } = new();
    public string why { get; set; } = "";
}
