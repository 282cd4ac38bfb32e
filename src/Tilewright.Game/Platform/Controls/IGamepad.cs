using System.Numerics;

namespace Tilewright.Platform.Controls;

/// <summary>What the game reads of a controller, frame by frame: the window reads a real one, tests a fake.</summary>
public interface IGamepad
{
    bool Connected { get; }
    /// <summary>Whether the button (a name of <see cref="PadButtons"/>) is held now.</summary>
    bool IsDown(string button);
    /// <summary>Each axis −1 to 1, y down.</summary>
    Vector2 LeftStick { get; }
    Vector2 RightStick { get; }
    /// <summary>0 released to 1 pulled.</summary>
    float LeftTrigger { get; }
    float RightTrigger { get; }
}
