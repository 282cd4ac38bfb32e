using Tilewright.Platform;
using Tilewright.Tiles;

namespace Tilewright.Level;

// STAND-IN, delete when the level branch is merged: the grid-builder members undo and the preview use.
public sealed partial class GridBuilder : Component
{
    public static GridBuilder instance = null!;
    public int width;
    public List<SceneObject> currentCubes = new();
    public List<CubeSellection> currentCubesellections = new();
    public SceneObject? LevelHolder;

    public override void Awake() => instance = this;

    /// <summary>Relinks the four neighbours of every tile in grid order (x + 1, x − 1, z − 1, z + 1).</summary>
    public void findNeigbors()
    {
        int n = currentCubesellections.Count, w = Math.Max(1, width);
        for (int i = 0; i < n; i++)
        {
            var tile = currentCubesellections[i];
            tile.neigbors.Clear();
            if (i + w < n) tile.neigbors.Add(currentCubesellections[i + w]);
            if (i - w >= 0) tile.neigbors.Add(currentCubesellections[i - w]);
            if (i % w > 0) tile.neigbors.Add(currentCubesellections[i - 1]);
            if (i % w < w - 1 && i + 1 < n) tile.neigbors.Add(currentCubesellections[i + 1]);
        }
    }
}
