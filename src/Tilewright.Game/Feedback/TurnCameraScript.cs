using System.Numerics;
using Tilewright.Platform;

namespace Tilewright.Feedback;

/// <summary>Turns the menu camera slowly and endlessly about the vertical axis, a quarter turn every <see cref="speed"/> seconds.</summary>
public sealed class TurnCameraScript : Component
{
    public float speed = 45f;
    public bool isTurning;

    private float _from;
    private float _to;
    private float _t;
    private Vector3? _offset;

    public override void Update(float dt)
    {
        // a player who asked for less motion gets a menu that stands still
        if (Comfort.ReduceMotion(Scene.Services.Preferences)) return;
        if (!isTurning)
        {
            _from = Object.Yaw;
            _to = Object.Yaw - 90f;
            _t = 0f;
            isTurning = true;
            return;
        }
        _t += dt / speed;
        if (_t >= 1f)
        {
            // the next turn starts from where the camera stands, without a last step
            isTurning = false;
            return;
        }
        Object.Yaw = _from + (_to - _from) * _t;
        OrbitCamera();
    }

    /// <summary>A camera on this object circles its target as the object turns.</summary>
    private void OrbitCamera()
    {
        if (GetComponent<Camera>() is not { } cam) return;
        _offset ??= cam.Position - cam.Target;
        var turn = Matrix4x4.CreateRotationY(Object.Yaw * MathF.PI / 180f);
        cam.Position = cam.Target + Vector3.Transform(_offset.Value, turn);
    }
}
