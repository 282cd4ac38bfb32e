using System.Text.Json.Serialization;

namespace Tilewright.Platform;

/// <summary>The generated writer of the preference file.</summary>
[JsonSerializable(typeof(FilePreferences.Stored))]
internal sealed partial class PlatformJson : JsonSerializerContext;
