using Tilewright.Economy;
using Tilewright.Feedback;
using Tilewright.Level;
using Tilewright.Platform;
using Tilewright.Services;
using Tilewright.Data;

namespace Tilewright.Flow;

/// <summary>A play scene made by <see cref="PlaySceneBuilder"/>: the scene, its managers, and level start.</summary>
public sealed class PlaySession
{
    public required Scene Scene { get; init; }
    public required GameData Data { get; init; }
    public required LevelLibrary Levels { get; init; }
    public required SceneObject Managers { get; init; }
    public required GameManager GameManager { get; init; }
    public required BuildManager BuildManager { get; init; }
    public required WinCondisions WinCondisions { get; init; }
    public required GameMenu GameMenu { get; init; }
    public required undoScript Undo { get; init; }
    public required hoverPreview HoverPreview { get; init; }
    public required HoverInfoBox HoverInfoBox { get; init; }
    public required AvatarManager AvatarManager { get; init; }
    public required adManager AdManager { get; init; }
    /// <summary>Present only in a tutorial scene.</summary>
    public required GridBuilder GridBuilder { get; init; }
    public required Camera MainCamera { get; init; }
    public required cameraScript CameraScript { get; init; }
    public required cameraManager CloseUpCamera { get; init; }
    public required SceneObject LevelHolder { get; init; }
    public required SceneObject Rain { get; init; }

    /// <summary>The shared record of a level in data/levels; throws <see cref="DataFileException"/> naming the
    /// file, line and field when it cannot be read.</summary>
    public levelScriptable LoadLevel(string name) => Levels.Get(name);

    /// <summary>Leaves the current level (its objects are destroyed) and starts building the new one.
    /// A level whose maps are wrong does not start: the grid builder shows and logs why.</summary>
    public void StartLevel(levelScriptable level)
    {
        Scene.Start();
        foreach (var child in LevelHolder.Children.ToList()) Scene.Destroy(child);
        GridBuilder.StartNewLevel(level);
    }

    /// <summary>Loads a level by name and starts it; a record that cannot be read is logged and shown to the
    /// player like a broken map, and null is returned.</summary>
    public levelScriptable? TryStartLevel(string name)
    {
        try
        {
            return StartLevel(name);
        }
        catch (DataFileException e)
        {
            Scene.Start();
            GridBuilder.ShowLevelError(e.Message);
            return null;
        }
    }

    /// <summary>Loads a level by name and starts it.</summary>
    public levelScriptable StartLevel(string name)
    {
        var level = LoadLevel(name);
        StartLevel(level);
        return level;
    }
}
