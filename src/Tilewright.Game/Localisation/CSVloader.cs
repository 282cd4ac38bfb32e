using Tilewright.Platform;

namespace Tilewright.Localisation;

/// <summary>
/// Reads the comma-separated text resource "localisation": a quoted header row naming the key column and
/// the language codes, then one row per key. Each call of <see cref="GetDictionaryValues"/> reads the whole
/// text again for one language column.
/// </summary>
public sealed class CSVloader
{
    public const string ResourceName = "localisation";

    private readonly ITextResources _resources;
    private readonly ILog _log;

    /// <summary>The resource text, null until <see cref="LoadCSV"/> found it.</summary>
    public string? csvFile { get; private set; }
    public char lineSeperator { get; } = '\n';
    public char surround { get; } = '"';
    /// <summary>Cuts the header row only: its cells are written in quotes, so they meet at quote-comma-quote.</summary>
    public string[] fieldSeparator { get; } = { "\",\"" };

    public CSVloader(ITextResources resources, ILog log)
    {
        _resources = resources;
        _log = log;
    }

    public void LoadCSV()
    {
        csvFile = _resources.Load(ResourceName);
        if (csvFile == null) _log.Error($"localisation: text resource \"{ResourceName}\" is missing; every text will be empty");
    }

    /// <summary>Key → text of the column whose header cell contains <paramref name="attributeID"/>; the first row of a key wins.</summary>
    public Dictionary<string, string> GetDictionaryValues(string attributeID)
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        if (csvFile == null) return map;

        var lines = csvFile.Split(lineSeperator);
        var column = ColumnOf(lines[0], attributeID);
        if (column < 0)
        {
            _log.Warn($"localisation: the header has no column \"{attributeID}\"; that language shows no texts");
            return map;
        }
        if (column == 0)
            _log.Warn($"localisation: the key column's title contains \"{attributeID}\"; that language shows the keys");

        foreach (var line in lines)
        {
            var fields = SplitRow(line);
            if (column < fields.Count) map.TryAdd(fields[0], fields[column]);
        }
        return map;
    }

    private int ColumnOf(string header, string attributeID)
    {
        var cells = header.Split(fieldSeparator, StringSplitOptions.None);
        for (int i = 0; i < cells.Length; i++)
            if (cells[i].Contains(attributeID, StringComparison.Ordinal)) return i;
        return -1;
    }

    // A comma separates fields only when an even number of quotes follows it on the line,
    // so a quoted field may hold commas. Walking from the end keeps that count in one pass.
    private List<string> SplitRow(string line)
    {
        var fields = new List<string>();
        int quotesAfter = 0, end = line.Length;
        for (int i = line.Length - 1; i >= 0; i--)
        {
            var c = line[i];
            if (c == surround) quotesAfter++;
            else if (c == ',' && quotesAfter % 2 == 0)
            {
                fields.Add(Trim(line[(i + 1)..end]));
                end = i;
            }
        }
        fields.Add(Trim(line[..end]));
        fields.Reverse();
        return fields;
    }

    private string Trim(string field) => field.TrimStart(' ', surround).TrimEnd(surround);
}
