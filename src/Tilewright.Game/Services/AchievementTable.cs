using static Tilewright.Services.achievementIds;

namespace Tilewright.Services;

/// <summary>Every achievement the game reports, in the order a report is matched against them.</summary>
public static class AchievementTable
{
    public static readonly IReadOnlyList<Achievement> All =
    [
        new("FirstPuzzle", achievement_first_puzzle_solved, 100),
        new("FirstRun", achievement_first_challange, 100),
        new("FirstNoMeryRun", achievement_first_no_mercy_challange, 100),
        // the service counts these up one report at a time
        new("NoMeryRun", achievement_20_no_mercy_wins, 1, 20),
        new("normalRun", achievement_20_normal_challege_wins, 1, 20),
        new("Money1", achievement_earn_30_gold, 100),
        new("Money2", achievement_earn_60_gold, 100),
        new("Money3", achievement_earn_100_gold_rare, 100),
        new("Happy1", achievement_35_happiness, 100),
        new("Happy2", achievement_50_happiness, 100),
        new("UnHappy1", achievement_20_unhappiness, 100),
        new("UnHappy2", achievement_50_unhappiness, 100),
        new("Skip", achievement_you_skiped_a_puzzle, 100),
        new("MorePuzzles", achievement_you_got_more_puzzles, 100),
        new("NoEnglish", achievement_you_dont_like_english, 100),
        new("FirstWorld", achievement_first_world_completed, 100),
        new("AllPuzzles", achievement_all_puzzles_completed, 1, 100),
        new("4Stations", achievement_4_train_stations, 100),
        new("8Stations", achievement_8_train_stations, 100),
        new("Tutorial1", achievement_basic_tutorial, 100),
        new("Tutorial2", achievement_highways_and_trains_tutorial, 100),
        new("Tutorial3", achievement_town_buildings_tutorial, 100),
        new("Tutorial4", achievement_city_buildings_tutorial, 100),
    ];

    /// <summary>The row of a short name, compared exactly; null for a name the table does not have.</summary>
    public static Achievement? Find(string shortName) => All.FirstOrDefault(a => string.Equals(a.ShortName, shortName, StringComparison.Ordinal));

    public static Achievement? ById(string id) => All.FirstOrDefault(a => a.Id == id);
}
