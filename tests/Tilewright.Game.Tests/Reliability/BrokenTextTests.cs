/*
 * Feeds StrictJson.Read short texts by way of a generated serializer context and checks how it
 * treats halves of surrogate pairs. Broken text must end in a JsonFileException whose Line, Member
 * and Problem point at the slip, while whole pairs must come back as ordinary strings.
 */
using System.Text.Json.Serialization;
using Tilewright.Platform.Json;

namespace Tilewright.Tests.Reliability;

/// <summary>Half a surrogate pair, escaped or raw, in a member name or a value: refused with its place like any bad text.</summary>
public sealed partial class BrokenTextTests
{
    internal sealed class Shape
    {
        public Dictionary<string, string> Names { get; set; } = new();
        public List<string> Values { get; set; } = new();
    }

    [JsonSerializable(typeof(Shape))]
    internal sealed partial class ShapeJson : JsonSerializerContext;

    [Theory]
    [InlineData("{\"\\uD800\":1}", 1, "")]
    [InlineData("{\n\"Names\": {\"a\\uDC00\": \"x\"}}", 2, "Names")]
    [InlineData("{\n\"Names\": {\"a\": \"x\"},\n\"Values\": [\"ok\", \"\\uDC00\\uD800\"]}", 3, "Values[1]")]
    public void Is_refused_naming_its_line_and_member(string json, int line, string member)
    {
        var e = Assert.Throws<JsonFileException>(() => StrictJson.Read<Shape>("f.json", json, ShapeJson.Default));
        Assert.Equal(line, e.Line);
        Assert.Equal(member, e.Member);
        Assert.Contains("not valid Unicode", e.Problem);
    }

    /// <summary>
    /// At run time these are one backslash, two, and none, so the half follows an open escape, a
    /// finished escape, or the opening quote.
    /// </summary>
    [Theory]
    [InlineData("\\")]
    [InlineData("\\\\")]
    [InlineData("")]
    public void A_raw_half_pair_is_found_after_a_backslash_too(string before)
    {
        // (built here: an attribute's text cannot hold half a pair)
        var json = "{\n\"Values\": [\"" + before + '\uD800' + "\"]}";
        var e = Assert.Throws<JsonFileException>(() => StrictJson.Read<Shape>("f.json", json, ShapeJson.Default));
        Assert.Equal(2, e.Line);
    }

    [Fact]
    public void A_whole_pair_escaped_or_raw_is_text()
    {
        var read = StrictJson.Read<Shape>("f.json", "{\"Names\": {\"\\uD83D\\uDE00\": \"😀\"}, \"Values\": [\"\\\\u\\uD83D\\uDE00\"]}", ShapeJson.Default);
        Assert.Equal("😀", read.Names["😀"]);
        // The JSON has an escaped backslash, a plain u, then the escaped pair; that first u must
        // not be taken for the start of an escape.
        Assert.Equal("\\u😀", read.Values[0]);
    }
}
