namespace Tilewright.Localisation;

/// <summary>A copyable value holding one localisation key; <see cref="value"/> is its text in the current language.</summary>
public readonly partial struct LocalisedString
{
    public readonly string key;
    public LocalisedString(string key) => this.key = key ?? "";
    public static implicit operator LocalisedString(string key) => new(key);
    public override string ToString() => value;
}
