using System.Text.Json.Serialization;

namespace Tilewright.Editor;

/// <summary>The generated reader and writer of a shared level's file.</summary>
[JsonSerializable(typeof(SharedLevelDocument))]
public sealed partial class EditorJson : JsonSerializerContext;
