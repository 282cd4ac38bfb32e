namespace Tilewright.Localisation;

// Stub until the localisation tables land: the key's text is the key itself.
public readonly partial struct LocalisedString
{
    public string value => key;
}
