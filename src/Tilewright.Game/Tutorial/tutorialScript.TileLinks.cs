using Tilewright.Tiles;

namespace Tilewright.Tutorial;

// A tile under the pointer speaks through the goal line; a build gives the line back, counted anew.
public sealed partial class tutorialScript : ITileHints
{
    // a tile with no hint of its own leaves the goal line as it is
    void ITileHints.ShowTileHint(string text, bool hasText)
    {
        if (hasText) setBuildingInfo(text);
    }
    void ITileHints.BuildingPlaced() => resetBuildingInfo();

    public void setBuildingInfo(string infoTextNew)
    {
        if (LevelObjectiveText != null) LevelObjectiveText.Text = infoTextNew;
    }

    public void resetBuildingInfo()
    {
        if (LevelObjectiveText == null) return;
        if (levelTextSaved.Length > 0)
        {
            LevelObjectiveText.Text = levelTextSaved;
            return;
        }
        int left = _GridBuilder?.tutorialBuildingCounter(tempSavedClass, tempSavedStartAmount) ?? tempSavedStartAmount;
        // a met goal says so, never "Build 0 houses"
        LevelObjectiveText.Text = left > 0 ? CountingLine(left) : new Tilewright.Localisation.LocalisedString("Goal Reached").ValueOr("Goal reached!");
    }
}
