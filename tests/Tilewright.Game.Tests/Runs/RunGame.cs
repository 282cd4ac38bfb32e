using Tilewright.Economy;
using Tilewright.Flow;
using Tilewright.Level;
using Tilewright.Platform;
using Tilewright.Platform.Ui;
using Tilewright.Runs;
using Tilewright.Services;

namespace Tilewright.Tests.Runs;

/// <summary>The whole game headless with runs and a local game service, from the main menu, driven in frames.</summary>
internal sealed class RunGame
{
    public const float Frame = 1f / 30f;
    public static readonly DateOnly Today = new(2026, 12, 23);

    public SceneDirector Director { get; }
    public LocalGameServices Service { get; }
    public IPreferences Preferences { get; }
    public MemoryLog Log { get; } = new();
    public Scene Scene => Director.Current;

    public RunGame(IPreferences? preferences = null, string? folder = null, bool alternateStoreExport = false, ulong seed = 7)
    {
        Tilewright.Localisation.LocalisationSystem.ResetForTests();
        Preferences = preferences ?? new MemoryPreferences();
        if (Preferences.GetString(PreferenceKeys.Language).Length == 0) Preferences.SetString(PreferenceKeys.Language, "EN");
        var services = new GameServices
        {
            Preferences = Preferences,
            Resources = new FileTextResources(Path.Combine(AppContext.BaseDirectory, "data")),
            Random = new SeededRandom(seed),
            Log = Log,
        };
        Service = new LocalGameServices(folder, Log, () => Today, "Tester");
        Director = new SceneDirector(services, new GameOptions { AlternateStoreExport = alternateStoreExport });
        RunSceneBuilder.Register(Director, Service);
        Director.Boot(SceneDirector.MainScene);
        Run(Frame);
    }

    public LevelRunScript RunScript => Scene.FindComponent<LevelRunScript>()!;
    public GameMenu Menu => Scene.FindComponent<GameMenu>()!;
    public GridBuilder Grid => Scene.FindComponent<GridBuilder>()!;
    public GameManager Economy => Scene.FindComponent<GameManager>()!;
    public WinCondisions Results => Scene.FindComponent<WinCondisions>()!;

    public void Run(float seconds)
    {
        for (float t = 0; t < seconds - 1e-4f; t += Frame) Director.Tick(Frame);
    }

    public UiElement Element(string name) => Scene.Ui.Find(name) ?? throw new Xunit.Sdk.XunitException($"no UI element {name}");
    public bool Shown(string name) => Element(name).IsShown;
    public string Text(string name) => Element(name) switch { UiLabel l => l.Text, UiButton b => b.Text, var e => e.ToString() };

    public void Press(string name)
    {
        var button = Scene.Ui.Find<UiButton>(name) ?? throw new Xunit.Sdk.XunitException($"no button {name}");
        Assert.True(button.IsShown, $"{name} is not shown");
        Assert.True(button.Interactable, $"{name} is not interactable");
        button.Click();
        Run(Frame);
    }

    public void WaitForLevel()
    {
        var level = Grid.currentLevelToLoad!;
        Run(level.width * level.height * GridBuilder.TileStep + GridBuilder.ShowPlayScreenAfter + GridBuilder.ResultsCountAfter + 0.3f);
        Assert.True(Grid.doneBuilding, $"{level} did not finish building");
    }

    /// <summary>Plays a stored solution ("menu index:x,z" steps) on the level being played, then lets the judge look.</summary>
    public void Play(string solution)
    {
        foreach (var step in solution.Split(' '))
        {
            var parts = step.Split(':', ',');
            Press("Build_" + parts[0]);
            int index = int.Parse(parts[1]) * Grid.heigth + int.Parse(parts[2]);
            Grid.currentCubesellections[index].androidCLick();
            Run(Frame);
            Grid.currentCubesellections[index].androidCLick();
            Run(0.8f);
            Assert.False(Shown("GameoverScreen"), $"{Grid.currentLevelToLoad!.Name} was lost at {step}: {Text("GameoverText")}");
        }
        Run(1f);
    }
}
