using System.Numerics;
using Tilewright.Platform;

namespace Tilewright.World;

/// <summary>
/// The living town of the level being played: which vehicles its entry points send and where they go.
/// The grid builder hands it the finished grid; it lays every road and rail tile's traffic pieces.
/// </summary>
public sealed class TownTraffic : Component
{
    public List<Template> Cars = new();
    public List<Template> Trains = new();
    /// <summary>Parent of every vehicle (the grid builder's level holder): vehicles go with the level.</summary>
    public SceneObject? Holder;
    public SoundPlayer? audioPlayer;
    public float Cell = 3;
    public int width, height;

    public override void Awake()
    {
        if (Cars.Count == 0) Cars.AddRange(VehicleTemplates.Cars);
        if (Trains.Count == 0) Trains.Add(VehicleTemplates.Train);
    }

    /// <summary>Lays the traffic of every tile that has a living world, on a board of the given size.</summary>
    public void Lay(IEnumerable<SceneObject> tiles, int boardWidth, int boardHeight, float cellSize)
    {
        width = boardWidth;
        height = boardHeight;
        Cell = cellSize;
        var list = tiles.ToList();
        foreach (var tile in list) Furnish(tile);
        if (list.Count > 0 && list[0].Parent is { } level) Walkers.Walls(Scene, level, width * Cell, height * Cell);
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
        int x = (int)MathF.Floor(p.X / Cell), z = (int)MathF.Floor(p.Z / Cell);
        return x >= 0 && z >= 0 && x < width && z < height;
    }

    /// <summary>Every vehicle now in the town.</summary>
    public IEnumerable<movescript> Vehicles => Scene.FindComponents<movescript>().Where(v => !v.Object.IsDestroyed);
}
