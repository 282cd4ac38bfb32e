/*
 * Boots the game without a window and offers the actions of a player: press, build, wait and play
 * a solution. Lesson and MainMenu prepare preferences and pick the scene; the private constructor
 * wires the services, registers the tutorial scene and boots. Time moves only through Run, which
 * ticks the director in fixed frames, so each action runs the frames it needs before returning.
 * Lookups go through the director's current scene and therefore follow a scene change.
 */
using Tilewright.Economy;
using Tilewright.Flow;
using Tilewright.Level;
using Tilewright.Platform;
using Tilewright.Platform.Ui;
using Tilewright.Services;
using Tilewright.Tutorial;

namespace Tilewright.Tests.Tutorial;

/// <summary>The whole game headless with the tutorial scene registered, driven in frames as a player would.</summary>
internal sealed class TutorialGame
{
    public const float Frame = 1f / 30f;
    public static string DataFolder => Path.Combine(AppContext.BaseDirectory, "data");

    public IPreferences Preferences { get; }
    public SceneDirector Director { get; }
    public Scene Scene => Director.Current;

    private TutorialGame(IPreferences preferences, int scene)
    {
        // The language is process-wide, so it is reset before the scene reads any text.
        Tilewright.Localisation.LocalisationSystem.ResetForTests();
        Preferences = preferences;
        var services = new GameServices
        {
            Preferences = preferences,
            Resources = new FileTextResources(DataFolder),
            Random = new SeededRandom(3),
            Log = new MemoryLog(),
        };
        Director = new SceneDirector(services);
        // The tutorial scene must be registered before Boot, which may be asked to open it; one
        // frame then runs so that callers see a started scene.
        TutorialSceneBuilder.Register(Director);
        Director.Boot(scene);
        Run(Frame);
    }

    /// <summary>The tutorial scene straight away with a stored lesson (null leaves the key absent).</summary>
    public static TutorialGame Lesson(int? lesson, IPreferences? preferences = null)
    {
        preferences ??= new MemoryPreferences();
        preferences.SetString(PreferenceKeys.Language, "EN");
        if (lesson is { } n) preferences.SetInt(PreferenceKeys.TutorialNr, n);
        return new TutorialGame(preferences, SceneDirector.TutorialScene);
    }

    /// <summary>The main scene, as the program starts it after the start-up.</summary>
    public static TutorialGame MainMenu(IPreferences preferences) => new(preferences, SceneDirector.MainScene);

    /// <summary>
    /// These lookups expect a scene that holds the component; in another scene the result is null
    /// despite the annotation.
    /// </summary>
    public tutorialScript Lessons => Scene.FindComponent<tutorialScript>()!;
    public GridBuilder Grid => Scene.FindComponent<GridBuilder>()!;
    public WinCondisions Results => Scene.FindComponent<WinCondisions>()!;
    public List<string> Achievements => Scene.FindComponent<GameServicesManager>()!.Reported;

    public void Run(float seconds)
    {
        // The small tolerance stops float rounding from adding a frame: Run(Frame) ticks once, and
        // Run(2.5f) ticks 75 times. Zero or negative seconds tick nothing.
        for (float t = 0; t < seconds - 1e-4f; t += Frame) Director.Tick(Frame);
    }

    public UiElement Element(string name) => Scene.Ui.Find(name) ?? throw new Xunit.Sdk.XunitException($"no UI element {name}");
    public bool Shown(string name) => Element(name).IsShown;
    public string Text(string name) => Element(name) switch { UiLabel l => l.Text, UiButton b => b.Text, var e => e.ToString() };

    public void Press(string name)
    {
        var button = Scene.Ui.Find<UiButton>(name) ?? throw new Xunit.Sdk.XunitException($"no button {name}");
        // A hidden or disabled button fails the test here, because a player could not press it
        // either.
        Assert.True(button.IsShown, $"{name} is not shown");
        Assert.True(button.Interactable, $"{name} is not interactable");
        button.Click();
        Run(Frame);
    }

    public void Next() => Press("TutorialNextButton");

    /// <summary>Runs until the puzzle's grid stands and its results count.</summary>
    public void WaitForPuzzle()
    {
        var level = Grid.currentLevelToLoad!;
        // Waits one TileStep per cell, then the delays for the play screen and the results. The
        // extra 0.3 seconds is slack; a build before the results count might not be judged.
        Run(level.width * level.height * GridBuilder.TileStep + GridBuilder.ShowPlayScreenAfter + GridBuilder.ResultsCountAfter + 0.3f);
        Assert.True(Grid.doneBuilding, $"{level} did not finish building");
    }

    /// <summary>Chooses a building in the build menu and taps a tile twice.</summary>
    public void Build(int menuIndex, int x, int z)
    {
        Press("Build_" + menuIndex);
        Grid.currentCubesellections[x * Grid.heigth + z].androidCLick();
        Run(Frame);
        // The first tap previews and the second builds. The tile is looked up again in the list,
        // at index x * heigth + z.
        Grid.currentCubesellections[x * Grid.heigth + z].androidCLick();
        Run(0.8f);
    }

    /// <summary>Plays a stored solution ("menu index:x,z" steps) on the puzzle that stands.</summary>
    public void Play(string solution)
    {
        foreach (var step in solution.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // "2:1,0" splits into 2, 1 and 0, which builds menu entry 2 on tile (1,0).
            var p = step.Split(':', ',');
            Build(int.Parse(p[0]), int.Parse(p[1]), int.Parse(p[2]));
            // Checking after each step names the build that lost the puzzle, not just the puzzle.
            Assert.False(Shown("PuzzleFailedWindow"), $"{Grid.currentLevelToLoad?.Name} failed at {step}");
        }
    }
}
