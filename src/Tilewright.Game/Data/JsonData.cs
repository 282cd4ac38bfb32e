using System.Text.Json.Serialization.Metadata;
using Tilewright.Platform.Json;

namespace Tilewright.Data;

/// <summary>
/// Reads authored JSON through the game's one strict reader (unknown members, missing required members,
/// wrong types and nulls are mistakes) and turns every problem into a <see cref="DataFileException"/>
/// that names the file, the line and the field.
/// </summary>
public static class JsonData
{
    /// <summary>Reads a <typeparamref name="T"/> with the generated metadata of <paramref name="types"/>.</summary>
    public static T Parse<T>(string file, string? json, IJsonTypeInfoResolver types) where T : class
    {
        try
        {
            return StrictJson.Read<T>(file, json, types);
        }
        catch (JsonFileException e)
        {
            throw new DataFileException(e.File, e.Line, e.Member, e.Problem, e);
        }
    }

    /// <summary>The 1-based line where the value at a field path ("templates[3].name") starts, or 0.</summary>
    public static int LineOf(string? json, string field) => JsonLines.LineOf(json, field);
}
