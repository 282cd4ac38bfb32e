using Tilewright.Platform;
using Tilewright.Platform.Ui;

namespace Tilewright.Economy;

/// <summary>Undo of builds. (Skeleton: recording and taking back come with the undo work.)</summary>
public sealed partial class undoScript : Component
{
    public static undoScript instance = null!;
    public UiButton? UndoButton;
    public UiButton? UndoButtonGameOverScreen;
    public bool versionTwo;
    public bool undoPressed;

    public override void Awake() => instance = this;

    public void setUndoButton(SceneObject newObject, SceneObject oldObject) { }
}
