using System.Text.Json.Serialization;

namespace Tilewright.Solver;

/// <summary>The generated reader of the stored level ratings.</summary>
[JsonSerializable(typeof(LevelRatings.Stored))]
internal sealed partial class SolverJson : JsonSerializerContext;
