using Tilewright.Platform;

namespace Tilewright.Tiles;

/// <summary>The undo history as a tile sees it: a build is recorded so that it can be taken back.</summary>
public interface ITileHistory
{
    bool versionTwo { get; }
    bool undoPressed { get; set; }
    void setUndoButton(SceneObject newBuild, SceneObject oldObject);
}
