/*
 * Holds nothing but string constants, each with a value equal to its own name, so there is no
 * state and no order of calls to keep. The values serve as dictionary keys, which are compared
 * exactly, letter case and underscores included. Being const, they are copied into the calling
 * code when it is compiled, so another assembly that uses them must be rebuilt to see a changed
 * value.
 */
namespace Tilewright.Services;

/// <summary>The game-services identifiers of the achievements and the two leaderboards, settings of the build.
/// The local service keeps them as its own keys; an online build puts the identifiers its service gave here.</summary>
public static class achievementIds
{
    public const string achievement_first_puzzle_solved = "achievement_first_puzzle_solved";
    /// <summary>
    /// The spelling is part of the key. Renaming the constant leaves stored keys alone, but editing
    /// the text makes a new key, under which earlier progress is not found.
    /// </summary>
    public const string achievement_first_challange = "achievement_first_challange";
    public const string achievement_first_no_mercy_challange = "achievement_first_no_mercy_challange";
    public const string achievement_20_no_mercy_wins = "achievement_20_no_mercy_wins";
    public const string achievement_20_normal_challege_wins = "achievement_20_normal_challege_wins";
    /// <summary>
    /// The 30, 60 and 100 here are only text within the identifiers; this class holds no number to
    /// compare a gold total with.
    /// </summary>
    public const string achievement_earn_30_gold = "achievement_earn_30_gold";
    public const string achievement_earn_60_gold = "achievement_earn_60_gold";
    public const string achievement_earn_100_gold_rare = "achievement_earn_100_gold_rare";
    public const string achievement_35_happiness = "achievement_35_happiness";
    public const string achievement_50_happiness = "achievement_50_happiness";
    public const string achievement_20_unhappiness = "achievement_20_unhappiness";
    public const string achievement_50_unhappiness = "achievement_50_unhappiness";
    public const string achievement_you_skiped_a_puzzle = "achievement_you_skiped_a_puzzle";
    public const string achievement_you_got_more_puzzles = "achievement_you_got_more_puzzles";
    public const string achievement_you_dont_like_english = "achievement_you_dont_like_english";
    public const string achievement_first_world_completed = "achievement_first_world_completed";
    public const string achievement_all_puzzles_completed = "achievement_all_puzzles_completed";
    public const string achievement_4_train_stations = "achievement_4_train_stations";
    public const string achievement_8_train_stations = "achievement_8_train_stations";
    public const string achievement_basic_tutorial = "achievement_basic_tutorial";
    public const string achievement_highways_and_trains_tutorial = "achievement_highways_and_trains_tutorial";
    public const string achievement_town_buildings_tutorial = "achievement_town_buildings_tutorial";
    public const string achievement_city_buildings_tutorial = "achievement_city_buildings_tutorial";
    // registered with the service but reported by nothing
    public const string achievement_finished_the_basics_tutorial = "achievement_finished_the_basics_tutorial";
    /// <summary>
    /// The two underscores in a row belong to the value, so a single one would be a different key.
    /// </summary>
    public const string achievement_finished_the_highways__trains_tutorial = "achievement_finished_the_highways__trains_tutorial";
    public const string achievement_finished_the_special_town_buildings_tutorial = "achievement_finished_the_special_town_buildings_tutorial";
    public const string achievement_finished_the_special_city_buildings_tutorial = "achievement_finished_the_special_city_buildings_tutorial";

    /// <summary>
    /// Board identifiers are looked up among the stored boards, each with its own list of scores,
    /// apart from the achievements' steps and unlock days.
    /// </summary>
    public const string leaderboard_city_challance_highscore = "leaderboard_city_challance_highscore";
    public const string leaderboard_no_mercy_highscore = "leaderboard_no_mercy_highscore";
}
