using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Tilewright.Platform.Json;

/// <summary>
/// Checks a parsed JSON document against the C# type it is read into, before it is bound: every member is
/// known, every required member is there, every value has the member's type, and null stands only where
/// the type allows it (members, list entries and dictionary values alike).
/// </summary>
internal static class JsonShape
{
    /// <summary>The first problem, as (member path, problem), or null when the document fits the type.</summary>
    public static (string Member, string Problem)? Check(JsonElement root, JsonTypeInfo type)
    {
        if (root.ValueKind == JsonValueKind.Null) return ("", "the file holds null instead of a value");
        return Value(root, type.Type, type, "", nullable: null, context: new NullabilityInfoContext());
    }

    /// <summary>
    /// The same checks for an object of the given members, none of them null or nested objects, without reflecting
    /// over a type: the preference file is read before the window opens, where reflection's first use is costly.
    /// </summary>
    public static (string Member, string Problem)? CheckMembers(JsonElement root, IReadOnlyList<(string Name, Type Type)> members)
    {
        if (root.ValueKind == JsonValueKind.Null) return ("", "the file holds null instead of a value");
        var types = members.ToDictionary(m => m.Name, m => m.Type, StringComparer.Ordinal);
        // no nullability is known here, so a null is refused wherever it stands
        return EachMember(root, "", types.Keys, new HashSet<string>(StringComparer.Ordinal),
            (name, value, at) => Value(value, types[name], info: null, at, nullable: null, context: null));
    }

    /// <summary>The members of an object one by one: each must be known and given once, and its value must pass.</summary>
    private static (string, string)? EachMember(JsonElement e, string path, ICollection<string> known, HashSet<string> seen,
        Func<string, JsonElement, string, (string, string)?> value)
    {
        // The caller owns the seen set and can read afterwards which names were present; Object
        // needs that to find missing ones.
        if (e.ValueKind != JsonValueKind.Object) return (path, $"must be an object in {{ }}, not {Show(e)}");
        foreach (var p in e.EnumerateObject())
        {
            var at = Join(path, p.Name);
            if (!known.Contains(p.Name)) return (at, $"is not a known member (known: {string.Join(", ", known)}); names are case-sensitive");
            if (!seen.Add(p.Name)) return (at, "is given twice");
            if (value(p.Name, p.Value, at) is { } problem) return problem;
        }
        return null;
    }

    /// <summary>
    /// A value of <paramref name="type"/>; <paramref name="info"/> is its metadata where the reader has it (objects,
    /// lists and tables are walked through it), <paramref name="nullable"/> what the declaration says of nulls in it.
    /// </summary>
    private static (string, string)? Value(JsonElement e, Type type, JsonTypeInfo? info, string path, Nullability? nullable,
        NullabilityInfoContext? context)
    {
        if (e.ValueKind == JsonValueKind.Null)
        {
            bool allowed = Nullable.GetUnderlyingType(type) != null || (!type.IsValueType && nullable?.Allowed == true);
            return allowed ? null : (path, "cannot be null");
        }
        type = Nullable.GetUnderlyingType(type) ?? type;

        if (type == typeof(string)) return Kind(e, JsonValueKind.String, path, "text in quotes");
        if (type == typeof(bool))
            return e.ValueKind is JsonValueKind.True or JsonValueKind.False ? null : (path, $"must be true or false, not {Show(e)}");
        if (type == typeof(int))
            return e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out _) ? null : (path, $"must be a whole number, not {Show(e)}");
        if (type == typeof(long))
            return e.ValueKind == JsonValueKind.Number && e.TryGetInt64(out _) ? null : (path, $"must be a whole number, not {Show(e)}");
        if (type == typeof(float) || type == typeof(double))
            return e.ValueKind == JsonValueKind.Number && e.TryGetDouble(out var d) && float.IsFinite((float)d)
                ? null : (path, $"must be a number, not {Show(e)}");
        if (DictionaryValueType(type) is { } valueType)
        {
            if (e.ValueKind != JsonValueKind.Object) return (path, $"must be an object of named values, not {Show(e)}");
            var valueInfo = Inner(info, valueType);
            var valueNullability = nullable?.Arguments is { Length: 2 } args ? new Nullability(args[1]) : null;
            foreach (var p in e.EnumerateObject())
                if (Value(p.Value, valueType, valueInfo, Join(path, p.Name), valueNullability, context) is { } problem) return problem;
            return null;
        }
        if (ElementType(type) is { } elementType)
        {
            if (e.ValueKind != JsonValueKind.Array) return (path, $"must be a list in [ ], not {Show(e)}");
            var elementInfo = Inner(info, elementType);
            var elementNullability = type.IsArray ? nullable?.Element
                : nullable?.Arguments is { Length: 1 } args ? new Nullability(args[0]) : null;
            int i = 0;
            foreach (var item in e.EnumerateArray())
            {
                if (Value(item, elementType, elementInfo, $"{path}[{i}]", elementNullability, context) is { } problem) return problem;
                i++;
            }
            return null;
        }
        if (info is { Kind: JsonTypeInfoKind.Object } && type.IsClass && context != null) return Object(e, info, path, context);
        return (path, $"has a type ({type.Name}) this reader does not know");
    }

    /// <summary>The metadata of a type inside another's (an entry's, a member's), from the same source; none without it.</summary>
    private static JsonTypeInfo? Inner(JsonTypeInfo? outer, Type inner) => outer?.Options.GetTypeInfo(inner);
    /// <summary>What a declaration says of nulls: in the value itself and in its list entries or table values.</summary>
    private sealed record Nullability(bool Allowed, Nullability? Element, NullabilityInfo[]? Arguments)
    {
        public Nullability(NullabilityInfo info) : this(info.ReadState == NullabilityState.Nullable,
            info.ElementType is { } element ? new Nullability(element) : null, info.GenericTypeArguments) { }
    }

    private static (string, string)? Object(JsonElement e, JsonTypeInfo info, string path, NullabilityInfoContext context)
    {
        var members = new Dictionary<string, JsonPropertyInfo>(StringComparer.Ordinal);
        foreach (var p in info.Properties)
            if (p.Set != null) members[p.Name] = p;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        if (EachMember(e, path, members.Keys, seen, (name, value, at) =>
                Value(value, members[name].PropertyType, Inner(info, members[name].PropertyType), at, NullabilityOf(members[name], context), context)) is { } problem)
            return problem;
        foreach (var m in members.Values)
            if (m.IsRequired && !seen.Contains(m.Name)) return (Join(path, m.Name), "is required but missing");
        return null;
    }

    /// <summary>
    /// The member's own nulls as the binder will treat them; for its list entries and table values the declaration's
    /// annotations, read from the property the metadata points at.
    /// </summary>
    private static Nullability NullabilityOf(JsonPropertyInfo member, NullabilityInfoContext context)
    {
        var declared = member.AttributeProvider is PropertyInfo property ? context.Create(property) : null;
        return new Nullability(member.IsSetNullable, declared?.ElementType is { } element ? new Nullability(element) : null,
            declared?.GenericTypeArguments);
    }

    private static Type? DictionaryValueType(Type type)
    {
        if (!type.IsGenericType) return null;
        var def = type.GetGenericTypeDefinition();
        if (def != typeof(Dictionary<,>) && def != typeof(IReadOnlyDictionary<,>) && def != typeof(IDictionary<,>)) return null;
        var args = type.GetGenericArguments();
        // Only string keys qualify, since JSON member names are text.
        return args[0] == typeof(string) ? args[1] : null;
    }

    private static Type? ElementType(Type type)
    {
        if (type.IsArray) return type.GetElementType();
        if (!type.IsGenericType) return null;
        var def = type.GetGenericTypeDefinition();
        // The match is on the exact generic definition, so a class derived from List<T> is not
        // treated as a list.
        return def == typeof(List<>) || def == typeof(IReadOnlyList<>) || def == typeof(IList<>) || def == typeof(IEnumerable<>)
            ? type.GetGenericArguments()[0] : null;
    }

    private static (string, string)? Kind(JsonElement e, JsonValueKind kind, string path, string what) =>
        e.ValueKind == kind ? null : (path, $"must be {what}, not {Show(e)}");

    /// <summary>
    /// Gives "name" at the root and "sets[0].name" below it, the same notation JsonLines builds and
    /// compares as plain text.
    /// </summary>
    private static string Join(string path, string name) => path.Length == 0 ? name : path + "." + name;

    private static string Show(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => $"the number {Cut(e.GetRawText())}",
        JsonValueKind.True or JsonValueKind.False => e.GetRawText(),
        _ => e.ValueKind.ToString().ToLowerInvariant(),
    };

    private static string Cut(string s) => s.Length <= 24 ? s : s[..24] + "…";
}
