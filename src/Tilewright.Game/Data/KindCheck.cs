/*
 * Parses conditions such as "food > 1" and tests them against numbers. Holds splits off the value
 * name through ParseCondition, which passes the rest to ParseComparison; Warns is given its value
 * and needs ParseComparison alone. Both parsers answer malformed text with null, which Holds and
 * Warns turn into a FormatException.
 */
using System.Globalization;

namespace Tilewright.Data;

/// <summary>The town's values a building kind's conditions read.</summary>
public readonly record struct TownValues(float Gold, float Food, float Energy, float Houses)
{
    public float Of(string what) => what switch
    {
        "gold" => Gold,
        "food" => Food,
        "energy" => Energy,
        "houses" => Houses,
        _ => throw new ArgumentException($"no town value \"{what}\"", nameof(what)),
    };
}

/// <summary>Reads and tests the small comparisons of the "kind" parts: "food > 1" to place, "&lt; 2" to warn.</summary>
public static class KindCheck
{
    /// <summary>
    /// Each name here needs a case in TownValues.Of, which throws for others.
    /// </summary>
    public static readonly IReadOnlyList<string> Values = ["gold", "food", "energy", "houses"];
    /// <summary>
    /// Tried in this order, so "&lt;=" must precede "&lt;": otherwise "&lt;= 0" would leave "= 0",
    /// which is no number.
    /// </summary>
    private static readonly string[] Operators = ["<=", ">=", "<", ">", "=="];

    /// <summary>Whether a place condition ("food > 1") holds for the town.</summary>
    public static bool Holds(string condition, TownValues town)
    {
        var (what, op, bound) = ParseCondition(condition) ?? throw new FormatException($"\"{condition}\" is not a condition");
        return Compare(town.Of(what), op, bound);
    }

    /// <summary>Whether a warning ("&lt; 2") holds for a value.</summary>
    public static bool Warns(string warn, float value)
    {
        var (op, bound) = ParseComparison(warn) ?? throw new FormatException($"\"{warn}\" is not a comparison");
        return Compare(value, op, bound);
    }

    public static (string What, string Op, float Bound)? ParseCondition(string text)
    {
        // Cuts at the first space only: "food > 1" gives "food" and "> 1", while "food>1" stays
        // one part and yields null.
        var parts = text.Trim().Split(' ', 2, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 2 || !Values.Contains(parts[0])) return null;
        return ParseComparison(parts[1]) is { } c ? (parts[0], c.Op, c.Bound) : null;
    }

    public static (string Op, float Bound)? ParseComparison(string text)
    {
        var t = text.Trim();
        foreach (var op in Operators)
        {
            if (!t.StartsWith(op, StringComparison.Ordinal)) continue;
            // Invariant culture reads "0.5" alike under every locale; a missing, NaN or infinite
            // bound yields null.
            return float.TryParse(t[op.Length..].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var bound) && float.IsFinite(bound)
                ? (op, bound) : null;
        }
        return null;
    }

    private static bool Compare(float value, string op, float bound) => op switch
    {
        "<=" => value <= bound,
        ">=" => value >= bound,
        "<" => value < bound,
        ">" => value > bound,
        _ => value == bound,
    };
}
