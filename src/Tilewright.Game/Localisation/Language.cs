namespace Tilewright.Localisation;

/// <summary>The languages of the localisation table. The numbers are stored nowhere but keep their order.</summary>
public enum Language
{
    English = 0,
    Nederlands = 1,
    Hongaars = 2,
    Duits = 3,
    Italliaans = 4,
    Spaans = 5,
}
