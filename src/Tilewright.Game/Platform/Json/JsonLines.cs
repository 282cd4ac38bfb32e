using System.Text;
using System.Text.Json;

namespace Tilewright.Platform.Json;

/// <summary>Finds the line of a member path ("templates[3].name") in a JSON text, for messages.</summary>
public static class JsonLines
{
    /// <summary>The 1-based line where the value at a member path starts, or 0.</summary>
    public static int LineOf(string? json, string member)
    {
        if (json is null) return 0;
        var bytes = Encoding.UTF8.GetBytes(json);
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions
        {
            AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip,
        });
        var frames = new List<Frame>();
        try
        {
            while (reader.Read())
            {
                switch (reader.TokenType)
                {
                    case JsonTokenType.PropertyName:
                        frames[^1].Property = reader.GetString() ?? "";
                        if (PathOf(frames) == member) return LineAt(bytes, reader.TokenStartIndex);
                        continue;
                    case JsonTokenType.EndObject:
                    case JsonTokenType.EndArray:
                        frames.RemoveAt(frames.Count - 1);
                        continue;
                }
                if (frames.Count > 0 && frames[^1].IsArray) frames[^1].Index++;
                if (PathOf(frames) == member) return LineAt(bytes, reader.TokenStartIndex);
                if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray)
                    frames.Add(new Frame { IsArray = reader.TokenType == JsonTokenType.StartArray });
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // a broken file (or a name that is not text) has no lines to point at past the break
        }
        return 0;
    }

    /// <summary>The line of a member or, for one that is missing, of the nearest enclosing value that is there.</summary>
    public static int LineOfNearest(string? json, string member)
    {
        for (var path = member; path.Length > 0; path = Parent(path))
            if (LineOf(json, path) is > 0 and var line) return line;
        return json is null ? 0 : 1 + json.TakeWhile(char.IsWhiteSpace).Count(c => c == '\n');
    }

    private static string Parent(string path)
    {
        int cut = Math.Max(path.LastIndexOf('.'), path.LastIndexOf('['));
        return cut <= 0 ? "" : path[..cut];
    }

    private sealed class Frame
    {
        public bool IsArray;
        public string Property = "";
        public int Index = -1;
    }

    private static string PathOf(List<Frame> frames)
    {
        var sb = new StringBuilder();
        foreach (var f in frames)
        {
            if (f.IsArray) sb.Append('[').Append(f.Index).Append(']');
            else
            {
                if (sb.Length > 0) sb.Append('.');
                sb.Append(f.Property);
            }
        }
        return sb.ToString();
    }

    private static int LineAt(byte[] bytes, long offset)
    {
        int line = 1;
        for (long i = 0; i < offset && i < bytes.Length; i++) if (bytes[i] == (byte)'\n') line++;
        return line;
    }
}
