using Tilewright.Platform;

namespace Tilewright.Feedback;

/// <summary>The tile info box near the pointer. (Skeleton.)</summary>
public sealed partial class HoverInfoBox : Component
{
    public static HoverInfoBox instance = null!;
    public override void Awake() => instance = this;

    public void AddBuildingInfo(string type, float happiness, float resources) { }
    public void mouseExitBuilding() { }
}
