using Tilewright.Platform;
using Tilewright.Platform.Ui;

namespace Tilewright.Flow.Startup;

/// <summary>Hides its own object (and the screen element it shows, if any) when its animation ends.</summary>
public sealed class endAnimation : Component
{
    public UiElement? Element;

    public void deactivatedAnimation()
    {
        Object.SetActive(false);
        if (Element != null) Element.Shown = false;
    }
}
