using System.Globalization;

namespace Tilewright.Solver;

/// <summary>The ratings of one gallery world or extra set in play order, with their median and range.</summary>
public sealed record GroupRatings(LevelGroup Group, IReadOnlyList<double> Ratings)
{
    public double Median
    {
        get
        {
            var sorted = Ratings.Order().ToList();
            if (sorted.Count == 0) return 0;
            int mid = sorted.Count / 2;
            return sorted.Count % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
        }
    }

    public double Lowest => Ratings.Count == 0 ? 0 : Ratings.Min();
    public double Highest => Ratings.Count == 0 ? 0 : Ratings.Max();

    public string Summary => string.Create(CultureInfo.InvariantCulture,
        $"{Group.Name} ({Group.Stars} star{(Group.Stars == 1 ? "" : "s")}{(Group.BuildingSet.Length > 0 ? ", set " + Group.BuildingSet : "")}): median {Median:0.0#}, range {Lowest:0.0}–{Highest:0.0}");
}

/// <summary>
/// The climb a player expects from the stars: inside each world and extra set the rating rises from the first
/// puzzle to the last with at most <see cref="MaxDips"/> dips of at most <see cref="SmallDip"/>; each world's
/// median lies above that of the world of its building set with fewer stars; and each extra set's median is at
/// least that of the four-star city world.
/// </summary>
public static class DifficultyClimb
{
    public const int MaxDips = 2;
    public const double SmallDip = 0.5;

    /// <summary>The gallery's worlds and extra sets with their ratings (other groups are left out).</summary>
    public static IReadOnlyList<GroupRatings> Rate(IEnumerable<LevelGroup> groups, Func<string, double?> rating) =>
        groups.Where(g => g.Kind is LevelGroupKind.World or LevelGroupKind.ExtraSet)
            .Select(g => new GroupRatings(g, g.Levels.Select(l => rating(l) ?? double.NaN).ToList())).ToList();

    /// <summary>Every way the ratings break the climb, in words; empty when they keep it.</summary>
    public static IReadOnlyList<string> Problems(IReadOnlyList<LevelGroup> groups, Func<string, double?> rating)
    {
        var problems = new List<string>();
        foreach (var g in groups.Where(g => g.Kind is LevelGroupKind.World or LevelGroupKind.ExtraSet))
            foreach (var level in g.Levels.Where(l => rating(l) is null))
                problems.Add($"{level} ({g.Name}) has no rating");
        if (problems.Count > 0) return problems;

        var rated = Rate(groups, rating);
        foreach (var g in rated) problems.AddRange(ClimbProblems(g));

        var worlds = rated.Where(g => g.Group.Kind == LevelGroupKind.World).ToList();
        foreach (var set in worlds.GroupBy(w => w.Group.BuildingSet))
        {
            var byStars = set.OrderBy(w => w.Group.Stars).ToList();
            for (int i = 1; i < byStars.Count; i++)
                if (!(byStars[i].Median > byStars[i - 1].Median))
                    problems.Add(string.Create(CultureInfo.InvariantCulture,
                        $"{byStars[i].Group.Name} ({byStars[i].Group.Stars} stars) has median {byStars[i].Median:0.0#}, not above {byStars[i - 1].Group.Name}'s {byStars[i - 1].Median:0.0#}"));
        }

        var fourStarCity = worlds.Where(w => w.Group.BuildingSet == "A").MaxBy(w => w.Group.Stars);
        if (fourStarCity != null)
            foreach (var set in rated.Where(g => g.Group.Kind == LevelGroupKind.ExtraSet))
                if (set.Median < fourStarCity.Median)
                    problems.Add(string.Create(CultureInfo.InvariantCulture,
                        $"{set.Group.Name} has median {set.Median:0.0#}, below {fourStarCity.Group.Name}'s {fourStarCity.Median:0.0#}"));
        return problems;
    }

    private static IEnumerable<string> ClimbProblems(GroupRatings g)
    {
        var r = g.Ratings;
        if (r.Count < 2) yield break;
        if (!(r[^1] > r[0]))
            yield return string.Create(CultureInfo.InvariantCulture, $"{g.Group.Name}: the last puzzle ({r[^1]:0.0}) is not rated above the first ({r[0]:0.0})");
        int dips = 0;
        for (int i = 1; i < r.Count; i++)
        {
            if (r[i] >= r[i - 1]) continue;
            dips++;
            if (r[i - 1] - r[i] > SmallDip + 1e-9)
                yield return string.Create(CultureInfo.InvariantCulture,
                    $"{g.Group.Name}: {g.Group.Levels[i]} ({r[i]:0.0}) drops more than {SmallDip} below {g.Group.Levels[i - 1]} ({r[i - 1]:0.0})");
        }
        if (dips > MaxDips) yield return $"{g.Group.Name}: the rating drops {dips} times, more than {MaxDips}";
    }
}
