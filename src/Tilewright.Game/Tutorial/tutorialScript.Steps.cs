/*
 * Drives the tutorial from a single counter, TutorialPlace, whose range covers all four lessons in
 * turn. Start places the counter at the chosen lesson's entry, and each nextButtonPress, from the
 * player or from a finished puzzle, raises it and runs the matching case. Reading steps show a
 * text, puzzle steps clear the win screen and set up a board, and EndLesson closes each lesson.
 * Inserting a step shifts the later numbers, so the lesson entries must move with them.
 */
using System.Collections;
using Tilewright.Platform;

namespace Tilewright.Tutorial;

// The step table: every advance adds one to the counter and runs the step of the new value.
public sealed partial class tutorialScript
{
    public const float RestartCoolDown = 3f;

    public void nextButtonPress()
    {
        StartRoutine(RestartRest());
        _adManager?.HideAds();
        // Raised before the step runs, so the entry place itself is not run from here: a lesson
        // entered at 16 would begin with case 17.
        TutorialPlace++;
        _HoverInfoBox?.mouseExitBuilding();
        RunStep(TutorialPlace);
    }

    /// <summary>
    /// Locks the restart button for three seconds after each advance. The button is checked for
    /// null on both sides of the wait, since the field is public and may change meanwhile.
    /// </summary>
    private IEnumerator RestartRest()
    {
        if (restartButton != null) restartButton.Interactable = false;
        yield return Wait.ForSeconds(RestartCoolDown);
        if (restartButton != null) restartButton.Interactable = true;
    }

    /// <summary>
    /// A value without a case, such as 15, 16 or anything above 38, does nothing, although the
    /// counter has already moved.
    /// </summary>
    private void RunStep(int step)
    {
        switch (step)
        {
            // lesson 1: the basics
            case 1: Say(1); break;
            case 2: Say(2); break;
            case 3: Say(3); break;
            case 4: OpenLesson(); CountingPuzzle(0, "Build", "Tutorial 3 puzzle", "House", 6); Name(); break;
            case 5: BetweenPuzzles(); Say(4); break;
            case 6: WinScreenOff(); ResetEconomy(); ShowControls(true); CountingPuzzle(1, "Build", "farms", "Farm", AmountOf(1)); Name(); break;
            case 7: BetweenPuzzles(); Say(5); break;
            case 8: Say(6); WinScreenOff(); break;
            case 9: WinScreenOff(); ResetEconomy(); Flag(false); ShowControls(true); TextPuzzle(2); NoName(); break;
            // Does the work of BetweenPuzzles in place and also hides the restart button, which
            // that helper leaves alone.
            case 10: WinScreenOff(); ShowControls(false); if (restartButton != null) restartButton.Shown = false; ClosePuzzle(); Say(7); break;
            case 11: WinScreenOff(); Say(8); break;
            case 12: Say(9); WinScreenOff(); break;
            case 13: WinScreenOff(); ResetEconomy(); Flag(false); ShowControls(true); TextPuzzle(3); NoName(); break;
            case 14: EndLesson(nextShown: false, text: 10, achievement: "Tutorial1"); break;
            // lesson 2: highways and trains
            case 17: Say(13); break;
            case 18: OpenLesson(); ResetEconomy(); Flag(false); TextPuzzle(4); NoName(); break;
            case 19: BetweenPuzzles(); Say(14); break;
            case 20: WinScreenOff(); ResetEconomy(); ShowControls(true); CountingPuzzle(5, "Build", "Tutorial 2-5 puzzle", "House", AmountOf(5)); NoName(); break;
            case 21: EndLesson(nextShown: true, text: 15, achievement: "Tutorial2"); break;
            // lesson 3: town buildings
            case 22: Say(17); break;
            case 23: Say(18); break;
            // Shows the controls and clears the backgrounds as OpenLesson does, but without
            // raising startPuzzle, so this step asks for no building spots to be marked.
            case 24: ShowControls(true); BackgroundsOff(); ResetEconomy(); Flag(false); CountingPuzzle(6, "Build", "SawMills", "SawMill", 2); Name(); break;
            case 25: BetweenPuzzles(); Say(19); break;
            case 26: WinScreenOff(); Say(20); break;
            case 27: WinScreenOff(); ResetEconomy(); ShowControls(true); TextPuzzle(7); Name(); break;
            case 28: EndLesson(nextShown: true, text: 21, achievement: "Tutorial3"); break;
            // lesson 4: city buildings
            case 29: Say(23); break;
            case 30: OpenLesson(); Flag(true); CountingPuzzle(8, "Tutorial 4-3 puzzleA", "Tutorial 4-3 puzzleB", "House", AmountOf(8)); Name(); break;
            case 31: BetweenPuzzles(); Say(24); break;
            case 32: WinScreenOff(); ResetEconomy(); Flag(false); ShowControls(true); CountingPuzzle(9, "Build", "Tutorial 4-6 puzzle", "Office", 2); Name(); break;
            case 33: BetweenPuzzles(); Say(25); break;
            case 34: WinScreenOff(); Say(26); break;
            case 35: WinScreenOff(); ResetEconomy(); Flag(false); ShowControls(true); TextPuzzle(10); Name(); break;
            case 36: BetweenPuzzles(); Say(27); break;
            case 37: WinScreenOff(); ResetEconomy(); ShowControls(true); CountingPuzzle(11, "Build", "Tutorial 4-11 puzzle", "WindPark", AmountOf(11)); Name(); break;
            case 38: EndLesson(nextShown: true, text: 28, achievement: "Tutorial4"); break;
        }
    }

    // the first puzzle of a lesson marks where to build, and the lesson's picture gives way to the board
    private void OpenLesson()
    {
        // Must be set before the puzzle's grid completes: showBuildingSpots reads it then and
        // clears it, so a restart marks nothing.
        startPuzzle = true;
        ShowControls(true);
        BackgroundsOff();
    }

    private void BetweenPuzzles()
    {
        WinScreenOff();
        ShowControls(false);
        ClosePuzzle();
    }

    /// <summary>
    /// The amount comes from the level's own data; an index past the list gives 0 instead of
    /// throwing. With nine levels, AmountOf(8) reads the last and AmountOf(11) returns 0.
    /// </summary>
    private int AmountOf(int puzzle) => puzzle < tutorialLevels.Count ? tutorialLevels[puzzle].needToBuildAmount : 0;
}
