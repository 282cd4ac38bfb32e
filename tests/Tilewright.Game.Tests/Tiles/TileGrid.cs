/*
 * Builds a small scene by hand, without a level file, so that a test can tap tiles and read what
 * follows. The constructor adds the managers, fills the grid's two tile lists in step, links
 * neighbours and then starts the scene. A test usually sets the economy with one of the afford
 * methods, picks a building with Choose and calls Tap, then reads Sounds, Log or the floating
 * graphics. Everything hangs on one Scene, so state carries over between taps within a test.
 */
using Tilewright.Data;
using System.Numerics;
using Tilewright.Economy;
using Tilewright.Feedback;
using Tilewright.Level;
using Tilewright.Platform;
using Tilewright.Platform.Ui;
using Tilewright.Tiles;
using Tilewright.World;

namespace Tilewright.Tests.Tiles;

/// <summary>
/// A small play scene for tile tests: the managers a tile talks to, a square grid of tiles made from
/// classes in grid order (index x·size + z), linked like the grid builder links them, and the four
/// warning markers of the build menu.
/// </summary>
public sealed class TileGrid
{
    public Scene Scene { get; } = new("tiles", GameServices.ForTests());
    public GameManager Economy { get; }
    public BuildManager Builder { get; }
    public WinCondisions Results { get; }
    public GridBuilder Grid { get; }
    public int Size { get; }

    public TileGrid(int size, params string[] classes)
    {
        // the language is process-wide: a test that switched it must not change what this one reads
        Tilewright.Localisation.LocalisationSystem.ResetForTests();
        Size = size;
        var managers = Scene.CreateObject("Managers");
        Economy = managers.AddComponent<GameManager>();
        Builder = managers.AddComponent<BuildManager>();
        Results = managers.AddComponent<WinCondisions>();
        Grid = managers.AddComponent<GridBuilder>();
        managers.AddComponent<undoScript>();
        managers.AddComponent<hoverPreview>();
        managers.AddComponent<HoverInfoBox>();
        managers.AddComponent<AvatarManager>();
        Builder._WinCondisions = Results;
        // The four markers start hidden, so a marker found shown was switched on after
        // construction.
        Builder.NoMoreMoneyIcon = Scene.Ui.Add(new UiImage { Name = "NoMoreMoneyIcon", Shown = false });
        Builder.NoMoreEnergyIcon = Scene.Ui.Add(new UiImage { Name = "NoMoreEnergyIcon", Shown = false });
        Builder.NoMoreFoodIcon = Scene.Ui.Add(new UiImage { Name = "NoMoreFoodIcon", Shown = false });
        Builder.NoForestIcon = Scene.Ui.Add(new UiImage { Name = "NoForestIcon", Shown = false });
        Builder.cantBuildHoverBuilding = new Template { Name = "CantBuild", VisualKey = "cant-build" };
        Grid.LevelHolder = Scene.CreateObject("LevelHolder");
        Grid.width = Grid.heigth = size;
        // Gives the economy passing totals before the tiles exist, so a test has to opt in to a
        // refusal.
        AffordEverything();

        for (int i = 0; i < size * size; i++)
        {
            // A short class list is padded with empty ground, and entries beyond size * size are
            // ignored.
            var cls = i < classes.Length ? classes[i] : "";
            // Undoes the index x * size + z: with size 3, i = 5 gives x = 1 and z = 2.
            int x = i / size, z = i % size;
            var template = new Template
            {
                Name = cls == "" ? "Ground" : cls, Tag = "CubeSellectionObj",
                Components = new Func<Component>[] { () => CubeSellection.FromValues(new TileValues { CubeClass = cls }) },
            };
            var obj = Scene.Instantiate(template, new Vector3(3 * x, 0, 3 * z), 0f, Grid.LevelHolder);
            obj.Name = $"{x},{z}";
            // Cells are 3 units wide and start at the object's position: tile (1,2) covers x from
            // 3 to 6 and z from 6 to 9.
            obj.Collider = new Box(new Vector3(3 * x, 0, 3 * z), new Vector3(3 * x + 3, 1, 3 * z + 3));
            var tile = obj.GetComponent<CubeSellection>()!;
            // A tile given a class counts as occupied from the start; plain ground stays free.
            tile.hasBuilding = cls != "";
            var highlight = Scene.CreateObject("highlight", obj);
            highlight.SetActive(false);
            tile.sellectionObj = highlight;
            if (cls == "Farm")
            {
                tile.FarmHouse = Scene.CreateObject("farmhouse", obj);
                tile.ExtraField = Scene.CreateObject("extrafield", obj);
                tile.ExtraField.SetActive(false);
            }
            Grid.currentCubes.Add(obj);
            // Both lists are appended in the same pass, so one index names the same tile in each.
            Grid.currentCubesellections.Add(tile);
        }
        // Neighbours can be linked only once all tiles are in the lists, and the scene starts
        // after that so that components begin with a complete grid.
        Grid.findNeigbors();
        Scene.Start();
    }

    /// <summary>
    /// Both coordinates must lie in 0 to Size - 1. A z that is too large can land in the next row
    /// of x: with Size 3, Tile(0,3) reads index 3, which is tile (1,0).
    /// </summary>
    public CubeSellection Tile(int x, int z) => Grid.currentCubesellections[x * Size + z];

    public void Tap(int x, int z) => Tile(x, z).androidCLick();

    /// <summary>A menu building of that template name and class, with its preview.</summary>
    public static Template Building(string name, string cls, int cost = 2, bool big = false, float resources = 0,
        Func<Component>? extra = null)
    {
        var values = new TileValues { CubeClass = cls, bigVersion = big, buildingCost = cost, resources = resources };
        // The tile factory must stay first, because Choose casts the result of Components[0]; an
        // extra component goes after it.
        var components = new List<Func<Component>> { () => CubeSellection.FromValues(values) };
        if (extra != null) components.Add(extra);
        return new Template { Name = name, Tag = "CubeSellectionObj", Components = components };
    }

    /// <summary>Chooses a building as the build menu would.</summary>
    public void Choose(Template building)
    {
        Builder.currentBuilding = building;
        // Runs the factory to get a script instance of its own, separate from any that a later
        // instantiation of the template makes. A template without a CubeSellection factory at
        // index 0 fails here.
        Builder.currentBuildingScript = (CubeSellection)building.Components[0]();
        Builder.currentObjectToBuild = new Template { Name = building.Name + "_Build", VisualKey = "preview" };
    }

    public void Choose(string cls, int cost = 2) => Choose(Building(cls, cls, cost));

    // Economy totals under which the affordability checks fail or pass.
    public void AffordNothing()
    {
        // Gold is held in two totals that are set together; energy is left alone, since
        // NotEnoughPower covers it.
        Economy.currentGoldAmount = Economy.TotalGoldCount = 0;
        Economy.currentFood = 0;
        Economy.currenthousesToBuild = 0;
    }

    public void NotEnoughPower()
    {
        Economy.currentEnergy = 0;
    }

    public void AffordEverything()
    {
        Economy.currentGoldAmount = Economy.TotalGoldCount = 20;
        Economy.currentEnergy = 10;
        Economy.currentFood = 10;
        Economy.currenthousesToBuild = 5;
    }

    public List<string> Sounds => Scene.Services.Audio.History;
    /// <summary>
    /// The cast relies on the test services supplying a MemoryLog.
    /// </summary>
    public MemoryLog Log => (MemoryLog)Scene.Services.Log;

    public IEnumerable<newBuild> Graphics => newBuild.All(Scene);

    /// <summary>The floating graphics over a tile's cell.</summary>
    public IEnumerable<newBuild> GraphicsOver(CubeSellection tile) => Graphics.Where(g =>
        g.WorldAnchor is { } p && p.X > tile.Object.Position.X && p.X < tile.Object.Position.X + 3
        && p.Z > tile.Object.Position.Z && p.Z < tile.Object.Position.Z + 3);
}
