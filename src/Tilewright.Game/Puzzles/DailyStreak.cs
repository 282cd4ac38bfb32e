using System.Globalization;
using Tilewright.Platform;

namespace Tilewright.Puzzles;

/// <summary>
/// The daily puzzle's stored results: the day whose result is in (the first game of a day counts, later ones
/// are free play), the last day solved, the streak of days solved one after the other and the best streak.
/// </summary>
public sealed class DailyStreak(IPreferences preferences)
{
    public const string ResultDayKey = "dailyResultDay";
    public const string SolvedDayKey = "dailySolvedDay";
    public const string StreakKey = "dailyStreak";
    public const string BestKey = "dailyBestStreak";

    /// <summary>True once the day's game has given its result, won or lost.</summary>
    public bool HasResult(DateOnly day) => Day(ResultDayKey) == day;
    public bool Solved(DateOnly day) => Day(SolvedDayKey) == day;

    /// <summary>The streak as it stands on <paramref name="today"/>: a day missed since the last solved one ends it.</summary>
    public int Streak(DateOnly today) => Day(SolvedDayKey) is { } last && (last == today || last == today.AddDays(-1))
        ? Math.Max(0, preferences.GetInt(StreakKey)) : 0;

    public int Best => Math.Max(0, preferences.GetInt(BestKey));

    /// <summary>The result of the day's first game; a second result of the same day changes nothing.</summary>
    public void Record(DateOnly today, bool won)
    {
        if (HasResult(today)) return;
        if (won)
        {
            int streak = Streak(today) + 1;
            preferences.SetInt(StreakKey, streak);
            preferences.SetInt(BestKey, Math.Max(Best, streak));
            preferences.SetString(SolvedDayKey, Text(today));
        }
        preferences.SetString(ResultDayKey, Text(today));
    }

    private DateOnly? Day(string key) =>
        DateOnly.TryParseExact(preferences.GetString(key), "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var d) ? d : null;

    private static string Text(DateOnly day) => day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
}
