/*
 * Looks up a guide text by number, giving an empty string when the localisation has no value.
 */
using Tilewright.Localisation;

namespace Tilewright.Tests.Tutorial;

internal static class Texts
{
    public static string Guide(int n) => new LocalisedString("Tutorial Text " + n).value ?? "";
}
