namespace Tilewright.Platform;

/// <summary>
/// An immutable definition that scene objects are made from: its name, how it looks (visual key),
/// its tag, whether it has a sound of its own, and the components each copy gets.
/// </summary>
public sealed class Template
{
    public required string Name { get; init; }
    public string VisualKey { get; init; } = "";
    public string Tag { get; init; } = "Untagged";
    public bool HasSound { get; init; }
    /// <summary>Each entry makes a fresh component for a new object.</summary>
    public IReadOnlyList<Func<Component>> Components { get; init; } = Array.Empty<Func<Component>>();
    /// <summary>Free-form values from the data file that components may read.</summary>
    public IReadOnlyDictionary<string, string> Properties { get; init; } = new Dictionary<string, string>();

    public override string ToString() => Name;
}
