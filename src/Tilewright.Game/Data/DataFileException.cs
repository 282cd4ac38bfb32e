using Tilewright.Platform.Json;

namespace Tilewright.Data;

/// <summary>An authored data file that cannot be used: names the file, the line (0 when unknown) and the field.</summary>
public sealed class DataFileException : Exception
{
    public string File { get; }
    public int Line { get; }
    public string Field { get; }

    public DataFileException(string file, int line, string field, string problem, Exception? inner = null)
        : base(JsonFileException.Describe(file, line, "field", field, problem), inner)
    {
        File = file;
        Line = line;
        Field = field;
    }
}
