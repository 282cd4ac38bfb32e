using System.Collections;
using Tilewright.Level;
using Tilewright.Platform;
using Tilewright.Screens;
using Tilewright.Tiles;

namespace Tilewright.Flow;

// Starting, pausing, restarting and leaving levels, and moving on through a puzzle set.
public sealed partial class GameMenu
{
    /// <summary>Starts puzzle <paramref name="puzzleNumber"/> of a set of <paramref name="maxPuzzleInSet"/> puzzles.</summary>
    public void levelGalleryClick(levelScriptable newLevel, int puzzleNumber, int maxPuzzleInSet)
    {
        if (_AvatarManager != null)
        {
            _AvatarManager.isActivated = false;
            _AvatarManager.hideAvatarFull();
        }
        normalModeButtonsStart();
        currentLevel = newLevel;
        currentLevelNumber = puzzleNumber;
        currentPlayerPref = PreferenceKeys.Puzzle(newLevel.puzzleSet);
        currentPlayerPrefMax = maxPuzzleInSet;
        ForgetStoredWin();
        removeLevelObjects();
        ShowResume(true);
        ShowGallery(false);
        if (worldCompletedMessage != null) worldCompletedMessage.Shown = false;
        _GridBuilder?.StartNewLevel(currentLevel);
        resumeButton();
    }

    /// <summary>Starts a level outside the gallery (a run level, the map editor's test); the set stays as it was.</summary>
    public void RunChallenceClick(levelScriptable runLevel)
    {
        currentLevel = runLevel;
        // a level outside the sets stores no set's progress when it is won
        currentPlayerPref = "";
        ForgetStoredWin();
        removeLevelObjects();
        ShowResume(true);
        ShowGallery(false);
        _GridBuilder?.StartNewLevel(currentLevel);
        resumeButton();
    }

    /// <summary>Starts a tutorial level; the tutorial keeps its own screens.</summary>
    public void TutorialLevelStart(levelScriptable TutorialLevel)
    {
        currentLevel = TutorialLevel;
        removeLevelObjects();
        _GridBuilder?.StartNewLevel(currentLevel);
    }

    /// <summary>Shows the level view.</summary>
    public void resumeButton()
    {
        _adManager?.HideAds();
        if (_SoundManager != null) _SoundManager.GameMusic.Volume = _SoundManager.startVollume;
        StartRoutine(Transition());
        if (menuWindow != null) menuWindow.Shown = false;
        Theme.Show(allMenuItems, true);
        if (HousesToBuildLabel != null) HousesToBuildLabel.Shown = (Economy?.housesToBuild ?? 0) > 0;
        if (puzzleLevel != null && currentLevel != null)
            puzzleLevel.Text = "puzzle: " + currentLevel.puzzleSet.ToString(System.Globalization.CultureInfo.InvariantCulture) + currentLevel.Name;
        if (cityRunScore != null) cityRunScore.Shown = InRun;
        SetMenuMusic(false);
        SetGameMusic(true);
        if (!InRun) normalModeButtonsStart();
        if (currentLevel != null) _AvatarManager?.showLevelInfo(currentLevel);
        if (!InRun && cityRunScore != null) cityRunScore.Shown = false;
        UpdateBackdrop();
    }

    // each call runs its own timer; the first one to end hides the panel
    private IEnumerator Transition()
    {
        // an empty card says nothing: the panel only comes up with a goal to show
        if (LevelSceneOvergang != null) LevelSceneOvergang.Shown = !string.IsNullOrEmpty(SceneOvergangText?.Text);
        yield return Wait.ForSeconds(4f);
        if (LevelSceneOvergang != null) LevelSceneOvergang.Shown = false;
    }

    /// <summary>Shows the pause menu over the still loaded level.</summary>
    public void PauzeScreen()
    {
        Theme.Show(pauzeMenuItems, true);
        _adManager?.ShowMenuBanner();
        if (menuWindow != null) menuWindow.Shown = true;
        if (restartGameButton != null) restartGameButton.Interactable = true;
        if (resumeGameButton != null) resumeGameButton.Interactable = true;
        Theme.Show(allMenuItems, false);
        if (LevelSceneOvergang != null) LevelSceneOvergang.Shown = false;
        ShowMenuTitle();
        FitMenuCard();
        _SoundManager?.lowerGameMusic();
        hideMenuElementsStartLevel();
        _AvatarManager?.hideAvatarFull();
        CameraManager?.setFalse();
    }

    /// <summary>Reloads the current level; the restart buttons rest for 3 s.</summary>
    public void restartLevelButton()
    {
        // whatever control or script asks, a no-mercy run plays each level once
        if (currentLevel == null || _LevelRunScript is { ForbidsRestart: true }) return;
        removeLevelObjects();
        if (CameraManager != null)
        {
            _adManager?.maybeShowAd(5);
            CameraManager.setFalse();
        }
        _WinCondisions?.restartPuzzle();
        _GridBuilder?.StartNewLevel(currentLevel);
        if (!Tutorial) resumeButton();
        StartRoutine(RestartCoolDown());
    }

    private IEnumerator RestartCoolDown()
    {
        bool tutorial = Tutorial;
        if (!tutorial && restartGameButton != null) restartGameButton.Interactable = false;
        if (restartGameButtonInGame != null) restartGameButtonInGame.Interactable = false;
        yield return Wait.ForSeconds(3f);
        if (!tutorial && restartGameButton != null) restartGameButton.Interactable = true;
        if (restartGameButtonInGame != null) restartGameButtonInGame.Interactable = true;
    }

    /// <summary>After a solved (or skipped) puzzle of a set: the progress is stored (a win stored it already) and the
    /// next puzzle starts, or the set ends.</summary>
    public void NextPuzzle()
    {
        if (currentLevel == null) return;
        HideGuide();
        if (SceneOvergangText != null) SceneOvergangText.Text = "";
        if (!Tutorial) _adManager?.maybeShowAd(2);
        CameraManager?.setFalse();

        // a skip arrives here without a win
        StoreSolvedPuzzle();
        if (!_solvedAtFrontier)
        {
            // an older puzzle of the set was replayed: back to the gallery
            removeLevelObjects();
            ShowResume(false);
            resumeButton();
            ShowGallery(true);
            if (SceneOvergangText != null) SceneOvergangText.Text = "";
            _levelGalleryManager2?.fillGallery();
            return;
        }

        var solved = currentLevel;
        currentLevelNumber++;
        if (currentLevelNumber < currentPlayerPrefMax)
        {
            var list = _levelGalleryManager2?.PuzzleListOf(solved);
            if (list != null && currentLevelNumber < list.Count)
                levelGalleryClick(list[currentLevelNumber], currentLevelNumber, currentPlayerPrefMax);
        }
        else
        {
            ShowResume(false);
            removeLevelObjects();
            currentLevelNumber++;
            if (worldCompletedMessage != null) worldCompletedMessage.Shown = true;
            if (SceneOvergangText != null) SceneOvergangText.Text = "";
            resumeButton();
            // after the level view, so that nothing of it stays under the gallery
            ShowGallery(true);
        }
        _levelGalleryManager2?.fillGallery();
    }

    private void HideGuide()
    {
        if (_AvatarManager == null) return;
        _AvatarManager.isActivated = false;
        _AvatarManager.hideAvatarFull();
    }

    public void newLevelReset()
    {
        removeLevelObjects();
        resumeButton();
    }

    /// <summary>Leaves the level for the main menu.</summary>
    public void resetMenu()
    {
        LeaveRun();
        SetMenuMusic(true);
        SetGameMusic(false);
        _GridBuilder?.rain?.SetActive(false);
        removeCurrentGame();
        _adManager?.ShowMenuBanner();
        _AvatarManager?.hideAvatarFull();
        if (menuWindow != null) menuWindow.Shown = true;
        Theme.Show(pauzeMenuItems, true);
        if (restartGameButton != null) restartGameButton.Shown = false;
        ShowResume(false);
        Theme.Show(allMenuItems, false);
        if (LevelSceneOvergang != null) LevelSceneOvergang.Shown = false;
        if (MenuLogo != null) MenuLogo.Shown = true;
        hideMenuElementsStartLevel();
        UpdateBackdrop();
    }

    public void removeCurrentGame()
    {
        removeLevelObjects();
        _AvatarManager?.hideAvatarFull();
        CameraManager?.setFalse();
        _WinCondisions?.restartPuzzle();
    }

    /// <summary>Destroys the level's tiles and vehicles and forgets the chosen building and the undo history.</summary>
    public void removeLevelObjects()
    {
        var build = _buildManager;
        build?.CancelCurentBuilding();
        HideBuildChoiceWindow();
        if (levelHolder != null)
        {
            foreach (var child in levelHolder.Children.ToArray())
            {
                child.GetComponent<CubeSellection>()?.resetClick();
                Scene.Destroy(child);
            }
        }
        UndoScript?.emptyCloneList();
        _redo.Clear();
        // signs still floating over the old board would hang over the next level's tiles
        newBuild.Container(Scene).ClearChildren();
    }

    public void deactivateMap() => SetTilesEnabled(false);
    public void activateMap() => SetTilesEnabled(true);

    private void SetTilesEnabled(bool enabled)
    {
        if (levelHolder == null) return;
        foreach (var child in levelHolder.Children)
            if (child.GetComponent<CubeSellection>() is { } tile) tile.Enabled = enabled;
    }

    public void normalModeButtonsStart()
    {
        Theme.Show(NormalActiveButtons, true);
        Theme.Show(NormalHideButtons, false);
        if (MenuLogo != null) MenuLogo.Shown = false;
        if (restartGameButton != null) restartGameButton.Shown = true;
        if (!InRun && cityRunScore != null) cityRunScore.Shown = false;
    }

    public void normalModeButtonsEnd()
    {
        Theme.Show(NormalActiveButtons, false);
        Theme.Show(NormalHideButtons, true);
        if (restartGameButton != null) restartGameButton.Shown = false;
        if (!InRun && cityRunScore != null) cityRunScore.Shown = false;
    }

    private void ShowResume(bool shown)
    {
        if (resumeGameButton != null) resumeGameButton.Shown = shown;
        if (menuButton != null) menuButton.Shown = shown;
    }
}
