using CsCheck;

namespace Tilewright.Tests.Reliability;

/// <summary>Inputs for the fuzz tests: real data files with a few edits (cut, repeat, delete, overwrite, insert
/// a token that readers trip on), and now and then plain random text.</summary>
internal static class Mutation
{
    private static readonly string[] Tokens =
    {
        "null", "[null]", "{}", "[]", "\"\"", "\"", ",", ":", "{", "}", "[", "]", "-1", "-2147483649", "1e999", "0.5", "true",
        "\n", "\r\n", "\r", " ", "\0", "#", "%", "H", "5", "9", "Z", "\\", "\\u0000", "//", "/*", "\uFFFD", "é", "😀",
        // escaped halves of a surrogate pair, alone, reversed or whole: text that parses and then is not text
        "\\uD800", "\\uDC00", "\\uDBFF\\uD800", "\\uD83D\\uDE00", "\"\\uD800\":1", "\"\\uDFFF\"",
    };

    private static readonly Gen<string> Token = Gen.OneOf<string>(Gen.OneOf<string>(Tokens), Gen.Char.Select(c => c.ToString()), Gen.String[0, 6]);

    private static readonly Gen<(int Kind, double At, double Length, string Token)> Edit =
        Gen.Select(Gen.Int[0, 5], Gen.Double.Unit, Gen.Double.Unit, Token);

    /// <summary>One of the seeds with one to four edits, or (one time in ten) random text.</summary>
    public static Gen<string> Of(IReadOnlyList<string> seeds) =>
        Gen.Frequency(
            (9, Gen.Select(Gen.Int[0, seeds.Count - 1], Edit.Array[1, 4], (i, edits) => edits.Aggregate(seeds[i], Apply))),
            (1, Gen.String[0, 200]));

    private static string Apply(string text, (int Kind, double At, double Length, string Token) e)
    {
        int at = (int)(e.At * text.Length);
        int length = Math.Min(text.Length - at, 1 + (int)(e.Length * Math.Min(40, text.Length)));
        return e.Kind switch
        {
            0 => text[..at],                                             // cut short, as by a full disk
            1 => text.Remove(at, Math.Max(0, length)),                   // a piece lost
            2 => text.Insert(at, e.Token),                               // a token slipped in
            3 => text.Remove(at, Math.Max(0, Math.Min(length, e.Token.Length))).Insert(at, e.Token), // overwritten
            4 => text.Insert(at, text.Substring(at, Math.Max(0, length))), // a piece repeated
            _ => text.Length == 0 ? e.Token : text.Replace(text[at % text.Length].ToString(), e.Token, StringComparison.Ordinal),
        };
    }
}
