using Tilewright.Level;
using Tilewright.Localisation;
using Tilewright.Platform;
using Tilewright.Platform.Ui;
using Tilewright.Screens;

namespace Tilewright.Flow.Gallery;

/// <summary>One puzzle button of the gallery row: locked, open, current or skipped, from the stored progress.</summary>
public sealed class levelGalerySlot2
{
    public static readonly Rgba White = Theme.Untinted;

    public levelScriptable? _levelScriptable;
    public int puzzleNumber;
    public int maxPuzzleNumber;
    public bool skipLevel;
    public Rgba currentPuzzle = Theme.Accent;
    public UiButton Button = null!;
    public UiImage foregroundImg = null!;
    public UiImage levelLocked = null!;
    public UiLabel levelNr = null!;
    /// <summary>Badge that marks the newest open puzzle (shown with the current colour).</summary>
    public UiElement? CurrentMark;
    /// <summary>Tick on a puzzle the player solved (one behind the newest open puzzle, not skipped).</summary>
    public UiElement? SolvedMark;
    public bool IsSolved => SolvedMark?.Shown ?? false;
    public string skipIcon = "icon:arrow";
    public LocalisedString puzzleString = "puzzle";
    public GameMenu? Menu;
    public IPreferences Preferences = null!;

    /// <summary>True when this is the set's newest open puzzle.</summary>
    public bool IsCurrent => foregroundImg.Colour == currentPuzzle;
    public bool IsLocked => levelLocked.Shown;

    public void Add(levelScriptable newLevel, GalleryLook backgroundSprite, bool betaButton, int NewPuzzleNumber, int maxPuzzlesInSet)
    {
        _levelScriptable = newLevel;
        puzzleNumber = NewPuzzleNumber;
        maxPuzzleNumber = maxPuzzlesInSet;
        skipLevel = false;
        levelNr.Text = Word(puzzleString, "Puzzle") + " " + (puzzleNumber + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        levelLocked.Shown = false;
        foregroundImg.Picture = newLevel.levelIcon;
        foregroundImg.Colour = White;
        Button.Colour = backgroundSprite.Colour;
        Button.Picture = backgroundSprite.Picture;

        int progress = Preferences.GetInt(PreferenceKeys.Puzzle(newLevel.puzzleSet));
        if (progress < puzzleNumber)
        {
            Button.Interactable = betaButton;
            levelLocked.Shown = !betaButton;
        }
        else
        {
            Button.Interactable = true;
            if (puzzleNumber == progress) foregroundImg.Colour = currentPuzzle;
        }
        if (CurrentMark != null) CurrentMark.Shown = IsCurrent;
        if (Preferences.GetInt(PreferenceKeys.Skip(newLevel)) > 0)
        {
            foregroundImg.Picture = skipIcon;
            skipLevel = true;
        }
        if (SolvedMark != null) SolvedMark.Shown = progress > puzzleNumber && !skipLevel;
    }

    /// <summary>A puzzle of an extra set not yet unlocked: shown with its lock, played once the set is open.</summary>
    public void LockWithSet()
    {
        Button.Interactable = false;
        levelLocked.Shown = true;
        foregroundImg.Colour = White;
        if (CurrentMark != null) CurrentMark.Shown = false;
    }

    public void ButtonPress()
    {
        if (_levelScriptable != null) Menu?.levelGalleryClick(_levelScriptable, puzzleNumber, maxPuzzleNumber);
    }

    public void betaLevelOn()
    {
        Button.Interactable = true;
        levelLocked.Shown = false;
        if (_levelScriptable != null) foregroundImg.Picture = _levelScriptable.levelIcon;
    }

    public void betaLevelOff()
    {
        if (_levelScriptable == null) return;
        int progress = Preferences.GetInt(PreferenceKeys.Puzzle(_levelScriptable.puzzleSet));
        Button.Interactable = progress >= puzzleNumber;
        levelLocked.Shown = progress < puzzleNumber;
    }

    internal static string Word(LocalisedString key, string fallback)
    {
        var v = key.value;
        return string.IsNullOrEmpty(v) ? fallback : v;
    }
}
