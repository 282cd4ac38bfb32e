/*
 * Assembles a small play scene with managers, level holder, grid builder and camera, and returns
 * the three objects a caller needs to start a level.
 */
using System.Numerics;
using Tilewright.Economy;
using Tilewright.Feedback;
using Tilewright.Level;
using Tilewright.Platform;
using Tilewright.Services;

namespace Tilewright.Flow;

// Temporary stand-in for the play scene of the level branch; replaced by its PlaySession when merged.
internal sealed class PlayCore
{
    public required GridBuilder Grid { get; init; }
    public required SceneObject LevelHolder { get; init; }
    public required SceneObject MainCamera { get; init; }

    /// <summary>
    /// The scene is supplied by the caller and not started here.
    /// </summary>
    public static PlayCore Create(Scene scene)
    {
        var managers = scene.CreateObject("Managers");
        managers.AddComponent(new GameManager());
        managers.AddComponent(new BuildManager());
        managers.AddComponent(new WinCondisions());
        managers.AddComponent(new undoScript());
        managers.AddComponent(new adManager());
        // The holder is created before the grid builder because the grid builder receives it in
        // its initialiser; the same object is returned, so both refer to one holder.
        var holder = scene.CreateObject("LevelHolder");
        var grid = managers.AddComponent(new GridBuilder { LevelHolder = holder });
        var camera = scene.CreateObject("MainCamera");
        camera.AddComponent(new Camera());
        camera.AddComponent(new cameraScript());
        return new PlayCore { Grid = grid, LevelHolder = holder, MainCamera = camera };
    }
}
