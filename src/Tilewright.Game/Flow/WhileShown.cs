using Tilewright.Platform;
using Tilewright.Platform.Ui;

namespace Tilewright.Flow;

/// <summary>Runs an action every frame while an element is on screen: a window that shows a stored choice
/// which something else (a key of the desktop) may change while it is open.</summary>
public sealed class WhileShown(UiElement element, Action action) : Component
{
    public override void Update(float dt)
    {
        if (element.IsShown) action();
    }
}
