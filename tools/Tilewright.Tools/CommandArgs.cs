/*
 * Reads all options once, in the constructor, into a table that Text and Number look up by exact,
 * case-sensitive name. Bad input is reported as an ArgumentException, which Program prints before
 * returning exit code 2.
 */
using System.Globalization;

namespace Tilewright.Tools;

/// <summary>"--name value" options of a command; a flag without a value reads as "true".</summary>
public sealed class CommandArgs
{
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);

    public CommandArgs(IEnumerable<string> args)
    {
        var list = args.ToList();
        for (int i = 0; i < list.Count; i++)
        {
            if (!list[i].StartsWith("--", StringComparison.Ordinal) || list[i].Length == 2)
                throw new ArgumentException($"\"{list[i]}\" is not an option (options look like --name value)");
            var name = list[i][2..];
            // Only a leading "--" marks the next option, so "-5" is taken as a value, though
            // Number then refuses it.
            bool hasValue = i + 1 < list.Count && !list[i + 1].StartsWith("--", StringComparison.Ordinal);
            // Stepping past the value keeps the loop from reading it as an option. A repeated name
            // keeps its last value.
            _values[name] = hasValue ? list[++i] : "true";
        }
    }

    public string? Text(string name) => _values.GetValueOrDefault(name);

    /// <summary>
    /// The fallback serves only a missing option. One given without a value holds "true" and
    /// throws.
    /// </summary>
    public double Number(string name, double fallback) =>
        _values.TryGetValue(name, out var v)
            ? double.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && double.IsFinite(d) && d >= 0
                ? d : throw new ArgumentException($"--{name} needs a number of 0 or more, not \"{v}\"")
            : fallback;
}
