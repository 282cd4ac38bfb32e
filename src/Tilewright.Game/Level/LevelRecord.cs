using System.Text.Json.Serialization;

namespace Tilewright.Level;

/// <summary>A level record as written in data/levels/NAME.json. Map names left out follow the file
/// naming of the map editor: NAME.txt, NAME-turns.txt, NAME-build.txt, NAME-road.txt beside the record.</summary>
public sealed record LevelRecord
{
    [JsonRequired] public int width { get; set; }
    [JsonRequired] public int height { get; set; }
    [JsonRequired] public string buildingSet { get; set; } = "";
    public string? map { get; set; }
    public string? turnMap { get; set; }
    public string? buildingMap { get; set; }
    public string? RoadMap { get; set; }
    public string levelGoalText { get; set; } = "";
    public int startGold { get; set; }
    public int MaxPopulation { get; set; }
    public int MaxBuildings { get; set; }
    public bool alwaysEngergyGameover { get; set; }
    public bool FillMap { get; set; }
    /// <summary>Template names of the required buildings.</summary>
    public List<string> needToBuildList { get; set; } = new();
    public int needToBuildAmount { get; set; }
    public int EarnGold { get; set; }
    public int levelNumber { get; set; }
    public int dificultyStars { get; set; }
    public int worldLevel { get; set; }
    public string levelIcon { get; set; } = "";
    public string AvatarText { get; set; } = "";
    /// <summary>Localisation key of the avatar's text.</summary>
    public string AvatarTextLocalised { get; set; } = "";
    public bool needsAvatarAssistance { get; set; }
    public int puzzleSet { get; set; }
}
