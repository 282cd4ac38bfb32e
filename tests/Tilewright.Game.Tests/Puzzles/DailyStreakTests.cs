using Tilewright.Platform;
using Tilewright.Puzzles;
using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Puzzles;

// the solver's searches of these tests take several cores each: one class at a time leaves the machine to the others
[Collection("Solver-heavy")]
public class DailyStreakTests
{
    private static readonly DateOnly First = new(2027, 2, 1);

    /// <summary>The program started on <paramref name="day"/> over the stored preferences, its daily window opened
    /// and the puzzle made.</summary>
    private static GameHarness OpenDaily(IPreferences preferences, DateOnly day)
    {
        var game = GameHarness.MainScene(preferences, daily: true, calendar: new FixedCalendar(day), hints: true);
        game.Press("DailyButton");
        game.Run(GameHarness.Frame * 2);
        Assert.True(game.Shown("DailyPlayButton"), "the puzzle was not made: " + game.Text("DailyProgress"));
        return game;
    }

    private static IReadOnlyDictionary<string, object> State(GameHarness game) => game.Component<Daily>().DumpState();

    /// <summary>Plays the day's puzzle by its proof to the win screen.</summary>
    private static void Solve(GameHarness game)
    {
        var daily = game.Component<Daily>();
        game.Press("DailyPlayButton");
        game.WaitForLevel();
        // the hint serves a generated level as it serves a shipped one
        var hint = game.Component<Tilewright.Hints.HintControl>();
        hint.ShowHint();
        Assert.NotNull(hint.LastHint);
        // and undo too
        var first = daily.Puzzle!.Report.Solution![0];
        game.Build(first.MenuIndex, first.X, first.Z);
        Assert.True(game.Tile(first.X, first.Z).hasBuilding);
        game.Press(Tilewright.Screens.UndoButtons.PlayName);
        game.Run(1f);
        Assert.False(game.Tile(first.X, first.Z).hasBuilding);
        foreach (var move in daily.Puzzle!.Report.Solution!) game.Build(move.MenuIndex, move.X, move.Z);
        Assert.Equal("win", game.Screen);
        game.Run(0.5f);
    }

    [Fact]
    public void The_streak_counts_days_solved_across_restarts_and_breaks_after_a_missed_day()
    {
        var prefs = new MemoryPreferences();
        var game = OpenDaily(prefs, First);
        Assert.Equal(0, State(game)["streak"]);
        Assert.Equal(DailyPuzzles.NameOf(First), State(game)["level"]);
        Solve(game);
        Assert.Equal(true, State(game)["solvedToday"]);
        Assert.Equal(1, State(game)["streak"]);

        // a second win the same day is free play: it counts nothing more
        game.Press("RestartInGameButton");
        game.WaitForLevel();
        foreach (var move in game.Component<Daily>().Puzzle!.Report.Solution!) game.Build(move.MenuIndex, move.X, move.Z);
        Assert.Equal(1, State(game)["streak"]);

        // the next day, after a restart of the program
        game = OpenDaily(prefs, First.AddDays(1));
        Assert.Equal(false, State(game)["solvedToday"]);
        Assert.Equal(1, State(game)["streak"]);
        Solve(game);
        Assert.Equal(2, State(game)["streak"]);
        Assert.Equal(2, State(game)["bestStreak"]);
        Assert.Contains("2", game.Text("DailyStreak"));

        // a day missed: the streak is over, the best stays
        game = OpenDaily(prefs, First.AddDays(3));
        Assert.Equal(0, State(game)["streak"]);
        Assert.Equal(2, State(game)["bestStreak"]);
        Solve(game);
        Assert.Equal(1, State(game)["streak"]);
        Assert.Equal(2, State(game)["bestStreak"]);
    }

    [Fact]
    public void A_lost_first_game_is_the_days_result_and_a_later_win_is_free_play()
    {
        var streak = new DailyStreak(new MemoryPreferences());
        streak.Record(First, won: true);
        streak.Record(First.AddDays(1), won: false);
        streak.Record(First.AddDays(1), won: true);
        Assert.False(streak.Solved(First.AddDays(1)));
        Assert.True(streak.HasResult(First.AddDays(1)));
        Assert.Equal(1, streak.Streak(First.AddDays(1)));
        Assert.Equal(0, streak.Streak(First.AddDays(2)));
        Assert.Equal(1, streak.Best);
    }

    [Fact]
    public void The_window_shows_progress_while_the_puzzle_is_made_on_a_worker()
    {
        var work = new HeldWork();
        var game = GameHarness.MainScene(new MemoryPreferences(), daily: true, calendar: new FixedCalendar(new DateOnly(2027, 6, 1)), work: work);
        game.Press("DailyButton");
        game.Run(GameHarness.Frame * 3);
        Assert.True(game.Shown("DailyProgress"));
        Assert.False(game.Shown("DailyPlayButton"));
        Assert.Contains("boards tried", game.Text("DailyProgress"));
        work.RunHeld();
        game.Run(GameHarness.Frame * 2);
        Assert.False(game.Shown("DailyProgress"));
        Assert.True(game.Shown("DailyPlayButton"));
        Assert.Contains("rating", game.Text("DailyInfo"));
    }

    /// <summary>Holds each job until the test lets it run, as a worker that has not finished yet.</summary>
    private sealed class HeldWork : IBackgroundWork
    {
        private readonly List<Action> _held = new();
        public BackgroundJob<T> Start<T>(Func<T> work)
        {
            var job = new BackgroundJob<T>();
            _held.Add(() => job.Run(work));
            return job;
        }
        public void RunHeld()
        {
            foreach (var run in _held) run();
            _held.Clear();
        }
    }
}
