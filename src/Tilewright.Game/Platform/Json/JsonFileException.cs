namespace Tilewright.Platform.Json;

/// <summary>A JSON file that cannot be used: names the file, the member ("extraSets[0].puzzleSetName", "" for
/// the whole file) and the 1-based line where the member stands (0 when the file has no line to point at).</summary>
public sealed class JsonFileException : Exception
{
    public string File { get; }
    public int Line { get; }
    public string Member { get; }
    public string Problem { get; }

    public JsonFileException(string file, int line, string member, string problem, Exception? inner = null)
        : base(Describe(file, line, "member", member, problem), inner)
    {
        File = file;
        Line = line;
        Member = member;
        Problem = problem;
    }

    /// <summary>"file, line 3, member x: problem", leaving out what is unknown; <paramref name="word"/> names the place.</summary>
    public static string Describe(string file, int line, string word, string place, string problem)
    {
        var where = line > 0 ? $"{file}, line {line}" : file;
        return place.Length > 0 ? $"{where}, {word} {place}: {problem}" : $"{where}: {problem}";
    }
}
