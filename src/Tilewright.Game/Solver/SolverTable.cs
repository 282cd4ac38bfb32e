using Tilewright.Flow;
using Tilewright.Level;
using Tilewright.Platform;
using Tilewright.Platform.Ui;
using Tilewright.Tiles;
using Tilewright.Tutorial;

namespace Tilewright.Solver;

/// <summary>
/// One headless play scene made by the game's own builder, on which the solver plays: it presses the
/// build menu, taps tiles, lets the game clock run for the judge, and takes builds back with the game's
/// undo. It keeps no rules of its own: every answer comes from the scene. A tutorial table plays the
/// tutorial's puzzles in the tutorial scene, each started from its lesson as a player reaches it.
/// </summary>
public sealed class SolverTable
{
    /// <summary>The frame the table's clock runs in.</summary>
    public const float Frame = 1f / 30f;
    /// <summary>How long a build is left to the judge before the next one (loss 0.3 s, goal 0.6 s later).</summary>
    public const float JudgeSeconds = 0.8f;

    private readonly PlaySession _session;
    private readonly SceneDirector _director;
    private readonly tutorialScript? _lessons;
    private readonly float _judgeSeconds = JudgeSeconds;
    private readonly List<SolverMove> _played = new();
    private readonly List<ulong> _prints = new();
    private levelScriptable? _level;
    private bool _ended;
    private UiButton?[]? _buttons;

    /// <summary>The table's own services (its private store, log and sound requests).</summary>
    internal GameServices Services => _session.Scene.Services;

    /// <summary>Builds tried, and games started from the beginning (level starts and replays).</summary>
    public int Builds { get; private set; }
    public int Restarts { get; private set; }

    /// <param name="tutorial">Play in the tutorial scene: only the tutorial's puzzles can be started.</param>
    public SolverTable(ITextResources resources, bool tutorial = false)
    {
        // the language is the program's: a search table made inside the game must not change the player's
        var language = Localisation.LocalisationSystem.language;
        // the table's scene is built and ticked like any other, aside from the caller's, which stays current
        using var aside = Platform.Scene.Aside();
        try
        {
            // a private store and log: nothing the search does reaches the player's progress
            var prefs = new MemoryPreferences();
            prefs.SetString(PreferenceKeys.Language, "EN");
            var services = new GameServices { Preferences = prefs, Resources = resources, Random = new SeededRandom(1), Log = new MemoryLog(kept: 64) };
            // the whole main scene, as a player has it: the level's special build buttons live on its screens
            var director = new SceneDirector(services, new GameOptions());
            PlaySession? session = null;
            if (tutorial)
            {
                director.Register(SceneDirector.TutorialScene, d => (session = TutorialSceneBuilder.Create(d.Services, d.Data, d.Levels, d)).Scene);
                director.Boot(SceneDirector.TutorialScene);
            }
            else
            {
                director.Register(SceneDirector.MainScene, d => (session = MainSceneBuilder.Create(d)).Scene);
                director.Boot(SceneDirector.MainScene);
            }
            _session = session!;
            _director = director;
            _lessons = tutorial ? _session.Scene.FindComponent<tutorialScript>() : null;
            // the tutorial shows a lost puzzle's window half a second after the judge
            if (tutorial) _judgeSeconds = JudgeSeconds + 0.5f;
            // the menu wires its play screen once every component has started: one frame, as at program start
            director.Tick(Frame);
        }
        finally
        {
            Localisation.LocalisationSystem.language = language;
        }
    }

    /// <summary>While it lives, the table's scene is the current one on this thread (a tap reaches the table's
    /// managers through their <c>instance</c>); disposing puts the caller's back.</summary>
    private SceneScope Enter() => _session.Scene.EnterAside();

    public levelScriptable Level => _level ?? throw new InvalidOperationException("No level started.");
    public IReadOnlyList<SolverMove> Played => _played;
    public bool IsWon => Shown(_session.WinCondisions.NextLevelScreen);
    public bool IsLost => Shown(_session.WinCondisions.GameoverScreen) || (_lessons != null && Shown(_lessons.puzzleFailedWindow));
    /// <summary>True for a table that plays in the tutorial scene.</summary>
    public bool IsTutorial => _lessons != null;
    public Scene Scene => _session.Scene;
    public int Width => _session.GridBuilder.width;
    public int Height => _session.GridBuilder.heigth;

    /// <summary>The level records this table reads (shared with nothing outside it).</summary>
    public LevelLibrary Levels => _director.Levels;

    /// <summary>Starts a level and runs the clock until its results count.</summary>
    public void Start(levelScriptable level)
    {
        using var scope = Enter();
        _level = level;
        bool live = false;
        void OnLive(levelScriptable _) => live = true;
        var grid = _session.GridBuilder;
        grid.ResultsLive += OnLive;
        try
        {
            _session.Scene.Start();
            if (_lessons != null) StartLesson(level);
            // started as the menu starts a level, so the world's special build buttons are on the menu
            else _session.GameMenu.RunChallenceClick(level);
            if (grid.LastLevelError is { } error) throw new InvalidOperationException(error.Message, error);
            for (int i = 0; i < 100_000 && !live; i++) Tick();
        }
        finally
        {
            grid.ResultsLive -= OnLive;
        }
        if (!live) throw new InvalidOperationException($"{level.Name} never became playable");
        Tick();
        _played.Clear();
        _prints.Clear();
        _ended = false;
        Restarts++;
    }

    // a tutorial puzzle starts as the player reaches it: Next on the lesson step before it
    private void StartLesson(levelScriptable level)
    {
        var lessons = _lessons!;
        int puzzle = Array.IndexOf(TutorialSceneBuilder.PuzzleNames, level.Name);
        if (puzzle < 0) throw new InvalidOperationException($"{level.Name} is not one of the tutorial's puzzles");
        // a won puzzle moves the lesson on a little later, and a lost one's window waits for Try again: both
        // settle before the lesson is set back
        Advance(tutorialScript.NextAfterWin + Frame);
        if (Shown(lessons.puzzleFailedWindow))
        {
            lessons.puzzleReset();
            Advance(tutorialScript.ResetAfter + Frame);
        }
        // as between two puzzles: the old board goes, and with it what the lesson asked for
        lessons.removeOldLevel();
        lessons.TutorialPlace = TutorialSceneBuilder.PuzzleSteps[puzzle] - 1;
        lessons.nextButtonPress();
    }

    /// <summary>Starts the level afresh and plays the moves again; false when one of them no longer builds.</summary>
    public bool Replay(IReadOnlyList<SolverMove> moves)
    {
        Start(Level);
        foreach (var move in moves.ToList())
            if (Play(move) == BuildOutcome.Refused) return false;
        return true;
    }

    /// <summary>The build-menu buttons a player can press now ("Build_0" … "Build_15", the world's special ones included).</summary>
    public IEnumerable<int> MenuChoices()
    {
        for (int i = 0; i < MenuSize; i++)
            if (Button(i) is { IsShown: true, Interactable: true }) yield return i;
    }

    /// <summary>The template each menu button builds in this level (building set "B" has its own park).</summary>
    public IReadOnlyList<string> MenuNames()
    {
        using var scope = Enter();
        var bm = _session.BuildManager;
        var names = new List<string>();
        for (int i = 0; i < MenuSize; i++)
        {
            var template = i == 6 && Level.buildingSet == "B" && bm.Buildings.Count > 15 ? bm.Buildings[15] : (i < bm.Buildings.Count ? bm.Buildings[i] : null);
            names.Add(template?.Name ?? "");
        }
        return names;
    }

    /// <summary>Presses a build-menu button; false when the game refused the choice at once.</summary>
    public bool Choose(int menuIndex)
    {
        using var scope = Enter();
        if (Button(menuIndex) is not { IsShown: true, Interactable: true } button) return false;
        button.Click();
        return _session.BuildManager.currentBuilding != null;
    }

    private const int MenuSize = 16;

    private UiButton? Button(int menuIndex)
    {
        if (menuIndex < 0 || menuIndex >= MenuSize) return null;
        _buttons ??= new UiButton?[MenuSize];
        var b = _buttons[menuIndex];
        if (b == null || b.Parent == null) b = _buttons[menuIndex] = _session.Scene.Ui.Find<UiButton>("Build_" + menuIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return b;
    }

    /// <summary>Tiles a tap could build on: free land, and straight track while a station is chosen (or
    /// when <paramref name="station"/> says a station is meant).</summary>
    public IEnumerable<(int X, int Z)> OpenTiles(bool? station = null)
    {
        var tiles = _session.GridBuilder.currentCubesellections;
        bool forStation = station ?? _session.BuildManager.currentBuildingScript?.CubeClass == "Train Station";
        for (int i = 0; i < tiles.Count; i++)
        {
            var t = tiles[i];
            if (forStation ? t.CubeClass == "TrainStraight" || !t.hasBuilding : !t.hasBuilding) yield return (i / Height, i % Height);
        }
    }

    /// <summary>The first tap with the building already chosen: the game's preview of the build, or null when
    /// the preview shows that it cannot be built there.</summary>
    public BuildPreview? Preview(int x, int z)
    {
        using var scope = Enter();
        if (_ended) return null;
        var grid = _session.GridBuilder;
        var tile = grid.currentCubesellections[x * grid.heigth + z];
        var preview = _session.HoverPreview;
        preview.resetSavedValues();
        // a tile left tapped once would build on this tap: a tap elsewhere clears it first, as in play
        if (tile.firstPhoneClick) _session.GameManager.PhoneClickReset();
        tile.androidCLick();
        if (tile.hoverObject is not { IsDestroyed: false } shown || shown.Template == _session.BuildManager.cantBuildHoverBuilding) return null;
        return new BuildPreview(preview.goldSave, preview.foodSave, preview.energySave, preview.happinessSave, preview.PopulationSave);
    }

    /// <summary>The menu choice and the two taps of one build; on a build the judge gets its time.</summary>
    public BuildOutcome Play(SolverMove move)
    {
        if (_ended) return BuildOutcome.Refused;
        if (!Choose(move.MenuIndex)) return BuildOutcome.Refused;
        return Tap(move);
    }

    /// <summary>Taps the tile of <paramref name="move"/> twice with the building already chosen.</summary>
    public BuildOutcome Tap(SolverMove move)
    {
        using var scope = Enter();
        if (_ended) return BuildOutcome.Refused;
        var grid = _session.GridBuilder;
        int index = move.X * grid.heigth + move.Z;
        if (move.X < 0 || move.Z < 0 || move.X >= grid.width || move.Z >= grid.heigth) return BuildOutcome.Refused;
        var before = grid.currentCubesellections[index];
        ulong print = Fingerprint();
        before.androidCLick();
        if (grid.currentCubesellections[index] == before) before.androidCLick();
        if (grid.currentCubesellections[index] == before)
        {
            // the tile said no: the next first tap anywhere clears its preview, as in play
            _session.GameManager.PhoneClickReset();
            return BuildOutcome.Refused;
        }
        Builds++;
        _played.Add(move);
        _prints.Add(print);
        Advance(_judgeSeconds);
        if (IsWon) { _ended = true; return BuildOutcome.Won; }
        return IsLost ? BuildOutcome.Lost : BuildOutcome.Built;
    }

    /// <summary>Takes the last build back with the game's undo (from the game-over screen too) and checks
    /// that the town is exactly as it was; when it is not, or after a win, the level is replayed instead.</summary>
    public void Undo()
    {
        using var scope = Enter();
        if (_played.Count == 0) return;
        var moves = _played.Take(_played.Count - 1).ToList();
        ulong expected = _prints[^1];
        if (!_ended)
        {
            var undo = _session.Undo;
            var button = IsLost ? undo.UndoButtonGameOverScreen : undo.UndoButton;
            if (button is { IsShown: true })
            {
                button.Click();
                Advance(Platform.Scripting.HeadlessHost.FrameTime + global::Tilewright.Economy.undoScript.ReleaseSeconds);
                if (!IsLost && !IsWon && Fingerprint() == expected && _session.Undo.NewBuildObjectList.Count == moves.Count)
                {
                    _played.RemoveAt(_played.Count - 1);
                    _prints.RemoveAt(_prints.Count - 1);
                    return;
                }
            }
        }
        Replay(moves);
    }

    /// <summary>Takes every build back.</summary>
    public void UndoAll()
    {
        while (_played.Count > 0) Undo();
    }

    /// <summary>Runs the game clock in whole frames.</summary>
    public void Advance(float seconds)
    {
        using var scope = Enter();
        for (float t = 0; t < seconds - 1e-4f; t += Frame) Tick();
    }

    /// <summary>A hash of everything a rule reads: every tile's class and values, the economy and the counters.</summary>
    public ulong Fingerprint()
    {
        var h = new FingerprintHash();
        foreach (var t in _session.GridBuilder.currentCubesellections)
        {
            h.Add(t.CubeClass);
            h.Add(t.bigVersion);
            h.Add(t.hasBuilding);
            h.Add(t.happyness);
            h.Add(t.BasicHappyness);
            h.Add(t.resources);
            h.Add(t.extraIncome);
            h.Add(t.farming);
            h.Add(t.NoElectrisity);
            h.Add(t.NoFood);
            h.Add(t.hasPolution);
            h.Add(t.connectedFarm);
        }
        var gm = _session.GameManager;
        h.Add(gm.currentGoldAmount);
        h.Add(gm.TotalGoldCount);
        h.Add(gm.currentFood);
        h.Add(gm.currentEnergy);
        h.Add(gm.currentHappyness);
        h.Add(gm.currenthousesToBuild);
        h.Add(gm.currentPopulation);
        h.Add(gm.hotelCount);
        var bm = _session.BuildManager;
        h.Add(bm.BuildCounter);
        h.Add(bm.numberOfshopsBuild);
        return h.Value;
    }

    /// <summary>The town's economy as the game keeps it.</summary>
    public Economy.GameManager Economy => _session.GameManager;

    /// <summary>Tiles of the grid, for callers that show a move on the board.</summary>
    public IReadOnlyList<CubeSellection> Tiles => _session.GridBuilder.currentCubesellections;

    private void Tick() => _director.Tick(Frame);

    private static bool Shown(UiElement? e) => e is { IsShown: true };
}
