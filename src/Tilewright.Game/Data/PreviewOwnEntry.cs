using System.Text.Json.Serialization;

namespace Tilewright.Data;

/// <summary>A preview section that takes its own happiness from a class's rule, as written.</summary>
public sealed record PreviewOwnEntry
{
    // the file says "class"; the generated reader cannot name a member after a keyword
    [JsonPropertyName("class")] public string className { get; set; } = "";
    public bool big { get; set; }
}
