using System.Text.Json.Serialization;

namespace Tilewright.Data;

/// <summary>
/// The generated readers of the authored data files: no reflection, so they work in a program compiled ahead of time.
/// The records they fill have plain setters: a generated reader gives an init-only member that a file leaves out
/// its type's default (null for a text), not the value the record starts it with.
/// </summary>
[JsonSerializable(typeof(TableFile))]
[JsonSerializable(typeof(TemplateFile))]
[JsonSerializable(typeof(RulesFile))]
public sealed partial class DataJson : JsonSerializerContext;
