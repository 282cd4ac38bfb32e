using Tilewright.Localisation;
using Tilewright.Platform;

namespace Tilewright.Data;

/// <summary>
/// Whether the shipped text table is whole: its header names the key column and the six languages, and every row
/// has a field for each of them with its quotes closed. The reader itself passes over short rows (a hand-made table
/// may have them); a table cut short, or one with a row that lost its end, is a damaged install and stops the start.
/// </summary>
public static class LocalisationTableCheck
{
    public const string FileName = "localisation.csv";
    public static readonly IReadOnlyList<string> Codes = ["en", "nl", "hu", "de", "it", "es"];

    /// <summary>Throws <see cref="DataFileException"/> naming the line when the table is missing or damaged.</summary>
    public static void Check(ITextResources resources)
    {
        var text = resources.Load(CSVloader.ResourceName)
            ?? throw new DataFileException(FileName, 0, "", "is missing");
        var lines = text.Split('\n');
        var header = Fields(lines[0].TrimEnd('\r'));
        if (header is null || header.Count < 2)
            throw new DataFileException(FileName, 1, "", "the header row is missing or damaged");
        foreach (var code in Codes)
            if (!header.Skip(1).Contains(code, StringComparer.Ordinal))
                throw new DataFileException(FileName, 1, "", $"the header has no column \"{code}\"");
        for (int i = 1; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r');
            if (line.Length == 0) continue;
            var fields = Fields(line);
            if (fields is null)
                throw new DataFileException(FileName, i + 1, "", "a quoted text is not closed (the table may be cut short)");
            if (fields.Count != header.Count)
                throw new DataFileException(FileName, i + 1, "", $"the row has {fields.Count} fields, the header {header.Count} (the table may be cut short)");
        }
    }

    /// <summary>The row's fields without their quotes, or null when a quote is left open.</summary>
    private static List<string>? Fields(string line)
    {
        var fields = new List<string>();
        bool quoted = false;
        int start = 0;
        for (int i = 0; i < line.Length; i++)
        {
            if (line[i] == '"') quoted = !quoted;
            else if (line[i] == ',' && !quoted)
            {
                fields.Add(line[start..i].Trim(' ', '"'));
                start = i + 1;
            }
        }
        if (quoted) return null;
        fields.Add(line[start..].Trim(' ', '"'));
        return fields;
    }
}
