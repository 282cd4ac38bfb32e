using Tilewright.Platform;
using Tilewright.Platform.Ui;

namespace Tilewright.Feedback;

/// <summary>The guide avatar. (Skeleton.)</summary>
public sealed partial class AvatarManager : Component
{
    public static AvatarManager instance = null!;
    public bool isActivated;
    public UiElement? levelGoalText;
    public UiElement? buildingText;

    public override void Awake() => instance = this;

    public void showLevelInfo() { }
    public void showBuildingInfo(string text) { }
    public void hideBuildingInfo() { }
}
