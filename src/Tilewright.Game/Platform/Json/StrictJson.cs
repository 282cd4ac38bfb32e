using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tilewright.Platform.Json;

/// <summary>
/// The one way the game reads its JSON files, authored data and the preference file alike: the text must
/// parse, and its shape must fit the type (<see cref="JsonShape"/>) before it is bound. Every problem is a
/// <see cref="JsonFileException"/> naming the file, the member and its line.
/// </summary>
public static class StrictJson
{
    private static readonly JsonDocumentOptions DocumentOptions = new()
    {
        AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip, MaxDepth = 64,
    };

    private static readonly JsonSerializerOptions Options = new()
    {
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        MaxDepth = 64,
    };

    public static T Read<T>(string file, string? json) where T : class
    {
        Check(file, json, typeof(T), bind: null);
        try
        {
            return JsonSerializer.Deserialize<T>(json!, Options)
                   ?? throw new JsonFileException(file, 1, "", "the file holds null instead of a value");
        }
        catch (JsonException e)
        {
            // the shape check should have caught it; the binder's own words still name the place
            var member = MemberOf(e.Path);
            throw new JsonFileException(file, e.LineNumber is { } l ? (int)l + 1 : JsonLines.LineOf(json!, member), member, Problem(e), e);
        }
    }

    /// <summary>
    /// The same checks for an object of plain <paramref name="members"/> (values, lists and tables of values), then
    /// <paramref name="bind"/> makes the value from the checked document. For a small file read before anything
    /// else: reflection's first use, by the shape check or the binder, costs more than the whole rest of the read.
    /// </summary>
    public static T Read<T>(string file, string? json, IReadOnlyList<(string Name, Type Type)> members, Func<JsonElement, T> bind) where T : class
    {
        T? value = null;
        Parse(file, json, root => JsonShape.CheckMembers(root, members), root => value = bind(root));
        return value!;
    }

    private static void Check(string file, string? json, Type shape, Action<JsonElement>? bind) =>
        Parse(file, json, root => JsonShape.Check(root, shape), bind);

    private static void Parse(string file, string? json, Func<JsonElement, (string Member, string Problem)?> check, Action<JsonElement>? bind)
    {
        if (json is null) throw new JsonFileException(file, 0, "", "the file is missing");
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, DocumentOptions);
        }
        catch (JsonException e)
        {
            throw new JsonFileException(file, e.LineNumber is { } l ? (int)l + 1 : 0, "", Problem(e), e);
        }
        catch (ArgumentException e)
        {
            // half a surrogate pair cannot become UTF-8: the text was not written as text
            throw new JsonFileException(file, LineOfBrokenPair(json), "", "the text holds characters that are not valid Unicode", e);
        }
        using (document)
        {
            if (check(document.RootElement) is var (member, problem))
                throw new JsonFileException(file, JsonLines.LineOfNearest(json, member), member, problem);
            bind?.Invoke(document.RootElement);
        }
    }

    private static int LineOfBrokenPair(string json)
    {
        int line = 1;
        for (int i = 0; i < json.Length; i++)
        {
            if (json[i] == '\n') line++;
            else if (char.IsHighSurrogate(json[i]) && i + 1 < json.Length && char.IsLowSurrogate(json[i + 1])) i++;
            else if (char.IsSurrogate(json[i])) return line;
        }
        return 0;
    }

    private static string MemberOf(string? path)
    {
        if (string.IsNullOrEmpty(path) || path == "$") return "";
        return path.StartsWith("$.", StringComparison.Ordinal) ? path[2..] : path.TrimStart('$');
    }

    private static string Problem(JsonException e)
    {
        var message = e.Message;
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        if (cut > 0) message = message[..cut];
        cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        if (cut > 0) message = message[..cut];
        return message.TrimEnd(' ', '.', '|');
    }
}
