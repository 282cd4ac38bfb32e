/*
 * Turns a puzzle's outcome into the lesson's next step through nextButtonPress. A win or loss
 * counts only while puzzleActive is set, which happens when the grid completes. puzzleSolved and
 * checkFullMap share puzzleSolvedBool, so once one has advanced the lesson, the other does nothing
 * while it stays set.
 */
using System.Collections;
using Tilewright.Economy;
using Tilewright.Platform;

namespace Tilewright.Tutorial;

// How a puzzle ends: won (applause, then on), lost (the failed window until the player tries again), or
// advanced once by the scene.
public sealed partial class tutorialScript : ILessonOutcome
{
    public const float NextAfterWin = 2f;
    public const float ResetAfter = 0.5f;

    public void endPuzzle()
    {
        if (!puzzleActive) return;
        // Cleared before the wait, so a second call during those two seconds can't queue another
        // step.
        puzzleActive = false;
        if (hideUndoButton != null) hideUndoButton.Shown = false;
        SoundPlayer?.PlayOneShot(applauseSound);
        StartRoutine(NextSoon());
    }

    private IEnumerator NextSoon()
    {
        yield return Wait.ForSeconds(NextAfterWin);
        nextButtonPress();
    }

    public void puzzleFailed()
    {
        if (!puzzleActive) return;
        if (puzzleFailedWindow != null) puzzleFailedWindow.Shown = true;
        ShowControls(false);
    }

    public void puzzleReset() => StartRoutine(ResetSoon());

    private IEnumerator ResetSoon()
    {
        // Retry restarts the level right after starting this routine, so the failed window stays
        // up briefly into the restart.
        yield return Wait.ForSeconds(ResetAfter);
        if (puzzleFailedWindow != null) puzzleFailedWindow.Shown = false;
        ShowControls(true);
        _HoverInfoBox?.mouseExitBuilding();
    }

    public void puzzleSolved()
    {
        if (puzzleSolvedBool) return;
        puzzleActive = false;
        puzzleSolvedBool = true;
        nextButtonPress();
    }

    public void checkFullMap()
    {
        var level = _GridBuilder?.currentLevelToLoad;
        if (level == null || _GridBuilder == null) return;
        // Only tiles with a class count: with MaxBuildings 4, three do nothing and the fourth
        // advances.
        int built = _GridBuilder.currentCubesellections.Count(t => t.CubeClass != "");
        if (built >= level.MaxBuildings && !puzzleSolvedBool)
        {
            puzzleActive = false;
            puzzleSolvedBool = true;
            nextButtonPress();
        }
    }
}
