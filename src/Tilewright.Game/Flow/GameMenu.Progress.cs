namespace Tilewright.Flow;

// A won puzzle of a set counts the moment the win screen shows, so leaving through the pause menu keeps it.
public sealed partial class GameMenu
{
    // set when the puzzle being played was stored as solved; kept over a restart of the same puzzle, so a second
    // win neither stores twice nor mistakes the freshly opened next puzzle for proof of a replay
    private bool _solvedStored;
    // the stored puzzle was the set's newest open one (Next moves on to the next); else an older one was replayed
    private bool _solvedAtFrontier;

    /// <summary>Stores the puzzle being played as solved: the set's progress moves past it (or the set is marked
    /// finished) and the gallery is drawn again. A replayed older puzzle stores nothing. Once per puzzle started.</summary>
    public void StoreSolvedPuzzle()
    {
        if (_solvedStored || currentLevel is not { } solved || currentPlayerPref.Length == 0) return;
        _solvedStored = true;
        _solvedAtFrontier = Preferences.GetInt(currentPlayerPref) <= currentLevelNumber;
        if (!_solvedAtFrontier) return;

        if (Preferences.GetInt(PreferenceKeys.Skip(solved)) <= 0) Report("AllPuzzles");
        int next = currentLevelNumber + 1;
        if (next < currentPlayerPrefMax) Preferences.SetInt(currentPlayerPref, next);
        else
        {
            Preferences.SetInt(currentPlayerPref, PreferenceKeys.SetFinished);
            Report("FirstWorld");
        }
        _levelGalleryManager2?.fillGallery();
    }

    private void ForgetStoredWin() => _solvedStored = _solvedAtFrontier = false;
}
