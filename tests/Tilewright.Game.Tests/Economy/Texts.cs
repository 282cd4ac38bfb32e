using Tilewright.Localisation;

namespace Tilewright.Tests.Economy;

/// <summary>Texts as the player reads them in the current language, so the tests hold in every language.</summary>
internal static class Texts
{
    public static string L(string key) => new LocalisedString(key).value;

    /// <summary>The game-over message for a reason key.</summary>
    public static string GameOver(string reasonKey) => L("GameOver,") + "\n" + L(reasonKey);

    public static IEnumerable<string> Tips => Tilewright.Screens.PlayScreen.Tips.Select(L);
}
