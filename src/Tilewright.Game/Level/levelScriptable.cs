using Tilewright.Localisation;
using Tilewright.Platform;

namespace Tilewright.Level;

/// <summary>
/// A level: grid size, building set, the four map texts (by text-resource name), goals and start values.
/// One record per level, shared for the whole run: the grid builder writes MaxPopulation and MaxBuildings
/// into it, the gallery writes levelNumber and puzzleSet.
/// </summary>
public sealed class levelScriptable
{
    public int width;
    public int height;
    public string buildingSet = "";
    /// <summary>World map (required). Text-resource name; "" means absent.</summary>
    public string map = "";
    /// <summary>Turn map (required).</summary>
    public string turnMap = "";
    /// <summary>Building map (optional).</summary>
    public string buildingMap = "";
    /// <summary>Road map (optional).</summary>
    public string RoadMap = "";
    public string levelGoalText = "";
    public int startGold;
    public int MaxPopulation;
    public int MaxBuildings;
    public bool alwaysEngergyGameover;
    public bool FillMap;
    public List<Template> needToBuildList = new();
    public int needToBuildAmount;
    public int EarnGold;
    public int levelNumber;
    public int dificultyStars;
    public int worldLevel;
    /// <summary>Picture key of the level in the gallery ("model:…" or "icon:…").</summary>
    public string levelIcon = "";
    public string AvatarText = "";
    public LocalisedString AvatarTextLocalised = new("");
    public bool needsAvatarAssistance;
    public int puzzleSet;

    /// <summary>Name the level is known by in messages (the record's file name, or what the maker gave it).</summary>
    public string Name = "";
    /// <summary>Where the map names are looked up; null means the scene's text resources
    /// (the map editor hands its freshly written texts this way).</summary>
    public ITextResources? MapResources;

    public override string ToString() => Name.Length > 0 ? Name : $"{width}x{height} level";
}
