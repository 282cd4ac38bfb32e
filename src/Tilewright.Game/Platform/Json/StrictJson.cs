using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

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

    private static readonly ConcurrentDictionary<IJsonTypeInfoResolver, JsonSerializerOptions> ByTypes = new();

    /// <summary>
    /// Reads a <typeparamref name="T"/> whose metadata <paramref name="types"/> gives (a generated
    /// <see cref="JsonSerializerContext"/> of the caller's folder): the shape check and the binder both work from
    /// it, so nothing is looked up by reflection and the reader works in a program compiled ahead of time.
    /// </summary>
    public static T Read<T>(string file, string? json, IJsonTypeInfoResolver types) where T : class
    {
        var options = ByTypes.GetOrAdd(types, t => new JsonSerializerOptions(Options) { TypeInfoResolver = t });
        var info = (JsonTypeInfo<T>)options.GetTypeInfo(typeof(T));
        Parse(file, json, root => JsonShape.Check(root, info), bind: null);
        try
        {
            return JsonSerializer.Deserialize(json!, info)
                   ?? throw new JsonFileException(file, 1, "", "the file holds null instead of a value");
        }
        catch (JsonException e)
        {
            // the shape check should have caught it; the binder's own words still name the place
            var member = MemberOf(e.Path);
            throw new JsonFileException(file, e.LineNumber is { } l ? (int)l + 1 : JsonLines.LineOf(json!, member), member, Problem(e), e);
        }
    }

    /// <summary>The text of a value, written with the metadata of the options' resolver (a generated context).</summary>
    public static string Write<T>(T value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(value, (JsonTypeInfo<T>)options.GetTypeInfo(typeof(T)));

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
            throw new JsonFileException(file, LineOfBrokenPair(json), "", NotUnicode, e);
        }
        using (document)
        {
            // an escaped half pair ("\uD800") parses, and then throws wherever its text is read: find it first
            if (BrokenText(document.RootElement, "") is { } broken)
                throw new JsonFileException(file, LineOfBrokenPair(json), broken, NotUnicode);
            if (check(document.RootElement) is var (member, problem))
                throw new JsonFileException(file, JsonLines.LineOfNearest(json, member), member, problem);
            bind?.Invoke(document.RootElement);
        }
    }

    private const string NotUnicode = "the text holds characters that are not valid Unicode (half of a surrogate pair)";

    /// <summary>The path of the first member name or text value that is not valid Unicode, or null.</summary>
    private static string? BrokenText(JsonElement e, string path)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.String:
                try { _ = e.GetString(); }
                catch (InvalidOperationException) { return path; }
                return null;
            case JsonValueKind.Array:
                int i = 0;
                foreach (var item in e.EnumerateArray())
                    if (BrokenText(item, $"{path}[{i++}]") is { } inItem) return inItem;
                return null;
            case JsonValueKind.Object:
                foreach (var p in e.EnumerateObject())
                {
                    string name;
                    try { name = p.Name; }
                    catch (InvalidOperationException) { return path; }
                    if (BrokenText(p.Value, path.Length == 0 ? name : path + "." + name) is { } inValue) return inValue;
                }
                return null;
            default:
                return null;
        }
    }

    /// <summary>The line of the first half of a surrogate pair, as a character or as an escape, or 0.</summary>
    private static int LineOfBrokenPair(string json)
    {
        int line = 1;
        for (int i = 0; i < json.Length; i++)
        {
            char c = json[i];
            if (c == '\n') line++;
            else if (c == '\\' && i + 1 < json.Length)
            {
                if (Escaped(json, i) is not { } unit)
                {
                    // the escaped character is skipped, unless it is itself half a pair (which the next turn finds)
                    if (!char.IsSurrogate(json[i + 1])) i++;
                    continue;
                }
                if (char.IsLowSurrogate(unit)) return line;
                if (char.IsHighSurrogate(unit))
                {
                    if (Escaped(json, i + 6) is not { } low || !char.IsLowSurrogate(low)) return line;
                    i += 6;
                }
                i += 5;
            }
            else if (char.IsHighSurrogate(c) && i + 1 < json.Length && char.IsLowSurrogate(json[i + 1])) i++;
            else if (char.IsSurrogate(c)) return line;
        }
        return 0;
    }

    /// <summary>The UTF-16 unit of a backslash-u escape (four hex digits) starting at <paramref name="at"/>, or null.</summary>
    private static char? Escaped(string json, int at) =>
        at + 5 < json.Length && json[at] == '\\' && json[at + 1] == 'u'
        && ushort.TryParse(json.AsSpan(at + 2, 4), System.Globalization.NumberStyles.AllowHexSpecifier, null, out var unit)
            ? (char)unit : null;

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
