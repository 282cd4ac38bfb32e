using Tilewright.Tiles;

namespace Tilewright.Tutorial;

public sealed partial class tutorialScript : ITileHints
{
    void ITileHints.ShowTileHint(string text, bool hasText) => setBuildingInfo(text);
    void ITileHints.BuildingPlaced() => resetBuildingInfo();
}
