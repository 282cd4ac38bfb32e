namespace Tilewright.Editor;

/// <summary>The goal a made level is played for, in the order of the editor's goal list.</summary>
public enum LevelGoal
{
    Houses = 0,
    FillMap = 1,
    Gold = 2,
}
