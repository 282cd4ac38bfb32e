using Tilewright.Platform.Controls;

namespace Tilewright.Tests.Harness;

// Keyboard and pad play: a key goes in as the window reports it; the pad is a fake one read by the same
// reader as a real pad, every frame.
public sealed partial class GameHarness
{
    public FakeGamepad Pad { get; } = new();
    public GamepadReader PadReader { get; } = new();

    /// <summary>A pad button pressed for one frame and let go on the next.</summary>
    public void PadPress(string button)
    {
        Pad.Hold(button);
        Tick();
        Pad.Release(button);
        Tick();
    }

    /// <summary>A pad button held for that long, then let go.</summary>
    public void PadHold(string button, float seconds)
    {
        Pad.Hold(button);
        Run(seconds);
        Pad.Release(button);
        Tick();
    }

    /// <summary>The name of the focused control, or null.</summary>
    public string? Focused => Scene.Focus.Focused?.Name;

    /// <summary>The tile under the cursor while the board has the focus.</summary>
    public (int X, int Z)? Cursor => Scene.Focus.Cursor;
}
