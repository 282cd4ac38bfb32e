using System.Text;

namespace Tilewright.Level;

/// <summary>
/// One cleaned map text: spaces and NULs removed, line breaks kept. The tile (x, z) is the character at
/// x·(width + 1) + z; the reader skips exactly one character after every width codes. Positions can be
/// traced back to the line and column of the text as written, for error messages.
/// </summary>
public sealed class MapText
{
    private readonly string _raw;
    private readonly int[] _rawIndex;

    /// <summary>Which map this is, for messages: "world map (levels/x.txt)".</summary>
    public string Label { get; }
    public string Cleaned { get; }
    public int Width { get; }

    private MapText(string label, string raw, int width)
    {
        Label = label;
        _raw = raw;
        Width = width;
        var sb = new StringBuilder(raw.Length);
        var index = new List<int>(raw.Length);
        for (int i = 0; i < raw.Length; i++)
        {
            if (raw[i] is ' ' or '\0') continue;
            sb.Append(raw[i]);
            index.Add(i);
        }
        Cleaned = sb.ToString();
        _rawIndex = index.ToArray();
    }

    /// <summary>Every space and NUL removed; nothing else.</summary>
    public static string Clean(string text) => text.Replace(" ", "", StringComparison.Ordinal).Replace("\0", "", StringComparison.Ordinal);

    public static int Position(int x, int z, int width) => x * (width + 1) + z;

    public char At(int x, int z) => Cleaned[Position(x, z, Width)];

    /// <summary>
    /// Cleans a text and checks its layout: width lines of width codes, each followed by one "\n"
    /// (optional after the last line). Throws with the line and column of the first break of the layout.
    /// </summary>
    public static MapText Read(string level, string label, string raw, int width)
    {
        var text = new MapText(label, raw, width);
        text.CheckLayout(level);
        return text;
    }

    private void CheckLayout(string level)
    {
        for (int x = 0; x < Width; x++)
        {
            int start = Position(x, 0, Width);
            if (start >= Cleaned.Length)
                throw Error(level, Cleaned.Length, $"the text ends after {x} lines; the grid needs {Width} lines of {Width} codes");
            for (int z = 0; z < Width; z++)
            {
                int p = start + z;
                if (p >= Cleaned.Length || Cleaned[p] == '\n')
                    throw Error(level, p, $"line {x + 1} has only {z} codes; every line needs {Width}");
                if (Cleaned[p] == '\r')
                    throw Error(level, p, "a carriage return (\\r) inside the codes; map texts use \"\\n\" line breaks only");
            }
            int sep = start + Width;
            if (x == Width - 1)
            {
                for (int p = sep; p < Cleaned.Length; p++)
                    if (Cleaned[p] is not ('\n' or '\r'))
                        throw Error(level, p, $"the text goes on after line {Width}; the grid has only {Width} lines");
                break;
            }
            if (sep >= Cleaned.Length)
                throw Error(level, Cleaned.Length, $"the text ends after {x + 1} lines; the grid needs {Width} lines of {Width} codes");
            if (Cleaned[sep] == '\r')
                throw Error(level, sep, "the line ends with a carriage return (\\r\\n); map texts use \"\\n\" line breaks only");
            if (Cleaned[sep] != '\n')
                throw Error(level, sep, $"line {x + 1} is longer than {Width} codes");
        }
    }

    /// <summary>An error at the tile (x, z).</summary>
    public LevelLoadException ErrorAt(string level, int x, int z, string problem) => Error(level, Position(x, z, Width), problem);

    private LevelLoadException Error(string level, int cleanedPosition, string problem)
    {
        var (line, column) = LineAndColumn(cleanedPosition);
        return new LevelLoadException(level, Label, line, column, problem);
    }

    /// <summary>1-based line and column in the text as written (spaces count as columns there).</summary>
    private (int line, int column) LineAndColumn(int cleanedPosition)
    {
        int raw = cleanedPosition < _rawIndex.Length ? _rawIndex[cleanedPosition] : _raw.Length;
        int line = 1, lineStart = 0;
        for (int i = 0; i < raw && i < _raw.Length; i++)
            if (_raw[i] == '\n') { line++; lineStart = i + 1; }
        return (line, raw - lineStart + 1);
    }

    /// <summary>A code as it reads in a message: printable characters quoted, others escaped.</summary>
    public static string Show(char c) => c switch
    {
        '\n' => "\"\\n\"", '\r' => "\"\\r\"", '\t' => "\"\\t\"",
        _ when char.IsControl(c) => $"U+{(int)c:X4}",
        _ => $"\"{c}\"",
    };
}
