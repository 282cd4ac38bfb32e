using Tilewright.Economy;
using Tilewright.Platform;

namespace Tilewright.Runs;

// What the win/loss checker hands to a challenge run; the run itself comes with the run controller.
public sealed partial class LevelRunScript : Component, IRunScore
{
    public bool noMercy;
    bool IRunScore.noMercy => noMercy;
    /// <summary>Points of the run so far.</summary>
    public int runPoints;
    public bool noMercyOver;
    /// <summary>True once the last level of the run has been won.</summary>
    public bool lastLevelWon;

    public void addPoints(int points) => runPoints += points;
    public void NoMercyGameOver() => noMercyOver = true;
    public bool isRunOver() => lastLevelWon;
}
