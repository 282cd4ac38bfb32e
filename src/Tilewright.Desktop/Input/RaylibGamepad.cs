using System.Numerics;
using Raylib_cs;
using Tilewright.Platform.Controls;

namespace Tilewright.Desktop.Input;

/// <summary>The first connected controller through raylib, its buttons named as on the common layout (A below, B right).</summary>
public sealed class RaylibGamepad : IGamepad
{
    private const int Pad = 0;
    // a trigger axis rests at −1; until one has been seen there it may be a pad that rests at 0, so it is not read
    private bool _leftRests, _rightRests;

    public bool Connected => Raylib.IsGamepadAvailable(Pad);

    public bool IsDown(string button) => Button(button) is { } b && Raylib.IsGamepadButtonDown(Pad, b);

    public Vector2 LeftStick => new(Axis(GamepadAxis.LeftX), Axis(GamepadAxis.LeftY));
    public Vector2 RightStick => new(Axis(GamepadAxis.RightX), Axis(GamepadAxis.RightY));
    public float LeftTrigger => Trigger(GamepadAxis.LeftTrigger, ref _leftRests);
    public float RightTrigger => Trigger(GamepadAxis.RightTrigger, ref _rightRests);

    private static float Axis(GamepadAxis axis) => Raylib.GetGamepadAxisMovement(Pad, axis);

    private static float Trigger(GamepadAxis axis, ref bool rests)
    {
        float v = Axis(axis);
        if (v < -0.5f) rests = true;
        return rests ? Math.Clamp((v + 1) / 2, 0, 1) : 0;
    }

    private static GamepadButton? Button(string name) => name switch
    {
        PadButtons.A => GamepadButton.RightFaceDown,
        PadButtons.B => GamepadButton.RightFaceRight,
        PadButtons.X => GamepadButton.RightFaceLeft,
        PadButtons.Y => GamepadButton.RightFaceUp,
        PadButtons.LB => GamepadButton.LeftTrigger1,
        PadButtons.RB => GamepadButton.RightTrigger1,
        PadButtons.Start => GamepadButton.MiddleRight,
        PadButtons.Up => GamepadButton.LeftFaceUp,
        PadButtons.Down => GamepadButton.LeftFaceDown,
        PadButtons.Left => GamepadButton.LeftFaceLeft,
        PadButtons.Right => GamepadButton.LeftFaceRight,
        _ => null,
    };
}
