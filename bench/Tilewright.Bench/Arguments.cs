/*
 * Turns a command line into a dictionary of names and values, which typed readers then check one
 * option at a time. Parse stores an empty string for a name without a value, so Has still sees it
 * while Text, Size and Number reject it. A name that was not given yields the caller's fallback;
 * one with unusable text ends in an ArgumentException.
 */
using System.Globalization;

namespace Tilewright.Bench;

/// <summary>"--name value" pairs of a bench command, and "--name" alone for a switch.</summary>
public sealed class Arguments
{
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);

    public static Arguments Parse(IReadOnlyList<string> args)
    {
        var a = new Arguments();
        for (int i = 0; i < args.Count; i++)
        {
            if (!args[i].StartsWith("--", StringComparison.Ordinal))
                throw new ArgumentException($"expected --name value, not \"{args[i]}\"");
            // A name is a switch when it ends the list or another "--" follows: "--all --frames
            // 300" stores all as "" and frames as "300". A value may begin with one dash, not with
            // two.
            bool alone = i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal);
            // A repeated name keeps its last value. The ++i steps over the value, which the loop
            // would otherwise refuse as a name.
            a._values[args[i][2..]] = alone ? "" : args[++i];
        }
        return a;
    }

    public string Text(string name, string fallback)
    {
        if (!_values.TryGetValue(name, out var text)) return fallback;
        if (text.Length == 0) throw new ArgumentException($"--{name} needs a value");
        return text;
    }

    /// <summary>Whether "--name" was given (as a switch, without a value).</summary>
    public bool Has(string name) => _values.ContainsKey(name);

    /// <summary>A window size written WxH (1280x720), or the fallback.</summary>
    public (int Width, int Height) Size(string name, (int, int) fallback)
    {
        if (!_values.TryGetValue(name, out var text)) return fallback;
        var parts = text.Split('x', '×');
        // 1280x720 gives (1280, 720); 300x200 parses too but is under the 320 by 240 minimum, so
        // it throws like malformed text.
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var h) && w >= 320 && h >= 240)
            return (w, h);
        throw new ArgumentException($"--{name} needs a size such as 1920x1080, not \"{text}\"");
    }

    /// <summary>Every pair again, as a child process of the bench takes them.</summary>
    public IEnumerable<string> Without(params string[] names)
    {
        foreach (var (name, value) in _values)
        {
            if (names.Contains(name)) continue;
            yield return "--" + name;
            // A switch is written as its name alone, so Parse reads it back as a switch.
            if (value.Length > 0) yield return value;
        }
    }

    public int Number(string name, int fallback)
    {
        if (!_values.TryGetValue(name, out var text)) return fallback;
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n < 1)
            throw new ArgumentException($"--{name} needs a whole number above 0, not \"{text}\"");
        return n;
    }
}
