using System.Numerics;

namespace Tilewright.Platform.Controls;

/// <summary>A controller held by a test: buttons go down and up when told, the sticks stand where they are put.
/// It is read by the same <see cref="GamepadReader"/> as a real pad.</summary>
public sealed class FakeGamepad : IGamepad
{
    private readonly HashSet<string> _down = new(StringComparer.Ordinal);

    public bool Connected { get; set; } = true;
    public Vector2 LeftStick { get; set; }
    public Vector2 RightStick { get; set; }
    public float LeftTrigger { get; set; }
    public float RightTrigger { get; set; }

    public bool IsDown(string button) => _down.Contains(button);

    public void Hold(string button)
    {
        if (!PadButtons.IsKnown(button)) throw new ArgumentException($"a pad has no button \"{button}\"", nameof(button));
        _down.Add(button);
    }

    public void Release(string button) => _down.Remove(button);
}
