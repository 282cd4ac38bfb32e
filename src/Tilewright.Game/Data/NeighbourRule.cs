namespace Tilewright.Data;

/// <summary>
/// One row of a neighbour table: the classes it matches and what a matching neighbour is worth
/// (happiness, an icon, food, gold). The first matching row of a table counts.
/// </summary>
public sealed record NeighbourRule
{
    public IReadOnlySet<string> Classes { get; init; } = new HashSet<string>();
    /// <summary>Matches every class not in <see cref="Classes"/>.</summary>
    public bool Except { get; init; }
    public float Amount { get; init; }
    /// <summary>Doubles the amount for a big tile (the one the rule is about).</summary>
    public bool ScalesWithBig { get; init; }
    /// <summary>Doubles the amount for a big neighbour.</summary>
    public bool ScalesWithNeighbourBig { get; init; }
    /// <summary>Multiplies the amount by the neighbour's resources (tracks disturb by their traffic).</summary>
    public bool TimesResources { get; init; }
    /// <summary>The amount goes to BasicHappyness rather than happyness.</summary>
    public bool OnBase { get; init; }
    /// <summary>Reaction icon over the neighbour, 0 for none.</summary>
    public int Icon { get; init; }
    public float Food { get; init; }
    public float Gold { get; init; }

    public bool Matches(string cubeClass) => Classes.Contains(cubeClass) != Except;

    public float Value(bool big, bool neighbourBig, float neighbourResources)
    {
        float v = Amount;
        if (TimesResources) v *= neighbourResources;
        if (ScalesWithBig && big) v *= 2;
        if (ScalesWithNeighbourBig && neighbourBig) v *= 2;
        return v;
    }

    public static NeighbourRule? First(IReadOnlyList<NeighbourRule> rules, string cubeClass)
    {
        foreach (var r in rules) if (r.Matches(cubeClass)) return r;
        return null;
    }
}
