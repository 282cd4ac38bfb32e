using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tilewright.Data;

/// <summary>
/// Reads authored JSON strictly (unknown fields are mistakes, not extras) and turns every problem
/// into a <see cref="DataFileException"/> that names the file, the line and the field.
/// </summary>
public static class JsonData
{
    private static readonly JsonSerializerOptions Options = new()
    {
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public static T Parse<T>(string file, string? json) where T : class
    {
        if (json is null) throw new DataFileException(file, 0, "", "the file is missing");
        try
        {
            return JsonSerializer.Deserialize<T>(json, Options)
                   ?? throw new DataFileException(file, 1, "", "the file holds null instead of an object");
        }
        catch (JsonException e)
        {
            var line = e.LineNumber is { } l ? (int)l + 1 : 0;
            throw new DataFileException(file, line, FieldOf(e.Path), Problem(e), e);
        }
    }

    /// <summary>The 1-based line where the value at a field path ("templates[3].name") starts, or 0.</summary>
    public static int LineOf(string? json, string field)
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
                        if (PathOf(frames) == field) return LineAt(bytes, reader.TokenStartIndex);
                        continue;
                    case JsonTokenType.EndObject:
                    case JsonTokenType.EndArray:
                        frames.RemoveAt(frames.Count - 1);
                        continue;
                }
                if (frames.Count > 0 && frames[^1].IsArray) frames[^1].Index++;
                if (PathOf(frames) == field) return LineAt(bytes, reader.TokenStartIndex);
                if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray)
                    frames.Add(new Frame { IsArray = reader.TokenType == JsonTokenType.StartArray });
            }
        }
        catch (JsonException)
        {
            // a broken file has no lines to point at past the break
        }
        return 0;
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

    private static string FieldOf(string? path)
    {
        if (string.IsNullOrEmpty(path) || path == "$") return "";
        return path.StartsWith("$.", StringComparison.Ordinal) ? path[2..] : path.TrimStart('$');
    }

    private static string Problem(JsonException e)
    {
        var message = e.Message;
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        if (cut > 0) message = message[..cut];
        return message.TrimEnd(' ', '.');
    }
}
