namespace Tilewright.Localisation;

/// <summary>
/// The two-letter codes the language window stores. Italian has a column in the table but no code here,
/// so a stored code never selects it.
/// </summary>
public static class LanguageCodes
{
    /// <summary>The codes the language window offers, in the order it shows them.</summary>
    public static IReadOnlyList<string> Offered { get; } = new[] { "EN", "NL", "HU", "DE", "ES" };

    /// <summary>The language a stored code selects; false for any other code (lower case and "IT" included).</summary>
    public static bool TryGetLanguage(string? code, out Language language)
    {
        switch (code)
        {
            case "EN": language = Language.English; return true;
            case "NL": language = Language.Nederlands; return true;
            case "HU": language = Language.Hongaars; return true;
            case "DE": language = Language.Duits; return true;
            case "ES": language = Language.Spaans; return true;
            default: language = default; return false;
        }
    }
}
