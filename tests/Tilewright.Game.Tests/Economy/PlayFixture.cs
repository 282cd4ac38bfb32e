using Tilewright.Level;
using System.Numerics;
using Tilewright.Flow;
using Tilewright.Platform;
using Tilewright.Platform.Ui;
using Tilewright.Tiles;
using Tilewright.Data;

namespace Tilewright.Tests.Economy;

/// <summary>
/// A play scene over the shipped data, driven as a player would: press a menu button by name, tap a
/// tile through a touch on the board, and move the clock on.
/// </summary>
public sealed class PlayFixture
{
    public PlaySession Session { get; }
    public Scene Scene => Session.Scene;
    public UiRoot Ui => Scene.Ui;

    public PlayFixture(string level)
    {
        // the language is process-wide: a test that switched it must not change what this one reads
        Tilewright.Localisation.LocalisationSystem.ResetForTests();
        var resources = new FileTextResources(Path.Combine(AppContext.BaseDirectory, "data"));
        var services = new GameServices
        {
            Preferences = new MemoryPreferences(), Resources = resources, Random = new SeededRandom(7), Log = new MemoryLog(),
        };
        Session = PlaySceneBuilder.Create(services, TemplateFactory.Load(resources));
        Session.StartLevel(level);
        Advance(0.1f);
        while (!Session.GridBuilder.doneBuilding) Advance(0.1f);
        Advance(2.5f); // results count two seconds after the grid is complete
    }

    public void Advance(float seconds)
    {
        for (float t = 0; t < seconds - 1e-4f; t += 0.05f) Scene.Tick(0.05f);
    }

    public void Press(int index) => Ui.Find<UiButton>("Build_" + index)!.Click();

    /// <summary>A finger that comes down on the board over the middle of tile (x, z).</summary>
    public void Tap(int x, int z, float screenX = 640, float screenY = 400)
    {
        var above = new Vector3(3 * x + 1.5f, 30, 3 * z + 1.5f);
        Scene.Input.Touches.Add(new Touch(0, TouchPhase.Began, screenX, screenY, above, -Vector3.UnitY));
        Scene.Tick(0.05f);
    }

    /// <summary>Chooses a building and taps the tile twice (preview, then build).</summary>
    public void Build(int index, int x, int z)
    {
        Press(index);
        Tap(x, z);
        Tap(x, z);
        Advance(1.5f); // the reaction pass and its recount have run
    }

    public CubeSellection Tile(int x, int z) => Session.GridBuilder.currentCubesellections[x * Session.GridBuilder.heigth + z];

    public string Screen => (string)Session.GameManager.DumpState()["endScreen"];
    public string GameoverText => Ui.Find<UiLabel>("GameoverText")!.Text;
    public List<string> Sounds => Scene.Services.Audio.History;

    public string Describe()
    {
        var gm = Session.GameManager;
        return $"gold {gm.TotalGoldCount} food {gm.currentFood} energy {gm.currentEnergy} pop {gm.currentPopulation} " +
               $"happy {gm.currentHappyness} houses {gm.currenthousesToBuild} screen '{Screen}' goal '{Session.GameMenu.levelGoal?.Text}'";
    }
}
