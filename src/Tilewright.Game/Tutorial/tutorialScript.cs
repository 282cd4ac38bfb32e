using Tilewright.Platform;

namespace Tilewright.Tutorial;

/// <summary>The tutorial controller; present only in the tutorial scene. (Skeleton.)</summary>
public sealed partial class tutorialScript : Component
{
    public bool puzzleActive;
    public void showBuildingSpots() { }
    public void setBuildingInfo(string text) { }
    public void resetBuildingInfo() { }
}
