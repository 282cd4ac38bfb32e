using Tilewright.Platform.Ui;

namespace Tilewright.Desktop.Input;

/// <summary>
/// Keeps exactly one button hovered: the one under the pointer. Only the button the pointer left and the one
/// it is on change each frame; walking every button of the tree each frame to clear the others cost more.
/// </summary>
public sealed class HoverTracker
{
    private UiButton? _hovered;

    public void Update(UiButton? under)
    {
        if (!ReferenceEquals(under, _hovered))
        {
            _hovered?.SetHovered(false);
            _hovered = under;
        }
        under?.SetHovered(true);
    }
}
