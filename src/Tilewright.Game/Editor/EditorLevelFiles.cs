using System.Text.Json;
using System.Text.Json.Serialization;
using Tilewright.Level;
using Tilewright.Platform.Json;

namespace Tilewright.Editor;

/// <summary>
/// The five files of a made level, by their resource names under the levels folder: the record and the four
/// map texts beside it, named as the record reader expects, so a saved level reads exactly like a shipped one.
/// </summary>
public static class EditorLevelFiles
{
    private static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        TypeInfoResolver = LevelJson.Default,
    };

    /// <summary>The record of a board: its size, set, goal and start gold.</summary>
    public static LevelRecord Record(int size, string set, MapTexts texts, LevelGoal goal, int amount, int startGold)
    {
        amount = Math.Max(1, amount);
        // the house allowance is the goal for a houses level (the grid builder sets it so); otherwise every free tile may take one
        return new LevelRecord
        {
            width = size,
            height = size,
            buildingSet = set,
            levelGoalText = goal.ToString(),
            startGold = Math.Max(0, startGold),
            MaxPopulation = goal == LevelGoal.Houses ? amount : Math.Max(1, texts.MaxBuildings),
            MaxBuildings = texts.MaxBuildings,
            FillMap = goal == LevelGoal.FillMap,
            needToBuildList = goal == LevelGoal.Houses ? Enumerable.Repeat("House", amount).ToList() : new List<string>(),
            needToBuildAmount = goal switch { LevelGoal.Houses or LevelGoal.Gold => amount, _ => 0 },
            EarnGold = goal == LevelGoal.Gold ? amount : 0,
            worldLevel = set == "B" ? 0 : 1,
            dificultyStars = 1,
            levelIcon = "model:ground",
        };
    }

    /// <summary>The goal and amount a record was saved with.</summary>
    public static (LevelGoal goal, int amount) GoalOf(levelScriptable level) =>
        level.FillMap ? (LevelGoal.FillMap, Math.Max(1, level.needToBuildAmount))
        : level.EarnGold > 0 ? (LevelGoal.Gold, level.EarnGold)
        : (LevelGoal.Houses, Math.Max(1, level.needToBuildList.Count));

    /// <summary>Resource name → contents of every file of the level.</summary>
    public static IReadOnlyList<(string resource, string contents)> Files(string name, LevelRecord record, MapTexts texts) =>
    [
        (LevelRecordReader.WorldMapName(name), texts.World),
        (LevelRecordReader.BuildingMapName(name), texts.Building),
        (LevelRecordReader.TurnMapName(name), texts.Turn),
        (LevelRecordReader.RoadMapName(name), texts.Road),
        // the record last: a level is listed once its record is there
        (LevelRecordReader.RecordFile(name), StrictJson.Write(record, Json) + "\n"),
    ];
}
