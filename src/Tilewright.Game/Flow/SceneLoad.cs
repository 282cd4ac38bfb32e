namespace Tilewright.Flow;

/// <summary>A scene being prepared in the background: its progress (0..1, 0.9 once built) and whether it has taken over.</summary>
public sealed class SceneLoad
{
    public int SceneIndex { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    /// <summary>Why the scene could not be built, or null; the old scene stays then.</summary>
    public string? Error { get; internal set; }

    internal Tilewright.Platform.Scene? Built { get; set; }

    internal SceneLoad(int sceneIndex) => SceneIndex = sceneIndex;
}
