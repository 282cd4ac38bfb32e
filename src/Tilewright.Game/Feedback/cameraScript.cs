using Tilewright.Platform;

namespace Tilewright.Feedback;

/// <summary>The play camera's controller: touches on the board and the focus. (Skeleton.)</summary>
public sealed partial class cameraScript : Component
{
    public float focusDistance;
    public bool rain;

    public void chanceFocus(float distance, bool rainOn)
    {
        focusDistance = distance;
        rain = rainOn;
        if (GetComponent<Camera>() is { } cam) cam.FocusDistance = distance;
    }
}
