using System.Globalization;

namespace Tilewright.Solver;

/// <summary>One build as the player makes it: a build-menu button, then two taps on tile (x, z).</summary>
public readonly record struct SolverMove(int MenuIndex, int X, int Z)
{
    /// <summary>"menu:x,z", the form the replay table stores solutions in.</summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{MenuIndex}:{X},{Z}");

    public static SolverMove Parse(string text)
    {
        var parts = text.Split(':', ',');
        if (parts.Length != 3) throw new FormatException($"a move reads menu:x,z, not \"{text}\"");
        return new SolverMove(int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture),
            int.Parse(parts[2], CultureInfo.InvariantCulture));
    }

    public static IReadOnlyList<SolverMove> ParseAll(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Parse).ToList();

    public static string Join(IEnumerable<SolverMove> moves) => string.Join(' ', moves);
}
