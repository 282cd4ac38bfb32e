using System.Text.Json.Serialization;
using Tilewright.Level;

namespace Tilewright.Editor;

/// <summary>A level as one file to share: the format's name and version, the level's name, its record and its four
/// map texts. Read by the game's strict reader: a member unknown or missing is a refusal.</summary>
public sealed record SharedLevelDocument
{
    public const string FormatName = "tilewright-level";
    public const int CurrentVersion = 1;

    [JsonRequired] public string format { get; set; } = "";
    [JsonRequired] public int version { get; set; }
    [JsonRequired] public string name { get; set; } = "";
    [JsonRequired] public LevelRecord record { get; set; } = new();
    [JsonRequired] public SharedLevelMaps maps { get; set; } = new();
}

/// <summary>The four map texts of a shared level; the building and road maps may be left out.</summary>
public sealed record SharedLevelMaps
{
    [JsonRequired] public string world { get; set; } = "";
    [JsonRequired] public string turns { get; set; } = "";
    public string? building { get; set; }
    public string? road { get; set; }
}
