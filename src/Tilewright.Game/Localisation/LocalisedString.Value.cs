namespace Tilewright.Localisation;

public readonly partial struct LocalisedString
{
    /// <summary>
    /// The key's text in the language current at this moment; empty when the key is absent from that
    /// language (or was never set), so a label given it shows nothing.
    /// </summary>
    public string value => key is null ? "" : LocalisationSystem.GetLocalisedValue(key) ?? "";

    /// <summary>The key's text, or <paramref name="fallback"/> when the current language has none, so a caption never goes blank.</summary>
    public string ValueOr(string fallback) => value is { Length: > 0 } text ? text : fallback;
}
