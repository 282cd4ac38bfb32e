using Tilewright.Data;
using Tilewright.Level;
using Tilewright.Platform;
using Tilewright.Solver;
using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Solver;

/// <summary>The stored ratings climb with the stars, the climb's rules catch each way of breaking it, and the
/// rating reads the random player's builds per win.</summary>
public class DifficultyClimbTests
{
    private static readonly FileTextResources Data = new(GameHarness.DataFolder);

    private static IReadOnlyList<LevelGroup> ShippedGroups() =>
        ShippedLevels.Groups(Data, new LevelLibrary(Data, TemplateFactory.Load(Data)));

    [Fact]
    public void Every_shipped_level_has_a_stored_rating_and_the_gallery_climbs_with_the_stars()
    {
        var stored = LevelRatings.Load(Data);
        var groups = ShippedGroups();

        Assert.DoesNotContain(groups.SelectMany(g => g.Levels), l => !stored.ContainsKey(l));
        Assert.Empty(DifficultyClimb.Problems(groups, l => stored.TryGetValue(l, out var r) ? r : null));
    }

    [Theory]
    [InlineData("tutorial-power")]
    [InlineData("world5-3")]
    [InlineData("run-1-6")]
    public void A_stored_rating_is_what_the_random_player_measures(string level)
    {
        var stored = LevelRatings.Load(Data)[level];
        var table = new SolverTable(Data, tutorial: ShippedLevels.IsTutorialPuzzle(level));

        Assert.InRange(RandomPlayer.Rate(table, table.Levels.Get(level)), stored - LevelRatings.Tolerance, stored + LevelRatings.Tolerance);
    }

    // two city worlds of four levels, a town world and an extra set
    private static readonly LevelGroup[] Fixture =
    [
        new("world 1", LevelGroupKind.World, 1, "A", ["a1", "a2", "a3", "a4"]),
        new("world 2", LevelGroupKind.World, 2, "A", ["b1", "b2", "b3", "b4", "b5", "b6"]),
        new("world 4", LevelGroupKind.World, 4, "A", ["d1", "d2", "d3", "d4"]),
        new("world 5", LevelGroupKind.World, 2, "B", ["t1", "t2"]),
        new("extra", LevelGroupKind.ExtraSet, 4, "", ["x1", "x2"]),
        new("run pool", LevelGroupKind.RunPool, 0, "", ["r1"]),
    ];

    private static readonly Dictionary<string, double> Climbing = new()
    {
        ["a1"] = 2, ["a2"] = 2.5, ["a3"] = 2.2, ["a4"] = 3,
        ["b1"] = 3, ["b2"] = 3.5, ["b3"] = 4, ["b4"] = 4.5, ["b5"] = 5, ["b6"] = 5.5,
        ["d1"] = 5, ["d2"] = 5.5, ["d3"] = 6, ["d4"] = 7,
        ["t1"] = 1, ["t2"] = 9,
        ["x1"] = 5.5, ["x2"] = 7,
        ["r1"] = 10,
    };

    [Fact]
    public void A_climb_with_one_small_dip_passes_and_the_run_pool_is_not_judged() =>
        Assert.Empty(DifficultyClimb.Problems(Fixture, l => Climbing[l]));

    [Theory]
    [InlineData("a3=1.9", "drops more than")]                   // a dip of 0.6
    [InlineData("b2=2.9 b4=3.9 b6=4.9", "drops 3 times")]      // three small dips in world 2
    [InlineData("t2=1", "is not rated above the first")]        // a world that ends where it began
    [InlineData("b1=2 b2=2.1 b3=2.2 b4=2.3 b5=2.4 b6=2.6", "not above world 1")] // world 2 no harder than world 1
    [InlineData("x1=4 x2=4.5", "below world 4")]                // an extra set easier than world 4
    [InlineData("a2=", "has no rating")]
    public void The_climb_names_what_breaks_it(string changes, string expected)
    {
        var ratings = new Dictionary<string, double?>(Climbing.Select(p => KeyValuePair.Create(p.Key, (double?)p.Value)));
        foreach (var change in changes.Split(' '))
        {
            var (level, value) = (change.Split('=')[0], change.Split('=')[1]);
            ratings[level] = value.Length == 0 ? null : double.Parse(value, System.Globalization.CultureInfo.InvariantCulture);
        }

        var problems = DifficultyClimb.Problems(Fixture, l => ratings[l]);

        Assert.Contains(problems, p => p.Contains(expected, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(10, 4)]
    [InlineData(100, 7)]
    [InlineData(1000, 10)]
    [InlineData(50000, 10)]
    [InlineData(double.PositiveInfinity, 10)]
    public void The_rating_is_one_plus_three_times_the_decimal_log_of_builds_per_win(double builds, double rating) =>
        Assert.Equal(rating, DifficultyRating.FromBuildsPerWin(builds));

    [Theory]
    [InlineData(4, 4, 8, 2)]       // every game won in two builds: two builds a win
    [InlineData(10, 1, 100, 55)]   // one win in ten games of ten builds: as if the eleventh were a second win
    [InlineData(5, 0, 60, 72)]     // no win: the builds made and one more game, a lower bound
    public void Builds_per_win_count_every_build_of_the_lost_games(int games, int wins, int builds, double perWin) =>
        Assert.Equal(perWin, new RandomPlay(games, wins, builds).BuildsPerWin, 6);

    [Fact]
    public void A_stored_rating_outside_one_to_ten_is_refused_naming_the_level()
    {
        var texts = new MemoryTextResources();
        texts.Texts["ratings"] = "{ \"ratings\": { \"world1-1\": 4.5, \"world1-2\": 11 } }";

        var e = Assert.Throws<DataFileException>(() => LevelRatings.Load(texts));

        Assert.Equal("world1-2", e.Field);
    }
}
