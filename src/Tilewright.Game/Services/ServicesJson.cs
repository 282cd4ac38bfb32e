using System.Text.Json.Serialization;

namespace Tilewright.Services;

/// <summary>The generated readers and writers of the local game service's files.</summary>
[JsonSerializable(typeof(LocalProfile))]
[JsonSerializable(typeof(StoredAchievements))]
[JsonSerializable(typeof(StoredLeaderboards))]
public sealed partial class ServicesJson : JsonSerializerContext;
