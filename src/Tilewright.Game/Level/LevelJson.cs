using System.Text.Json.Serialization;

namespace Tilewright.Level;

/// <summary>The generated reader and writer of level records.</summary>
[JsonSerializable(typeof(LevelRecord))]
public sealed partial class LevelJson : JsonSerializerContext;
