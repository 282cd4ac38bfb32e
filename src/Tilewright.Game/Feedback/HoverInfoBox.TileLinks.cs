/*
 * Forwards tile hint calls to the info box; being explicit, these members are reached only through
 * ITileHints.
 */
using Tilewright.Tiles;

namespace Tilewright.Feedback;

public sealed partial class HoverInfoBox : ITileHints
{
    void ITileHints.ShowTileInfo(string type, float happiness, float resources) => AddBuildingInfo(type, happiness, resources);
    void ITileHints.HideTileInfo() => mouseExitBuilding();
}
