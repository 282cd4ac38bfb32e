using Tilewright.Platform;

namespace Tilewright.Feedback;

/// <summary>The close-up camera that can follow a vehicle. (Skeleton.)</summary>
public sealed partial class cameraManager : Component
{
    public bool isOn;
    public void setFalse() => isOn = false;
}
