using Tilewright.Data;
using System.Numerics;
using Tilewright.Economy;
using Tilewright.Feedback;
using Tilewright.Level;
using Tilewright.Platform;
using Tilewright.Platform.Ui;
using Tilewright.Tiles;

namespace Tilewright.Tests.Feedback;

/// <summary>
/// A play scene with the managers, a square grid of plain ground and building templates, driven by
/// the game's clock. Builds go through the same steps as the tile's build action.
/// </summary>
internal sealed class PlayFixture
{
    public Scene Scene { get; }
    public GameManager Economy { get; }
    public BuildManager Builds { get; }
    public WinCondisions Win { get; }
    public undoScript Undo { get; }
    public GridBuilder Grid { get; }
    public hoverPreview Preview { get; }
    public HoverInfoBox InfoBox { get; }
    public HoverWindowManager Window { get; }
    public int Size { get; }

    public static readonly Template Ground = TileTemplate("Ground", "", 0);

    public PlayFixture(int size = 3, IPreferences? preferences = null, float startGold = 20, bool checksOff = true)
    {
        // the language is process-wide: a test that switched it must not change what this one reads
        Tilewright.Localisation.LocalisationSystem.ResetForTests();
        var services = GameServices.ForTests();
        if (preferences != null)
            services = new GameServices { Preferences = preferences, Resources = services.Resources, Random = services.Random, Log = services.Log };
        Scene = new Scene("play", services);
        Size = size;
        var managers = Scene.CreateObject("Managers");
        Grid = managers.AddComponent(new GridBuilder());
        Economy = managers.AddComponent(new GameManager());
        Builds = managers.AddComponent(new BuildManager());
        Win = managers.AddComponent(new WinCondisions());
        Win.GameoverScreen = Scene.Ui.Add(new UiPanel { Name = "GameoverScreen", Shown = false });
        Undo = managers.AddComponent(new undoScript());
        Preview = managers.AddComponent(new hoverPreview());
        InfoBox = managers.AddComponent(new HoverInfoBox());
        Window = managers.AddComponent(new HoverWindowManager());
        Grid.width = Grid.heigth = size;
        Builds._WinCondisions = Win;
        // the affordability checks are tested with the economy; here they would only need a town to pay for the builds
        Win.tutorial = checksOff;
        Grid.doneBuilding = true;
        Builds.cantBuildHoverBuilding = new Template { Name = "CantBuild", VisualKey = "cant-build" };
        Grid.LevelHolder = Scene.CreateObject("LevelHolder");
        for (int x = 0; x < size; x++)
            for (int z = 0; z < size; z++)
            {
                var tile = Scene.Instantiate(Ground, new Vector3(3 * x, 0, 3 * z), 0, Grid.LevelHolder);
                tile.Name = x + "," + z;
                tile.Collider = new Box(new Vector3(3 * x, 0, 3 * z), new Vector3(3 * x + 3, 1, 3 * z + 3));
                var highlight = Scene.CreateObject("highlight", tile);
                highlight.SetActive(false);
                tile.GetComponent<CubeSellection>()!.sellectionObj = highlight;
                Grid.currentCubes.Add(tile);
                Grid.currentCubesellections.Add(tile.GetComponent<CubeSellection>()!);
            }
        Grid.findNeigbors();
        Economy.currentGoldAmount = startGold;
        Scene.Start();
        EnsurePlayLabels();
        EnsureMenuButtons();
        Scene.Tick(0.01f);
    }

    // the build menu's buttons along the bottom of the screen
    private void EnsureMenuButtons()
    {
        if (Scene.Ui.Find("Build_0") != null) return;
        var bar = Scene.Ui.Add(new UiGridLayout { Name = "BuildMenu", Anchor = Anchor.Bottom, Y = -10, Columns = 16, Width = 1240, Height = 112, CellWidth = 70, CellHeight = 112 });
        for (int i = 0; i < 16; i++) bar.Add(new UiButton { Name = "Build_" + i, Picture = "model:b" + i });
    }

    public static Template TileTemplate(string name, string cubeClass, int cost, float resources = 0, float happiness = 0) => new()
    {
        Name = name, VisualKey = name.ToLowerInvariant(), Tag = "CubeSellectionObj",
        Components = new Func<Component>[]
        {
            () => CubeSellection.FromValues(new TileValues { CubeClass = cubeClass, buildingCost = cost, resources = resources, BasicHappyness = happiness }),
        },
    };

    public CubeSellection TileAt(int index) => Grid.currentCubesellections[index];
    public SceneObject ObjectAt(int index) => Grid.currentCubes[index];

    /// <summary>Puts a tile of another template into the grid (a track, a pre-placed building).</summary>
    public CubeSellection Place(int index, Template template)
    {
        var old = Grid.currentCubes[index];
        var tile = Scene.Instantiate(template, old.Position, 0, Grid.LevelHolder);
        tile.Name = old.Name;
        tile.Collider = old.Collider;
        tile.GetComponent<CubeSellection>()!.hasBuilding = template.Name != Ground.Name;
        Grid.currentCubes[index] = tile;
        Grid.currentCubesellections[index] = tile.GetComponent<CubeSellection>()!;
        Scene.Destroy(old);
        Grid.findNeigbors();
        return Grid.currentCubesellections[index];
    }

    /// <summary>Chooses a building as the build menu would, with its preview template.</summary>
    public void Choose(Template building, string? previewName = null)
    {
        Builds.currentBuilding = building;
        Builds.currentBuildingScript = BuildManager.RecordOf(building);
        Builds.currentObjectToBuild = new Template { Name = previewName ?? building.Name + "_Build", VisualKey = "preview:" + building.VisualKey, Tag = "preview" };
    }

    /// <summary>Two taps on a tile: the first previews the chosen building, the second builds it.</summary>
    public SceneObject BuildByClick(int index, Template building)
    {
        Choose(building);
        TileAt(index).androidCLick();
        TileAt(index).androidCLick();
        return ObjectAt(index);
    }

    public void Tick(float seconds, float step = 0.05f)
    {
        for (float t = 0; t < seconds - 1e-4f; t += step) Scene.Tick(step);
    }

    // the play screen's resource labels, in their normal colour
    private void EnsurePlayLabels()
    {
        Economy.energyText ??= Scene.Ui.Add(new UiLabel { Name = "energyText" });
        Economy.FoodText ??= Scene.Ui.Add(new UiLabel { Name = "FoodText" });
        Economy.totalGoldText ??= Scene.Ui.Add(new UiLabel { Name = "totalGoldText" });
        Economy.PopulationText ??= Scene.Ui.Add(new UiLabel { Name = "PopulationText" });
        foreach (var l in new[] { Economy.energyText, Economy.FoodText, Economy.totalGoldText, Economy.PopulationText })
            l.Colour = Economy.startColorText;
    }
}
