/*
 * Plays the game without a window and gathers the results in one report. Run repeats a cycle until
 * its frame count is reached: Act makes one choice, the director ticks a few frames, and Observe
 * counts what has changed. Act tells where the game stands from the named elements shown, and
 * passes control to a method for that screen, which rolls for an action. NewGame must run before
 * Scene, Menu or Grid is read; after an exception it replaces the director, while the report, log,
 * preferences and random generator carry on. Counters are not reset, so each run needs its own
 * Soak.
 */
using Tilewright.Screens;
using Tilewright.Flow;
using Tilewright.Level;
using Tilewright.Platform;
using Tilewright.Platform.Ui;

namespace Tilewright.Tools;

/// <summary>
/// Plays the whole game headless at random for a number of simulated minutes, as a player would: through the
/// shown buttons and taps on the board. Builds lean towards the level's required buildings and a lost level is
/// mostly undone, so levels are also won and the next-puzzle and gallery paths are walked. Every level of the
/// data folder is started in turn besides, and the hint is asked now and then. An exception is recorded and the game
/// started afresh.
/// </summary>
public sealed class Soak
{
    /// <summary>
    /// Simulated seconds in one tick; the loop waits for no real time, so a simulated minute is
    /// just about 1,800 ticks.
    /// </summary>
    public const float Frame = 1f / 30f;

    private readonly string _dataFolder;
    /// <summary>
    /// Makes the choices here and also seeds each game's own generator, so one extra draw anywhere
    /// shifts the rest of the run for the same seed.
    /// </summary>
    private readonly Random _random;
    private readonly SoakLog _log = new();
    private readonly SoakReport _report = new();
    private readonly List<string> _levelNames;
    private int _nextLevel;
    private SceneDirector _director = null!;
    private IPreferences _preferences = null!;
    private bool _wasBuilt, _wasWon, _wasLost;

    public Soak(string dataFolder, int seed)
    {
        _dataFolder = dataFolder;
        _random = new Random(seed);
        _levelNames = LevelLibrary.NamesIn(dataFolder).ToList();
    }

    public SoakReport Run(double minutes)
    {
        Localisation.LocalisationSystem.Configure(new FileTextResources(_dataFolder), _log);
        _preferences = new MemoryPreferences();
        NewGame(fromStartUp: true);
        // what the game holds once it stands, so growth is measured against the game and not an empty process
        _report.MemoryAtStart = _report.MemoryPeak = GC.GetTotalMemory(forceFullCollection: true);
        long frames = (long)(minutes * 60 / Frame);
        long nextMemory = (long)(60 / Frame);
        // A run of 60 minutes or more reaches this mark; a shorter one leaves MemoryAfterFirstHour
        // null, and MemoryGrew is then false.
        long firstHour = (long)(SoakReport.FirstHourMinutes * 60 / Frame);
        while (_report.Frames < frames)
        {
            try
            {
                Act();
                int wait = _random.Next(3, 20);
                for (int i = 0; i < wait && _report.Frames < frames; i++)
                {
                    _director.Tick(Frame);
                    _report.Frames++;
                }
                Observe();
            }
            catch (Exception e)
            {
                _report.Exceptions.Add($"after {_report.Frames * Frame:0.0} s: {e.GetType().Name}: {e.Message} at {string.Join(" < ", (e.StackTrace ?? "").Split('\n').Select(l => l.Trim()).Where(l => l.Contains("Tilewright")).Take(4))}");
                // Also ends a run whose every action throws before a tick, as the frame count
                // would then never reach its goal.
                if (_report.Exceptions.Count >= 20) break;
                NewGame(fromStartUp: false);
            }
            // The forced collection leaves out garbage, so the value compares with the one at the
            // end, which is taken the same way.
            if (_report.MemoryAfterFirstHour is null && _report.Frames >= firstHour)
                _report.MemoryAfterFirstHour = GC.GetTotalMemory(forceFullCollection: true);
            if (_report.Frames >= nextMemory)
            {
                // Sampled about once a simulated minute without forcing a collection, so the peak
                // may include garbage.
                _report.MemoryPeak = Math.Max(_report.MemoryPeak, GC.GetTotalMemory(forceFullCollection: false));
                nextMemory += (long)(60 / Frame);
            }
        }
        _report.SimulatedMinutes = _report.Frames * Frame / 60;
        _report.MemoryAtEnd = GC.GetTotalMemory(forceFullCollection: true);
        _report.MemoryPeak = Math.Max(_report.MemoryPeak, _report.MemoryAtEnd);
        _report.LoggedErrors = _log.Errors;
        _report.DistinctLoggedErrors.AddRange(_log.DistinctErrors);
        return _report;
    }

    /// <summary>
    /// Passes the same preferences to each new game, so what an earlier one stored there is still
    /// found. Clearing the three flags matters after an exception: left true, they would keep the
    /// next level built, won or lost from being counted.
    /// </summary>
    private void NewGame(bool fromStartUp)
    {
        var services = new GameServices
        {
            Preferences = _preferences,
            Resources = new FileTextResources(_dataFolder),
            Random = new SeededRandom((ulong)_random.NextInt64(1, long.MaxValue)),
            Log = _log,
        };
        _director = new SceneDirector(services, new GameOptions { TesterSwitch = true });
        // the hint lives as long as the play screen, with a search table of its own: a long soak asks it now and then
        Hints.HintControl.Attach(_director);
        _director.Boot(fromStartUp ? SceneDirector.StartupScene : SceneDirector.MainScene);
        _wasBuilt = _wasWon = _wasLost = false;
    }

    /// <summary>
    /// Looked up at each use, since the director may have changed scene or been replaced since the
    /// last one.
    /// </summary>
    private Scene Scene => _director.Current;
    private GameMenu? Menu => Scene.FindComponent<GameMenu>();
    private GridBuilder? Grid => Scene.FindComponent<GridBuilder>();

    /// <summary>
    /// Makes at most one choice per call. The order of the checks matters: error panel and end
    /// screens are answered first, because a level may still be loaded behind them.
    /// </summary>
    private void Act()
    {
        _report.Actions++;
        if (_director.CurrentIndex != SceneDirector.MainScene) return; // the start-up scene hands over by itself
        var ui = Scene.Ui;
        if (Shown(ui, LevelErrorPanel.OkName) is { } ok) { Click(ok); return; }
        var languages = Clickable(ui, "Lang_");
        if (languages.Count > 0 && Shown(ui, "LanguageCloseButton") is null) { Click(Pick(languages)); return; }
        if (Shown(ui, "NextLevelScreen") != null) { AfterWin(ui); return; }
        if (Shown(ui, "GameoverScreen") != null) { AfterLoss(ui); return; }
        if (Shown(ui, "GalleryWindow") != null) { InGallery(ui); return; }
        var grid = Grid;
        if (Menu is { HasLevel: true } menu && grid != null && Shown(ui, "MenuWindow") is null)
        {
            if (grid.doneBuilding) Play(ui, grid, menu);
            return;
        }
        AtMenu(ui);
    }

    /// <summary>
    /// A roll whose button is hidden falls on to the next test that fits: 60 without ResumeButton
    /// also passes the test for 70 and clicks LanguageButton, and with that hidden too it starts a
    /// level from the list.
    /// </summary>
    private void AtMenu(UiElement ui)
    {
        var roll = _random.Next(100);
        if (roll < 55 && Shown(ui, "PlayButton") is { } play) Click(play);
        else if (roll < 65 && Shown(ui, "ResumeButton") is { } resume) Click(resume);
        else if (roll < 70 && Shown(ui, "LanguageButton") is { } language) Click(language);
        else if (Menu is { } menu && _levelNames.Count > 0)
        {
            // The index moves on before the level is read, so a refused level waits until the list
            // comes round again: with 3 names the places go 0, 1, 2, 0.
            var name = _levelNames[_nextLevel++ % _levelNames.Count];
            _report.DirectStarts++;
            try
            {
                menu.RunChallenceClick(_director.Levels.Get(name));
            }
            catch (Data.DataFileException)
            {
                // Caught here, a rejected level is only counted; in Run's catch it would be
                // recorded as an exception and restart the game.
                _report.LevelsRefused++;
            }
        }
    }

    /// <summary>
    /// While UnlockButton is hidden, rolls under 30 go to the slots as well, which then get 70
    /// rolls in 100 instead of 40.
    /// </summary>
    private void InGallery(UiElement ui)
    {
        var roll = _random.Next(100);
        var slots = Clickable(ui, "PuzzleSlot_");
        if (Shown(ui, "UnlockButton") is { } unlock && roll < 30) Click(unlock);
        else if (roll < 70 && slots.Count > 0)
        {
            _report.GalleryStarts++;
            Click(Pick(slots));
        }
        else if (roll < 92) Click(Pick(Clickable(ui, "GalleryNextButton").Concat(Clickable(ui, "GalleryBackButton")).ToList()));
        else if (Shown(ui, "GalleryCloseButton") is { } close) Click(close);
    }

    /// <summary>
    /// The last branch also takes a roll whose button is hidden, such as 70 without ReplayButton.
    /// </summary>
    private void AfterWin(UiElement ui)
    {
        var roll = _random.Next(100);
        if (roll < 65 && Shown(ui, "NextButton") is { } next)
        {
            _report.NextPuzzles++;
            Click(next);
        }
        else if (roll < 80 && Shown(ui, "ReplayButton") is { } replay) Click(replay);
        else Menu?.resetMenu();
    }

    /// <summary>
    /// Undo has 60 rolls in 100, restart 25 and the menu 15. If no button fits the roll nothing is
    /// clicked, and the next Act rolls again.
    /// </summary>
    private void AfterLoss(UiElement ui)
    {
        var roll = _random.Next(100);
        if (roll < 60 && Shown(ui, "UndoButtonGameOverScreen") is { } undo)
        {
            _report.Undos++;
            Click(undo);
        }
        else if (roll < 85 && Shown(ui, "RestartButton") is { } restart)
        {
            _report.Restarts++;
            Click(restart);
        }
        else if (Shown(ui, "GameoverMenuButton") is { } menu) Click(menu);
    }

    /// <summary>
    /// One roll in 100 asks for the hint, 85 build, and the other 14 share undo, restart, close-up
    /// and pause. Undo is tested for Interactable because Click would ignore a disabled button
    /// after the count had gone up. With undo disabled, a roll of 88 goes on to the restart test.
    /// </summary>
    private void Play(UiElement ui, GridBuilder grid, GameMenu menu)
    {
        var roll = _random.Next(100);
        if (roll == 0 && Clickable(ui, "HintButton").FirstOrDefault() is { } hint)
        {
            _report.Hints++;
            Click(hint);
        }
        else if (roll < 86) Build(ui, grid);
        else if (roll < 91 && Shown(ui, "UndoButton") is { } undo && undo is UiButton { Interactable: true })
        {
            _report.Undos++;
            Click(undo);
        }
        else if (roll < 93 && Shown(ui, "RestartInGameButton") is { } restart)
        {
            _report.Restarts++;
            Click(restart);
        }
        else if (roll < 96)
        {
            // "Ride along" is offered only while the town has a vehicle to follow
            var closeUp = Clickable(ui, "CloseUpButton").Concat(Clickable(ui, "CloseUpOffButton")).ToList();
            if (closeUp.Count > 0) Click(Pick(closeUp));
        }
        else if (Shown(ui, "PauseButton") is { } pause) Click(pause);
        else menu.resetMenu();
    }

    /// <summary>Chooses a building (a required one more often than not) and taps a free tile twice.</summary>
    private void Build(UiElement ui, GridBuilder grid)
    {
        // Keeps names with a single underscore, such as Build_3, whose number is read below as the
        // index into Data.Buildings.
        var buttons = Clickable(ui, "Build_").Where(b => b.Name.Count(c => c == '_') == 1).ToList();
        if (buttons.Count == 0 || grid.currentCubesellections.Count == 0) return;
        var required = grid.currentLevelToLoad?.needToBuildList.Select(t => t.Name).ToHashSet(StringComparer.Ordinal) ?? new();
        var wanted = buttons.Where(b => int.TryParse(b.Name["Build_".Length..], out var i) && i < _director.Data.Buildings.Count
                                        && required.Contains(_director.Data.Buildings[i].Name)).ToList();
        Click(wanted.Count > 0 && _random.Next(100) < 60 ? Pick(wanted) : Pick(buttons));

        var free = Enumerable.Range(0, grid.currentCubesellections.Count).Where(i => !grid.currentCubesellections[i].hasBuilding).ToList();
        if (free.Count == 0) return;
        int index = Pick(free);
        grid.currentCubesellections[index].androidCLick();
        // This frame counts towards the run like any other, and cannot pass the goal because Act
        // is called only while a frame is left.
        _director.Tick(Frame);
        _report.Frames++;
        // the build replaces the tile record at the same index, so the second tap reads it again
        if (index < grid.currentCubesellections.Count) grid.currentCubesellections[index].androidCLick();
        // Counts pairs of taps, whether or not a building came of them.
        _report.Builds++;
    }

    /// <summary>Counts what changed since the last look: a grid built, a level won or lost.</summary>
    private void Observe()
    {
        if (_director.CurrentIndex != SceneDirector.MainScene) return;
        var ui = Scene.Ui;
        var grid = Grid;
        bool built = grid is { doneBuilding: true } && Menu is { HasLevel: true };
        // Only the step from false to true counts: three looks of false, true, true add one level.
        if (built && !_wasBuilt)
        {
            _report.LevelsBuilt++;
            if (grid!.currentLevelToLoad is { } level) _report.LevelsPlayed.Add(level.ToString());
        }
        bool won = Shown(ui, "NextLevelScreen") != null, lost = Shown(ui, "GameoverScreen") != null;
        if (won && !_wasWon)
        {
            _report.Wins++;
            if (grid?.currentLevelToLoad is { } level) _report.LevelsWon.Add(level.ToString());
        }
        if (lost && !_wasLost) _report.Losses++;
        (_wasBuilt, _wasWon, _wasLost) = (built, won, lost);
    }

    private static UiElement? Shown(UiElement ui, string name) => ui.Descendants().FirstOrDefault(e => e.Name == name && e.IsShown);

    private static List<UiButton> Clickable(UiElement ui, string prefix) =>
        ui.Descendants().OfType<UiButton>().Where(b => b.IsShown && b.Interactable && b.Name.StartsWith(prefix, StringComparison.Ordinal)).ToList();

    /// <summary>
    /// The list must not be empty: Next(0) returns 0, and the indexing then throws.
    /// </summary>
    private T Pick<T>(IReadOnlyList<T> items) => items[_random.Next(items.Count)];

    /// <summary>
    /// Ignores null, elements that are not buttons, and hidden or disabled buttons, so callers may
    /// pass whatever they found.
    /// </summary>
    private static void Click(UiElement? element)
    {
        if (element is UiButton button && button.IsShown && button.Interactable) button.Click();
    }
}
