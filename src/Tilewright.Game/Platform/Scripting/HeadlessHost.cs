using System.Numerics;
using Tilewright.Platform.Ui;

namespace Tilewright.Platform.Scripting;

/// <summary>
/// Runs a scene without a window at a fixed frame time: scripts, flow tests and the solver drive it.
/// A tap comes down the shown camera's ray onto the tile centre, at the screen point the window would
/// show it (straight down when the scene has no camera); widgets are used through <see cref="UiInput"/>.
/// </summary>
public sealed class HeadlessHost : IScriptHost
{
    public const float FrameTime = 1f / 60f;

    private readonly Func<Scene> _scene;
    private readonly Action<float> _tick;

    /// <summary>The scene being played now.</summary>
    public Scene Scene => _scene();

    public HeadlessHost(Scene scene) : this(() => scene, scene.Tick) { }

    /// <summary>For a game that switches scenes: where the current scene is, and what one frame runs.</summary>
    public HeadlessHost(Func<Scene> scene, Action<float> tick)
    {
        _scene = scene;
        _tick = tick;
    }

    public void Touch(TouchPhase phase, Vector3 worldPoint)
    {
        var ui = Scene.Ui;
        Scene.Input.PointerUsed = true;
        var camera = CameraView.ViewCamera(Scene);
        if (camera == null || CameraView.Project(camera, ui.ScreenWidth, ui.ScreenHeight, worldPoint) is not { } p)
        {
            var screen = ui.WorldToScreen?.Invoke(worldPoint);
            if (screen is { } s) ui.Pointer = s;
            Scene.Input.Touches.Add(new Touch(0, phase, screen?.x ?? -1, screen?.y ?? -1, worldPoint + new Vector3(0, 100, 0), -Vector3.UnitY));
            return;
        }
        ui.Pointer = p;
        if (phase == TouchPhase.Began) UiInput.PointerDown(ui, ui.HitTest(p.x, p.y));
        Scene.Input.Touches.Add(new Touch(0, phase, p.x, p.y, camera.Position, Vector3.Normalize(worldPoint - camera.Position)));
    }

    /// <summary>A touch at a reference-space screen point, along the shown camera's ray through it.</summary>
    public void TouchScreen(TouchPhase phase, float x, float y)
    {
        var ui = Scene.Ui;
        var camera = CameraView.ViewCamera(Scene) ?? throw new InvalidOperationException("the scene shows no camera");
        var (origin, direction) = CameraView.RayThrough(camera, ui.ScreenWidth, ui.ScreenHeight, x, y);
        Scene.Input.PointerUsed = true;
        ui.Pointer = (x, y);
        if (phase == TouchPhase.Began) UiInput.PointerDown(ui, ui.HitTest(x, y));
        Scene.Input.Touches.Add(new Touch(0, phase, x, y, origin, direction));
    }

    /// <summary>Presses the named button (or text field), flips the named toggle, and so on: the same checks a player's click meets.</summary>
    /// <remarks>Each runs inside the scene, so what a click does reaches that scene's components.</remarks>
    public void Press(string name) { using var scope = Scene.Enter(); UiInput.Press(Scene.Ui, name); }
    public void Toggle(string name) { using var scope = Scene.Enter(); UiInput.Toggle(UiInput.Find<UiToggle>(Scene.Ui, name)); }
    public void Slide(string name, float value) { using var scope = Scene.Enter(); UiInput.Slide(UiInput.Find<UiSlider>(Scene.Ui, name), value); }
    public void Pick(string name, int index) { using var scope = Scene.Enter(); UiInput.Pick(UiInput.Find<UiDropdown>(Scene.Ui, name), index); }
    /// <summary>Fills the focused text field.</summary>
    public void Type(string text) { using var scope = Scene.Enter(); UiInput.Type(Scene.Ui, text); }

    /// <summary>One frame of the game.</summary>
    public void Tick() => _tick(FrameTime);

    public string? Screenshot(string path) => $"screenshot {path} skipped (no window)";

    /// <summary>Plays a script to its end; the result says whether it finished or failed, and why.</summary>
    public ScriptRunner Run(string script) => Run(ScriptRunner.FromText(script));

    public ScriptRunner Run(ScriptRunner runner)
    {
        while (runner.Step(this, FrameTime) == ScriptState.Running) _tick(FrameTime);
        return runner;
    }

    /// <summary>Advances the game clock in whole frames.</summary>
    public void Advance(float seconds)
    {
        for (float t = 0; t < seconds - 1e-5f; t += FrameTime) _tick(FrameTime);
    }
}
