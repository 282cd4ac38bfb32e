using Tilewright.Platform;
using Tilewright.Tiles;

namespace Tilewright.Level;

// STAND-IN, delete when the level branch is merged: only the grid-builder members the tile record
// uses, so the tile rules build and can be tested before the real grid builder lands.
public sealed partial class GridBuilder : Component
{
    public static GridBuilder instance = null!;
    public int width;
    public int heigth;
    public List<SceneObject> currentCubes = new();
    public List<CubeSellection> currentCubesellections = new();
    public SceneObject? LevelHolder;
    public levelScriptable? currentLevelToLoad;

    public override void Awake() => instance = this;

    // Stand-in: links the four neighbours in grid order (x + 1, x − 1, z − 1, z + 1); the real one
    // also starts the reaction pass.
    public void findNeigbors()
    {
        foreach (var tile in currentCubesellections) tile.neigbors.Clear();
        int n = currentCubes.Count;
        for (int i = 0; i < n; i++)
        {
            var tile = currentCubes[i].GetComponent<CubeSellection>();
            if (tile == null) continue;
            int a = i % width;
            if (i + width < n) tile.neigbors.Add(currentCubesellections[i + width]);
            if (i - width >= 0) tile.neigbors.Add(currentCubesellections[i - width]);
            if (a > 0) tile.neigbors.Add(currentCubesellections[i - 1]);
            if (i + 1 < n && a < width - 1) tile.neigbors.Add(currentCubesellections[i + 1]);
        }
    }
}

// STAND-IN, delete when the level branch is merged: the one level-record field the tile reads.
public sealed partial class levelScriptable
{
    public string AvatarText = "";
}
