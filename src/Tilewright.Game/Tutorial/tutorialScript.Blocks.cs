using System.Globalization;
using Tilewright.Level;
using Tilewright.Localisation;
using Tilewright.Platform;

namespace Tilewright.Tutorial;

// What the steps are made of: a guide text, a puzzle with its goal line, closing a puzzle, ending a lesson.
public sealed partial class tutorialScript
{
    private void Say(int text)
    {
        ShowText(text);
        SoundPlayer?.PlayOneShot(blablaSound);
    }

    /// <summary>
    /// An index outside tutorialText leaves the former text standing; Say plays its sound even
    /// then.
    /// </summary>
    private void ShowText(int text)
    {
        if (avatarText != null && text >= 0 && text < tutorialText.Count) avatarText.Text = tutorialText[text].value ?? "";
    }

    /// <summary>
    /// An index past the last puzzle returns before any state changes. The goal line shows the
    /// level's needToBuildAmount, while count is kept apart as the starting amount for countClass.
    /// </summary>
    private void CountingPuzzle(int puzzle, string firstKey, string secondKey, string countClass, int count)
    {
        if (puzzle >= tutorialLevels.Count) return;
        var level = tutorialLevels[puzzle];
        tempString1 = firstKey;
        tempString2 = secondKey;
        // CountingLine reads tempString1 and tempString2, so both must be set by now.
        if (LevelObjectiveText != null) LevelObjectiveText.Text = CountingLine(level.needToBuildAmount);
        tempSavedClass = countClass;
        tempSavedStartAmount = count;
        // Clears the line a text puzzle may have left; only TextPuzzle fills it.
        levelTextSaved = "";
        StartPuzzle(level);
    }

    private void TextPuzzle(int puzzle)
    {
        if (puzzle >= tutorialLevels.Count) return;
        var level = tutorialLevels[puzzle];
        levelTextSaved = level.AvatarTextLocalised.value ?? "";
        if (LevelObjectiveText != null) LevelObjectiveText.Text = levelTextSaved;
        StartPuzzle(level);
    }

    /// <summary>
    /// With texts "Build" and "houses" and amount 3 this gives "Build 3 houses"; a missing text
    /// counts as empty, but the spaces stay.
    /// </summary>
    private string CountingLine(int amount) =>
        (tempString1.value ?? "") + " " + amount.ToString(CultureInfo.InvariantCulture) + " " + (tempString2.value ?? "");

    private void StartPuzzle(levelScriptable level)
    {
        if (avatarTextBlock != null) avatarTextBlock.Shown = false;
        if (avatarLeveLTextBlock != null) avatarLeveLTextBlock.Shown = true;
        if (nextButton != null) nextButton.Shown = false;
        // a lesson that ran on from the one before switched the judge and the menu off at its end
        if (_WinCondisions != null) _WinCondisions.Enabled = true;
        if (_GameMenu != null) _GameMenu.Enabled = true;
        _GameMenu?.TutorialLevelStart(level);
        if (buildingIcon != null) buildingIcon.Picture = level.levelIcon;
        OfferWhatIsAsked(level);
        StartRoutine(SettleMenu());
    }

    /// <summary>How long the build menu of a puzzle that opens waits before it takes presses: the quick second click
    /// of a double click on Next would otherwise land on the card that now stands where Next was.</summary>
    public const float MenuSettleSeconds = 0.5f;

    private System.Collections.IEnumerator SettleMenu()
    {
        var cards = _buildManager?.MenuButtons.Where(b => b.Interactable).ToList() ?? [];
        foreach (var card in cards) card.Interactable = false;
        yield return Wait.ForSeconds(MenuSettleSeconds);
        foreach (var card in cards) card.Interactable = true;
    }

    // a puzzle always offers the buildings it asks for, whatever its world's menu holds
    private void OfferWhatIsAsked(levelScriptable level)
    {
        if (_buildManager == null) return;
        foreach (var need in level.needToBuildList)
        {
            int index = _buildManager.Buildings.FindIndex(b => b.Name == need.Name);
            if (index >= 0 && index < _buildManager.MenuButtons.Count) _buildManager.MenuButtons[index].Shown = true;
        }
    }

    /// <summary>
    /// Reverses the visibility set by StartPuzzle but, unlike EndLesson, leaves the judge and the
    /// menu enabled.
    /// </summary>
    private void ClosePuzzle()
    {
        if (avatarTextBlock != null) avatarTextBlock.Shown = true;
        if (avatarLeveLTextBlock != null) avatarLeveLTextBlock.Shown = false;
        if (nextButton != null) nextButton.Shown = true;
        removeOldLevel();
        _buildManager?.CancelCurentBuilding();
    }

    /// <summary>Takes the puzzle's tiles away and forgets what it asked for.</summary>
    public void removeOldLevel()
    {
        // Loops over a copy, so destroying a child cannot disturb the enumeration.
        if (levelHolder != null)
            foreach (var child in levelHolder.Children.ToArray()) Scene.Destroy(child);
        _WinCondisions?.needToBuildList.Clear();
    }

    private void EndLesson(bool nextShown, int text, string achievement)
    {
        // Marks every tile on the grid as blocked, since the board stays in place here.
        if (_GridBuilder != null)
            foreach (var tile in _GridBuilder.currentCubesellections) tile.buildBlock = true;
        WinScreenOff();
        if (_WinCondisions != null) _WinCondisions.Enabled = false;
        if (_GameMenu != null) _GameMenu.Enabled = false;
        if (restartButton != null) restartButton.Shown = false;
        if (avatarTextBlock != null) avatarTextBlock.Shown = true;
        if (avatarLeveLTextBlock != null) avatarLeveLTextBlock.Shown = false;
        if (nextButton != null) nextButton.Shown = nextShown;
        _buildManager?.CancelCurentBuilding();
        Say(text);
        foreach (var e in turnOffEndScreen) e.Shown = false;
        if (startNewGameButton != null) startNewGameButton.Shown = true;
        Report(achievement);
    }

    private void Report(string achievement)
    {
        ServicesManager?.GetAchievement(achievement);
        AchievementReported?.Invoke(achievement);
    }

    /// <summary>
    /// Takes the menu's current level, or else the grid's; with neither, the label keeps its text.
    /// Only the first building asked for is named.
    /// </summary>
    private void Name()
    {
        if (buildingName == null || (_GameMenu?.currentLevel ?? _GridBuilder?.currentLevelToLoad) is not { } level) return;
        var first = level.needToBuildList.Count > 0 ? level.needToBuildList[0].Name : "";
        // the template's name is also its text key; a name without a text shows as it stands
        buildingName.Text = first.Length == 0 ? "" : new LocalisedString(first).value ?? first;
    }

    private void NoName()
    {
        if (buildingName != null) buildingName.Text = "";
    }

    private void WinScreenOff()
    {
        if (_WinCondisions?.NextLevelScreen is { } screen) screen.Shown = false;
    }

    private void ResetEconomy() => _gameManager?.ResetResourses();

    private void Flag(bool on)
    {
        if (_WinCondisions != null) _WinCondisions.tutorial = on;
    }

    /// <summary>
    /// No list has an index of -1, so no background is picked.
    /// </summary>
    private void BackgroundsOff() => ShowBackground(-1);
}
