namespace Tilewright.Localisation;

public readonly partial struct LocalisedString
{
    /// <summary>
    /// The key's text in the language current at this moment; empty when the key is absent from that
    /// language (or was never set), so a label given it shows nothing.
    /// </summary>
    public string value => key is null ? "" : LocalisationSystem.GetLocalisedValue(key) ?? "";
}
