namespace Tilewright.Economy;

// Temporary stand-in for a member the undo branch is writing; goes when that branch is merged.
public sealed partial class undoScript
{
    public void emptyCloneList() => undoPressed = false;
}
