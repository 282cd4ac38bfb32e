/*
 * Ends a level as lost or won and passes the result on. The delayed checks call GameOver with a
 * reason word, or puzzleSolved; each has a guard that can drop the call, then branches on
 * tutorial, challenge run or ordinary puzzle. A loss turns CheckingResultesActive off, so later
 * recounts are not judged until it is set again. A win is remembered through Won, which reads the
 * shown win screen or _lastRunLevelWon.
 */
using System.Collections;
using Tilewright.Localisation;
using Tilewright.Platform;

namespace Tilewright.Economy;

// Ending the level: the game-over screen with its reason, the win screen, and the hand-overs.
public sealed partial class WinCondisions
{
    public void GameOver(string reason)
    {
        // A loss reported while the grid is not done building is dropped before judging is
        // switched off, so a later check can still report it.
        if (_GridBuilder is { doneBuilding: false }) return;
        CheckingResultesActive = false;
        Vibrate();
        var gm = Economy;
        if (!gm.tutorial && tipText != null && tiplist.Count > 0)
            tipText.Text = tiplist[Scene.Services.Random.Range(0, tiplist.Count)].value;
        Sounds.PlayOneShot(PuzzleFailedSoundFX);

        if (tutorial)
        {
            // With this component's own tutorial flag only a full board fails the lesson; other
            // reasons end here without a screen.
            if (reason == "Full") StartRoutine(LessonFailedSoon());
            return;
        }
        if (gm.tutorial)
        {
            StartRoutine(LessonFailedSoon());
            return;
        }

        if (gm.cityChallance && _LevelRunScript is { noMercy: true })
        {
            _LevelRunScript.NoMercyGameOver();
            return;
        }
        if (GameoverScreen != null) GameoverScreen.Shown = true;
        if (NextLevelScreen != null) NextLevelScreen.Shown = false;
        // An unlisted reason gives null, which leaves GameoverText as it was.
        LocalisedString? why = reason switch
        {
            "Money" => NoMoreMoneyText,
            "Happyness" => NoHappynessText,
            "Full" => LandFullText,
            "Energy" => EnergyText,
            "Food" => FoodPenaltyText,
            _ => (LocalisedString?)null,
        };
        if (why is { } text && GameoverText != null) GameoverText.Text = gameoverString.value + "\n" + text.value;
        // a scene without a main menu has nowhere to go back to
        bool canLeave = _GameMenu?.CanLeaveToMenu ?? false;
        if (menuButton != null) menuButton.Shown = canLeave && gm.cityChallance;
        if (menuButtonSkip != null) menuButtonSkip.Shown = canLeave && !gm.cityChallance;
    }

    private IEnumerator LessonFailedSoon()
    {
        yield return Wait.ForSeconds(0.5f);
        _tutorialScript?.puzzleFailed();
    }

    public void puzzleSolved()
    {
        // the win (and a run's points) counts once
        if (Won) return;
        var gm = Economy;
        if (gm.tutorial) _tutorialScript?.endPuzzle();
        else
        {
            Sounds.PlayOneShot(PuzzleCompletedSoundFX);
            Achievement("FirstPuzzle");
            if (!gm.cityChallance) _adManager?.ShowInGameBanner();
        }

        if (gm.cityChallance)
        {
            // Casting cuts fractions, and totals at or below zero add nothing: happiness 7.8 and
            // gold 12.5 give 25 + 7 + 12 = 44.
            int points = 25;
            if (gm.currentHappyness > 0) points += (int)gm.currentHappyness;
            if (gm.TotalGoldCount > 0) points += (int)gm.TotalGoldCount;
            _LevelRunScript?.addPoints(points);
            if (_LevelRunScript == null || !_LevelRunScript.isRunOver()) ShowWinScreen();
            // the run's end screen stands in for the win screen: without this the next check would win the level again
            else _lastRunLevelWon = true;
        }
        else
        {
            var level = _GridBuilder?.currentLevelToLoad;
            if (level != null)
            {
                // The key joins set, world level and name without separators; changing its form
                // would miss marks already stored.
                string key = "SKIP" + level.buildingSet + level.worldLevel.ToString(System.Globalization.CultureInfo.InvariantCulture) + level.Name;
                var prefs = Scene.Services.Preferences;
                if (prefs.GetInt(key) > 0)
                {
                    // Cleared before the gallery is redrawn, so the new picture no longer shows
                    // the puzzle as skipped.
                    prefs.SetInt(key, 0);
                    _GameMenu?.RedrawGallery();
                    Achievement("AllPuzzles");
                }
            }
            _GameMenu?.StoreSolvedPuzzle();
            ShowWinScreen();
        }

        if (GameoverScreen != null) GameoverScreen.Shown = false;
        _GameMenu?.ClearGoal();
        if (GameoverText != null) GameoverText.Text = "";
    }

    private void ShowWinScreen()
    {
        // Showing this screen also makes Won true, which stops further judging.
        if (NextLevelScreen != null) NextLevelScreen.Shown = true;
    }

    private SoundPlayer Sounds => SoundPlayer ??= Scene.Services.Audio.Player("winLoss");
}
