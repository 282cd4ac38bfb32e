using Tilewright.Platform;

namespace Tilewright.Level;

// Temporary stand-in until the grid builder lands; deleted when the level branch is merged.
public sealed partial class GridBuilder
{
    public bool doneBuilding;
    public int maxBuildingsCounter;

    public void StartNewLevel(levelScriptable NewLevel) => currentLevelToLoad = NewLevel;
}
