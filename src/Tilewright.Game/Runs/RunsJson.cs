using System.Text.Json.Serialization;

namespace Tilewright.Runs;

/// <summary>The generated reader of the run pool's list.</summary>
[JsonSerializable(typeof(RunPool.Stored))]
internal sealed partial class RunsJson : JsonSerializerContext;
