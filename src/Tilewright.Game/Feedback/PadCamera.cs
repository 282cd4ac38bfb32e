using System.Numerics;
using Tilewright.Level;
using Tilewright.Platform;

namespace Tilewright.Feedback;

/// <summary>
/// The pad's right stick (and triggers) turn the board's camera about the board's middle and bring it nearer or
/// further, within bounds; each new level starts from the view its builder chose.
/// </summary>
public sealed class PadCamera : Component
{
    public const float TurnDegreesPerSecond = 90f;
    public const float ZoomPerSecond = 0.8f;
    public const float NearestZoom = 0.6f, FurthestZoom = 1.4f;

    private GridBuilder? _grid;
    private Camera? _camera;
    private cameraManager? _closeUp;
    private Vector3 _basePosition, _baseTarget, _centre;
    private bool _ready;

    /// <summary>How far the view is turned from the level's own, in degrees, and how far it is zoomed (1: as chosen).</summary>
    public float Turn { get; private set; }
    public float Zoom { get; private set; } = 1;

    public override void Start()
    {
        _grid = Scene.FindComponent<GridBuilder>();
        _camera = Scene.Find("Main Camera")?.GetComponent<Camera>();
        _closeUp = Scene.FindComponent<cameraManager>();
        if (_grid != null)
        {
            _grid.LevelStarting += _ => _ready = false;
            _grid.PlayReady += Capture;
        }
    }

    private void Capture(levelScriptable level)
    {
        if (_camera == null || _grid == null) return;
        _basePosition = _camera.Position;
        _baseTarget = _camera.Target;
        _centre = new Vector3(level.width * _grid.CellSize / 2f, 0, level.height * _grid.CellSize / 2f);
        Turn = 0;
        Zoom = 1;
        _ready = true;
    }

    public override void Update(float dt)
    {
        var stick = Scene.Input.PadCamera;
        if (!_ready || _camera == null || stick == Vector2.Zero || _closeUp is { IsOn: true }) return;
        Turn = (Turn + stick.X * TurnDegreesPerSecond * dt) % 360f;
        Zoom = Math.Clamp(Zoom - stick.Y * ZoomPerSecond * dt, NearestZoom, FurthestZoom);
        var turn = Matrix4x4.CreateRotationY(Turn * MathF.PI / 180f);
        var target = _centre + Vector3.Transform(_baseTarget - _centre, turn);
        var position = _centre + Vector3.Transform(_basePosition - _centre, turn);
        _camera.Target = target;
        _camera.Position = target + (position - target) * Zoom;
    }
}
