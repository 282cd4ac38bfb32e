using System.Text.Json.Serialization;

namespace Tilewright.Level;

/// <summary>A level record as written in data/levels/NAME.json. Map names left out follow the file
/// naming of the map editor: NAME.txt, NAME-turns.txt, NAME-build.txt, NAME-road.txt beside the record.</summary>
public sealed record LevelRecord
{
    [JsonRequired] public int width { get; init; }
    [JsonRequired] public int height { get; init; }
    [JsonRequired] public string buildingSet { get; init; } = "";
    public string? map { get; init; }
    public string? turnMap { get; init; }
    public string? buildingMap { get; init; }
    public string? RoadMap { get; init; }
    public string levelGoalText { get; init; } = "";
    public int startGold { get; init; }
    public int MaxPopulation { get; init; }
    public int MaxBuildings { get; init; }
    public bool alwaysEngergyGameover { get; init; }
    public bool FillMap { get; init; }
    /// <summary>Template names of the required buildings.</summary>
    public List<string> needToBuildList { get; init; } = new();
    public int needToBuildAmount { get; init; }
    public int EarnGold { get; init; }
    public int levelNumber { get; init; }
    public int dificultyStars { get; init; }
    public int worldLevel { get; init; }
    public string levelIcon { get; init; } = "";
    public string AvatarText { get; init; } = "";
    /// <summary>Localisation key of the avatar's text.</summary>
    public string AvatarTextLocalised { get; init; } = "";
    public bool needsAvatarAssistance { get; init; }
    public int puzzleSet { get; init; }
}
