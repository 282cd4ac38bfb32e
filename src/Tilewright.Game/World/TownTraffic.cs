using System.Numerics;
using Tilewright.Platform;

namespace Tilewright.World;

/// <summary>
/// The living town of the level being played: which vehicles its entry points send and where they go.
/// The grid builder hands it the finished grid; it lays every road and rail tile's traffic pieces.
/// </summary>
public sealed class TownTraffic : Component
{
    public List<Template> cars = new();
    public List<Template> trains = new();
    /// <summary>Parent of every vehicle (the grid builder's level holder): vehicles go with the level.</summary>
    public SceneObject? holder;
    public SoundPlayer? audioPlayer;
    public float cell = 3;
    public int width, height;

    public override void Awake()
    {
        if (cars.Count == 0) cars.AddRange(VehicleTemplates.Cars);
        if (trains.Count == 0) trains.Add(VehicleTemplates.Train);
    }

    /// <summary>Lays the traffic of every tile that has a living world, on a board of the given size.</summary>
    public void Lay(IEnumerable<SceneObject> tiles, int boardWidth, int boardHeight, float cellSize)
    {
        width = boardWidth;
        height = boardHeight;
        cell = cellSize;
        var list = tiles.ToList();
        foreach (var tile in list) Furnish(tile);
        if (list.Count > 0 && list[0].Parent is { } level) Walkers.Walls(Scene, level, width * cell, height * cell);
    }

    /// <summary>Lays one tile's traffic pieces (also for a station that replaces a track during play, and for
    /// a tile an undo puts back).</summary>
    public void Furnish(SceneObject tile)
    {
        if (tile.IsDestroyed || tile.GetComponent<livngWorld>() is not { } world) return;
        var before = tile.Children.ToHashSet();
        new TrafficLayout(tile, world, this).Lay();
        foreach (var piece in tile.Children.Where(c => !before.Contains(c))) piece.AddComponent(new TrafficLaid());
        world.ApplyChosenSide();
    }

    /// <summary>Whether a point lies over the board (so an opening facing it is no way into the town).</summary>
    public bool OnBoard(Vector3 p)
    {
        int x = (int)MathF.Floor(p.X / cell), z = (int)MathF.Floor(p.Z / cell);
        return x >= 0 && z >= 0 && x < width && z < height;
    }

    /// <summary>Every vehicle now in the town.</summary>
    public IEnumerable<movescript> Vehicles => Scene.FindComponents<movescript>().Where(v => !v.Object.IsDestroyed);
}
