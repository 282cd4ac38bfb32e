using Tilewright.Tiles;

namespace Tilewright.Feedback;

// The guide reads a tapped tile's hint aloud in levels that have a guide text, outside the tutorial.
public sealed partial class AvatarManager : ITileHints
{
    void ITileHints.ShowTileHint(string text, bool hasText)
    {
        if (_GridBuilder is not { TutorialScene: false } grid) return;
        if (isActivated && grid.currentLevelToLoad is { AvatarText: not "" } && hasText) showBuildingInfo(text);
    }

    void ITileHints.HideTileInfo()
    {
        if (isActivated && BuildingTextObject is { IsShown: true }) hideBuildingInfo();
    }
}
