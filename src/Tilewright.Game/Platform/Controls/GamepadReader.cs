using System.Numerics;

namespace Tilewright.Platform.Controls;

/// <summary>
/// Turns a pad's held buttons and sticks into this frame's pad presses: a button counts once when it goes
/// down; a direction (d-pad or left stick) repeats while held, as a held arrow key does; Y held for
/// <see cref="HoldSeconds"/> adds <see cref="ControlActions.HoldY"/> once. The right stick and the triggers
/// become the camera's turn and zoom.
/// </summary>
public sealed class GamepadReader
{
    public const float StickThreshold = 0.5f;
    public const float DeadZone = 0.2f;
    public const float RepeatDelay = 0.4f;
    public const float RepeatEvery = 0.12f;
    public const float HoldSeconds = 0.8f;

    private readonly HashSet<string> _wasDown = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _heldFor = new(StringComparer.Ordinal);
    private bool _holdFired;

    /// <summary>How far the hold of Y has got, 0 to 1 (a prompt can fill up with it).</summary>
    public float HoldProgress { get; private set; }

    public void Read(IGamepad pad, InputState input, float dt)
    {
        if (!pad.Connected)
        {
            _wasDown.Clear();
            _heldFor.Clear();
            HoldProgress = 0;
            return;
        }
        foreach (var button in PadButtons.All)
        {
            bool down = pad.IsDown(button) || StickHolds(pad.LeftStick, button);
            if (!down)
            {
                _wasDown.Remove(button);
                _heldFor.Remove(button);
                continue;
            }
            if (_wasDown.Add(button))
            {
                input.PadPressed.Add(button);
                _heldFor[button] = 0;
                if (button == PadButtons.Y) _holdFired = false;
                continue;
            }
            float before = _heldFor[button], after = before + dt;
            _heldFor[button] = after;
            if (PadButtons.Directions.Contains(button) && Repeats(before, after)) input.PadPressed.Add(button);
        }

        float held = _heldFor.GetValueOrDefault(PadButtons.Y, -1);
        HoldProgress = held < 0 ? 0 : Math.Clamp(held / HoldSeconds, 0, 1);
        input.PadHold = _holdFired ? 0 : HoldProgress;
        if (held >= HoldSeconds && !_holdFired)
        {
            _holdFired = true;
            input.PadPressed.Add(ControlActions.HoldY);
        }

        var camera = new Vector2(Dead(pad.RightStick.X), Dead(pad.RightStick.Y) + pad.RightTrigger - pad.LeftTrigger);
        if (camera != Vector2.Zero) input.PadCamera = Vector2.Clamp(camera, -Vector2.One, Vector2.One);
    }

    /// <summary>A repeat falls due when the held time passes the delay, then every <see cref="RepeatEvery"/>.</summary>
    private static bool Repeats(float before, float after)
    {
        if (after < RepeatDelay) return false;
        if (before < RepeatDelay) return true;
        return MathF.Floor((after - RepeatDelay) / RepeatEvery) > MathF.Floor((before - RepeatDelay) / RepeatEvery);
    }

    private static bool StickHolds(Vector2 stick, string button) => button switch
    {
        PadButtons.Left => stick.X <= -StickThreshold,
        PadButtons.Right => stick.X >= StickThreshold,
        PadButtons.Up => stick.Y <= -StickThreshold,
        PadButtons.Down => stick.Y >= StickThreshold,
        _ => false,
    };

    private static float Dead(float v) => MathF.Abs(v) < DeadZone ? 0 : v;
}
