/*
 * Turns the words after a bench command into a name-to-value table and reads them back as text or
 * as whole numbers above 0. Parse takes the words strictly in pairs, and bad input throws an
 * ArgumentException, which Main prints with the usage.
 */
using System.Globalization;

namespace Tilewright.Bench;

/// <summary>"--name value" pairs of a bench command.</summary>
public sealed class Arguments
{
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);

    public static Arguments Parse(IReadOnlyList<string> args)
    {
        var a = new Arguments();
        for (int i = 0; i < args.Count; i++)
        {
            if (!args[i].StartsWith("--", StringComparison.Ordinal) || i + 1 >= args.Count)
                throw new ArgumentException($"expected --name value, not \"{args[i]}\"");
            // The index is evaluated before ++i, so the name comes from this word and the value
            // from the next; a repeated name keeps its last value.
            a._values[args[i][2..]] = args[++i];
        }
        return a;
    }

    public string Text(string name, string fallback) => _values.GetValueOrDefault(name, fallback);

    public int Number(string name, int fallback)
    {
        if (!_values.TryGetValue(name, out var text)) return fallback;
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n < 1)
            throw new ArgumentException($"--{name} needs a whole number above 0, not \"{text}\"");
        return n;
    }
}
