using Tilewright.Platform;
using Tilewright.Tiles;

namespace Tilewright.Level;

// Temporary stand-in until the grid builder lands; deleted when the level branch is merged.
public sealed partial class GridBuilder : Component
{
    public static GridBuilder instance = null!;
    public bool doneBuilding;
    public int maxBuildingsCounter;
    public int width;
    public int heigth;
    public List<SceneObject> currentCubes = new();
    public List<CubeSellection> currentCubesellections = new();
    public levelScriptable currentLevelToLoad = new();
    public SceneObject? LevelHolder;

    public override void Awake() => instance = this;

    public void StartNewLevel(levelScriptable NewLevel) => currentLevelToLoad = NewLevel;
}
