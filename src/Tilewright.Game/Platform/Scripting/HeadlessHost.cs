using System.Numerics;

namespace Tilewright.Platform.Scripting;

/// <summary>
/// Runs a scene without a window at a fixed frame time: scripts, flow tests and the solver drive it.
/// A tap is a touch straight down onto the tile centre.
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
        var origin = worldPoint + new Vector3(0, 100, 0);
        var screen = Scene.Ui.WorldToScreen?.Invoke(worldPoint);
        if (screen is { } p) Scene.Ui.Pointer = p;
        Scene.Input.Touches.Add(new Touch(0, phase, screen?.x ?? -1, screen?.y ?? -1, origin, -Vector3.UnitY));
    }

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
