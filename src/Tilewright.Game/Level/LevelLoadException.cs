namespace Tilewright.Level;

/// <summary>A level that cannot start: names the level, the map (or record field), and the 1-based line and
/// column of the text where the problem is (0 when the problem is not at one place of a map).</summary>
public sealed class LevelLoadException : Exception
{
    public string Level { get; }
    public string Map { get; }
    public int Line { get; }
    public int Column { get; }
    public string Problem { get; }
    /// <summary>The map's text is not there at all (a level of the player's own deleted from its folder), rather than broken.</summary>
    public bool TextMissing { get; init; }

    public LevelLoadException(string level, string map, int line, int column, string problem)
        : base(Describe(level, map, line, column, problem))
    {
        Level = level;
        Map = map;
        Line = line;
        Column = column;
        Problem = problem;
    }

    private static string Describe(string level, string map, int line, int column, string problem)
    {
        var where = map.Length == 0 ? "" : line > 0 ? $", {map}, line {line}, column {column}" : $", {map}";
        return $"Level \"{level}\"{where}: {problem}";
    }
}
