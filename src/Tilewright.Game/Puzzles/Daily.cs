using System.Collections;
using System.Globalization;
using System.Runtime.CompilerServices;
using Tilewright.Data;
using Tilewright.Economy;
using Tilewright.Editor;
using Tilewright.Flow;
using Tilewright.Level;
using Tilewright.Localisation;
using Tilewright.Platform;
using Tilewright.Platform.Scripting;
using Tilewright.Screens;
using Tilewright.Solver;

namespace Tilewright.Puzzles;

/// <summary>
/// The main menu's daily puzzle: made from today's date on a worker while a progress line runs, proven and rated
/// before Play is offered, played once for the day's result and then freely, with the streak of days solved.
/// </summary>
public sealed class Daily : Component, IDumpState
{
    public required DailyParts screen { get; init; }
    public required GameData data { get; init; }
    public GameMenu? _GameMenu;

    // the making of the last day's puzzle, for every main scene of the program: a scene built again (back to the
    // menu from a level) takes the puzzle made, or the job still making it, rather than making it again
    private static readonly object JobLock = new();
    private static (DateOnly Day, BackgroundJob<ProvenLevel?> Job, StrongBox<int> Judged)? s_making;

    private GridBuilder? _grid;
    private WinCondisions? _judge;
    private DateOnly _day;
    private ProvenLevel? _puzzle;
    private BackgroundJob<ProvenLevel?>? _job;
    private StrongBox<int> _judged = new();
    private bool _failed;
    /// <summary>The record of the daily game being played, while it is on the board.</summary>
    private levelScriptable? _playing;

    private DailyStreak Streak => new(Scene.Services.Preferences);
    public bool Making => _job is { IsDone: false };
    public ProvenLevel? Puzzle => _puzzle;

    public override void Start()
    {
        _GameMenu ??= Scene.FindComponent<GameMenu>();
        _grid = Scene.FindComponent<GridBuilder>();
        _judge = Scene.FindComponent<WinCondisions>();
        screen.Play.Clicked += Play;
        screen.Close.Clicked += () => screen.Window.Shown = false;
        _day = Scene.Services.Calendar.Today;
    }

    /// <summary>Opens the window on today's puzzle, making it first when it is not made yet.</summary>
    public void Open()
    {
        _day = Scene.Services.Calendar.Today;
        screen.Window.Shown = true;
        if (_puzzle?.Level.Name != DailyPuzzles.NameOf(_day)) _puzzle = null;
        if (_puzzle == null && !Making) StartRoutine(Make());
        Refresh();
    }

    private IEnumerator Make()
    {
        _failed = false;
        var day = _day;
        lock (JobLock)
        {
            // a job that failed is not kept: opening the window again tries again
            if (s_making is not { } making || making.Day != day || making.Job.IsDone && making.Job.Fault != null)
            {
                var resources = Scene.Services.Resources;
                var data = this.data;
                int sideBySide = Math.Clamp(Environment.ProcessorCount, 1, 4);
                var judged = new StrongBox<int>();
                var job = Scene.Services.Work.Start(() =>
                {
                    using var tables = new ThreadLocal<SolverTable>(() => new SolverTable(resources), trackAllValues: false);
                    return DailyPuzzles.Make(day, () => tables.Value!, data, sideBySide, n => Volatile.Write(ref judged.Value, n));
                });
                s_making = making = (day, job, judged);
            }
            _job = making.Job;
            _judged = making.Judged;
        }
        Refresh();
        var running = _job;
        yield return Wait.ForCondition(() => running.IsDone);
        if (running.Fault is { } fault) Scene.Services.Log.Error($"the daily puzzle of {Text(day)} could not be made: {fault}");
        _puzzle = running.Fault == null ? running.Result : null;
        _failed = _puzzle == null;
        Refresh();
    }

    public override void Update(float dt)
    {
        if (Making && screen.Window.Shown) screen.Progress.Text = ProgressText();
        if (_playing == null) return;
        if (_grid?.currentLevelToLoad != _playing)
        {
            _playing = null;
            return;
        }
        bool won = _judge is { NextLevelScreen.Shown: true }, lost = _judge is { GameoverScreen.Shown: true };
        if (!won && !lost) return;
        Streak.Record(_day, won);
        _playing = null;
        Refresh();
    }

    /// <summary>Starts today's puzzle, read afresh from its files as any level is.</summary>
    public void Play()
    {
        if (_puzzle == null || _GameMenu == null) return;
        screen.Window.Shown = false;
        var level = _puzzle.Level.Read(data);
        _GameMenu.RunChallenceClick(level);
        // only the day's first game counts; the ones after are free play
        _playing = Streak.HasResult(_day) ? null : level;
    }

    private void Refresh()
    {
        var streak = Streak;
        screen.Date.Text = Text(_day);
        bool ready = _puzzle != null;
        screen.Progress.Shown = !ready;
        screen.Progress.Text = _failed ? T("Daily Failed", "Today's puzzle could not be made. Try again later.") : ProgressText();
        screen.Info.Shown = screen.Result.Shown = ready;
        screen.Play.Shown = ready;
        if (_puzzle is { } puzzle)
        {
            var level = puzzle.Level.Read(data);
            screen.Info.Text = string.Create(CultureInfo.InvariantCulture,
                $"{level.width} × {level.height} · {MyLevelsPage.GoalWords(level)} · {T("Daily Rating", "rating")} {puzzle.Rating:0.0}");
            screen.Result.Text = streak.Solved(_day) ? T("Daily Solved", "Solved today! Play it again as often as you like.")
                : streak.HasResult(_day) ? T("Daily Not Solved", "Today's game is over. Play on freely; tomorrow brings a new puzzle.")
                : T("Daily First Game", "Proven winnable. Your first game today counts for the streak.");
            screen.Result.Colour = streak.HasResult(_day) && !streak.Solved(_day) ? Theme.Muted : Theme.Success;
        }
        screen.Streak.Text = string.Format(CultureInfo.InvariantCulture, T("Daily Streak", "Days solved in a row: {0}"), streak.Streak(_day));
        screen.Best.Text = string.Format(CultureInfo.InvariantCulture, T("Daily Best Streak", "Best streak: {0}"), streak.Best);
    }

    private string ProgressText()
    {
        // a dot more every half second shows that the work goes on
        var dots = new string('.', 1 + (int)(Scene.Time * 2) % 3);
        return T("Daily Making", "Making today's puzzle and proving it can be won") + dots + "\n"
            + string.Format(CultureInfo.InvariantCulture, T("Daily Boards", "{0} boards tried"), Volatile.Read(ref _judged.Value));
    }

    public IReadOnlyDictionary<string, object> DumpState()
    {
        var streak = Streak;
        return new Dictionary<string, object>
        {
            ["date"] = Text(_day), ["level"] = _puzzle?.Level.Name ?? "", ["solvedToday"] = streak.Solved(_day),
            ["streak"] = streak.Streak(_day), ["bestStreak"] = streak.Best,
        };
    }

    private static string Text(DateOnly day) => day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
    private static string T(string key, string fallback) => new LocalisedString(key).ValueOr(fallback);
}
