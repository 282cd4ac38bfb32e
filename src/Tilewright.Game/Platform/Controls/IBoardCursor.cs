namespace Tilewright.Platform.Controls;

/// <summary>
/// The board's side of keyboard and pad play, declared here and given by the play screen's tile cursor: while
/// nothing of the interface has the focus, the arrows move the cursor and Enter (or A) taps under it.
/// </summary>
public interface IBoardCursor
{
    /// <summary>True while the board can be played (built, in view, no window over it).</summary>
    bool Active { get; }
    /// <summary>The tile under the cursor, or null while the board is not active.</summary>
    (int X, int Z)? Cursor { get; }
    /// <summary>Where the cursor's tile is on screen (reference space), or null.</summary>
    (float X, float Y)? ScreenPoint { get; }
    /// <summary>Moves the cursor a tile; false when that would leave the board.</summary>
    bool Move(int dx, int dz);
    /// <summary>A finger down (or up) on the cursor's tile, as a tap there would put it.</summary>
    void Touch(TouchPhase phase);
}
