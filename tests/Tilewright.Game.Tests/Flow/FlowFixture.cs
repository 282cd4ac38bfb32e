using Tilewright.Flow.Startup;
using Tilewright.Flow.Gallery;
using Tilewright.Economy;
using Tilewright.Flow;
using Tilewright.Level;
using Tilewright.Platform;
using Tilewright.Platform.Ui;

namespace Tilewright.Tests.Flow;

/// <summary>
/// The whole game headless: a scene director over one preference store, driven in frames. Starting a
/// new game over the same store is how a test restarts the program.
/// </summary>
internal sealed class FlowFixture
{
    public const float Frame = 1f / 30f;
    public static string DataFolder => Path.Combine(AppContext.BaseDirectory, "data");

    public IPreferences Preferences { get; }
    public SceneDirector Director { get; }
    public Scene Scene => Director.Current;
    public MemoryLog Log { get; }

    public FlowFixture(IPreferences? preferences = null, bool tester = false, bool fromStartUp = true, string? startLevel = null)
    {
        // the language is process-wide: every game starts as a fresh program would
        Tilewright.Localisation.LocalisationSystem.ResetForTests();
        Preferences = preferences ?? new MemoryPreferences();
        Log = new MemoryLog();
        var services = new GameServices
        {
            Preferences = Preferences,
            Resources = new FileTextResources(DataFolder),
            Random = new SeededRandom(7),
            Log = Log,
        };
        Director = new SceneDirector(services, new GameOptions { TesterSwitch = tester, StartLevel = startLevel });
        Director.Boot(fromStartUp ? SceneDirector.StartupScene : SceneDirector.MainScene);
    }

    /// <summary>The main scene straight away, with a language already chosen (no start-up, no language window).</summary>
    public static FlowFixture MainScene(IPreferences? preferences = null, bool tester = false)
    {
        preferences ??= new MemoryPreferences();
        if (preferences.GetString(PreferenceKeys.Language).Length == 0) preferences.SetString(PreferenceKeys.Language, "EN");
        var game = new FlowFixture(preferences, tester, fromStartUp: false);
        game.Run(Frame);
        return game;
    }

    public GameMenu Menu => Scene.FindComponent<GameMenu>()!;
    public levelGalleryManager2 Gallery => Scene.FindComponent<levelGalleryManager2>()!;
    public GridBuilder Grid => Scene.FindComponent<GridBuilder>()!;
    public WinCondisions Results => Scene.FindComponent<WinCondisions>()!;

    public void Run(float seconds)
    {
        for (float t = 0; t < seconds - 1e-4f; t += Frame) Director.Tick(Frame);
    }

    /// <summary>Runs frames until the director has switched to the main scene.</summary>
    public void RunToMainScene()
    {
        for (int i = 0; i < 200 && Director.CurrentIndex != SceneDirector.MainScene; i++) Director.Tick(Frame);
        Assert.Equal(SceneDirector.MainScene, Director.CurrentIndex);
        Run(Frame);
    }

    public UiElement Element(string name) => Scene.Ui.Find(name) ?? throw new Xunit.Sdk.XunitException($"no UI element {name}");
    public bool Shown(string name) => Element(name).IsShown;
    public string Text(string name) => Element(name) switch { UiLabel l => l.Text, UiButton b => b.Text, var e => e.ToString() };

    /// <summary>Presses a shown, interactable button as the player would, then lets a frame pass.</summary>
    public void Press(string name)
    {
        var button = Scene.Ui.Find<UiButton>(name) ?? throw new Xunit.Sdk.XunitException($"no button {name}");
        Assert.True(button.IsShown, $"{name} is not shown");
        Assert.True(button.Interactable, $"{name} is not interactable");
        button.Click();
        Run(Frame);
    }

    /// <summary>Runs until the level's grid is built and its results count.</summary>
    public void WaitForLevel()
    {
        var level = Grid.currentLevelToLoad!;
        Run(level.width * level.height * GridBuilder.TileStep + GridBuilder.ShowPlayScreenAfter + GridBuilder.ResultsCountAfter + 0.3f);
        Assert.True(Grid.doneBuilding, $"{level} did not finish building");
    }

    /// <summary>Chooses a building in the build menu and taps a tile twice.</summary>
    public void Build(int menuIndex, int x, int z)
    {
        Press("Build_" + menuIndex);
        var tile = Grid.currentCubesellections[x * Grid.heigth + z];
        tile.androidCLick();
        Run(Frame);
        Grid.currentCubesellections[x * Grid.heigth + z].androidCLick();
        Run(0.8f);
    }
}
