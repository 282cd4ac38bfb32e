/*
 * Walks a parsed document and the expected type side by side, depth first, and stops at the first
 * mismatch, whose path and problem pass back up unchanged through the callers. Check starts from a
 * reflected type; CheckMembers starts from a given list of names and types and passes no
 * nullability context. Both meet in EachMember, which vets the names and hands each value to a
 * callback, and in Value, which picks the test by type and calls itself for list entries and
 * dictionary values. Value and Object call each other for nested classes. Only the property tables
 * built per type are kept between calls.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tilewright.Platform.Json;

/// <summary>
/// Checks a parsed JSON document against the C# type it is read into, before it is bound: every member is
/// known, every required member is there, every value has the member's type, and null stands only where
/// the type allows it (members, list entries and dictionary values alike).
/// </summary>
internal static class JsonShape
{
    /// <summary>The first problem, as (member path, problem), or null when the document fits the type.</summary>
    public static (string Member, string Problem)? Check(JsonElement root, Type type)
    {
        var context = new NullabilityInfoContext();
        // Caught here because Value would let a null root pass for a nullable value type.
        if (root.ValueKind == JsonValueKind.Null) return ("", "the file holds null instead of a value");
        // A bare Type carries no annotations, so in a root list or dictionary of reference types a
        // null entry is refused.
        return Value(root, type, "", nullable: null, context);
    }

    /// <summary>
    /// The same checks for an object of the given members, none of them null or nested objects, without reflecting
    /// over a type: the preference file is read before the window opens, where reflection's first use is costly.
    /// </summary>
    public static (string Member, string Problem)? CheckMembers(JsonElement root, IReadOnlyList<(string Name, Type Type)> members)
    {
        if (root.ValueKind == JsonValueKind.Null) return ("", "the file holds null instead of a value");
        // ToDictionary throws when two given members share a name, so the caller's list must hold
        // distinct names.
        var types = members.ToDictionary(m => m.Name, m => m.Type, StringComparer.Ordinal);
        // no nullability is known here, so a null is refused wherever it stands
        return EachMember(root, "", types.Keys, new HashSet<string>(StringComparer.Ordinal),
            (name, value, at) => Value(value, types[name], at, nullable: null, context: null));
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
    /// Name is the name expected in the JSON, which an attribute can make different from the
    /// property's own.
    /// </summary>
    private sealed record Member(PropertyInfo Property, string Name, bool Required);

    /// <summary>
    /// Reflection runs once per type and later checks reuse the table. Racing threads may each
    /// build one, but a single table is kept, and none is altered once built.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Dictionary<string, Member>> Members = new();

    private static (string, string)? Value(JsonElement e, Type type, string path, NullabilityInfo? nullable, NullabilityInfoContext? context)
    {
        if (e.ValueKind == JsonValueKind.Null)
        {
            // A null passes for int? by its type alone, but for string? only by the annotation,
            // since both string types are the same at run time. Unknown nullability counts as not
            // allowed.
            bool allowed = Nullable.GetUnderlyingType(type) != null || (!type.IsValueType && nullable?.ReadState == NullabilityState.Nullable);
            return allowed ? null : (path, "cannot be null");
        }
        // Null is settled above, so from here int? is tested just as int.
        type = Nullable.GetUnderlyingType(type) ?? type;

        if (type == typeof(string)) return Kind(e, JsonValueKind.String, path, "text in quotes");
        if (type == typeof(bool))
            return e.ValueKind is JsonValueKind.True or JsonValueKind.False ? null : (path, $"must be true or false, not {Show(e)}");
        // The kind is tested first because TryGetInt32 throws on anything but a number. 1.5 and
        // 2147483648 both fail it and get the same message.
        if (type == typeof(int))
            return e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out _) ? null : (path, $"must be a whole number, not {Show(e)}");
        if (type == typeof(long))
            return e.ValueKind == JsonValueKind.Number && e.TryGetInt64(out _) ? null : (path, $"must be a whole number, not {Show(e)}");
        // The float range binds double members too: 1e39 becomes infinity in the cast and is
        // refused.
        if (type == typeof(float) || type == typeof(double))
            return e.ValueKind == JsonValueKind.Number && e.TryGetDouble(out var d) && float.IsFinite((float)d)
                ? null : (path, $"must be a number, not {Show(e)}");

        // Dictionaries and lists must be tried before the class case, or they would be checked by
        // their own properties.
        if (DictionaryValueType(type) is { } valueType)
        {
            if (e.ValueKind != JsonValueKind.Object) return (path, $"must be an object of named values, not {Show(e)}");
            var valueNullability = nullable?.GenericTypeArguments is { Length: 2 } args ? args[1] : null;
            foreach (var p in e.EnumerateObject())
                if (Value(p.Value, valueType, Join(path, p.Name), valueNullability, context) is { } problem) return problem;
            return null;
        }
        if (ElementType(type) is { } elementType)
        {
            if (e.ValueKind != JsonValueKind.Array) return (path, $"must be a list in [ ], not {Show(e)}");
            // An array keeps its entries' annotation in ElementType, a generic list in its single
            // type argument.
            var elementNullability = type.IsArray ? nullable?.ElementType : nullable?.GenericTypeArguments is { Length: 1 } args ? args[0] : null;
            int i = 0;
            foreach (var item in e.EnumerateArray())
            {
                if (Value(item, elementType, $"{path}[{i}]", elementNullability, context) is { } problem) return problem;
                i++;
            }
            return null;
        }
        // Without a context nested objects cannot be checked, so CheckMembers ends in the refusal
        // below, as do structs, enums and other unlisted types.
        if (type.IsClass && context != null) return Object(e, type, path, context);
        return (path, $"has a type ({type.Name}) this reader does not know");
    }

    private static (string, string)? Object(JsonElement e, Type type, string path, NullabilityInfoContext context)
    {
        var members = Members.GetOrAdd(type, MembersOf);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        // Runs before the search for missing members because it fills seen; a bad value is
        // therefore reported ahead of a missing member.
        if (EachMember(e, path, members.Keys, seen, (name, value, at) =>
                Value(value, members[name].Property.PropertyType, at, context.Create(members[name].Property), context)) is { } problem)
            return problem;
        foreach (var m in members.Values)
            if (m.Required && !seen.Contains(m.Name)) return (Join(path, m.Name), "is required but missing");
        return null;
    }

    private static Dictionary<string, Member> MembersOf(Type type)
    {
        var members = new Dictionary<string, Member>(StringComparer.Ordinal);
        foreach (var p in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            // Init-only setters count as public setters here. A property without a public setter
            // is left out, so its name in a file is reported as unknown.
            if (p.SetMethod is not { IsPublic: true } || p.GetIndexParameters().Length > 0) continue;
            if (p.GetCustomAttribute<JsonIgnoreAttribute>() != null) continue;
            var name = p.GetCustomAttribute<JsonPropertyNameAttribute>()?.Name ?? p.Name;
            // The compiler marks members declared with the required keyword with
            // RequiredMemberAttribute, so keyword and JSON attribute count alike.
            bool required = p.GetCustomAttribute<JsonRequiredAttribute>() != null || p.GetCustomAttribute<RequiredMemberAttribute>() != null;
            members[name] = new Member(p, name, required);
        }
        return members;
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
