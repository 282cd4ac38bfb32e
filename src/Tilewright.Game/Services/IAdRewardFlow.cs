namespace Tilewright.Services;

/// <summary>What the advert controller needs of the menu flow above it; the menu implements it.</summary>
public interface IAdRewardFlow
{
    /// <summary>The stored skip mark of the puzzle being played, or null when there is nothing to skip (no puzzle of
    /// a set, a puzzle already passed, a run or the tutorial).</summary>
    string? CurrentSkipKey { get; }
    /// <summary>True while a challenge run is on: no skip is offered.</summary>
    bool InRun { get; }
    /// <summary>Moves on as after a solved puzzle (stores the progress, starts the next puzzle).</summary>
    void NextPuzzle();
}
