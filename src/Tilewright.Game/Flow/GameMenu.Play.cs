using System.Globalization;
using Tilewright.Data;
using Tilewright.Level;
using Tilewright.Localisation;

namespace Tilewright.Flow;

// The controls of the play screen's end screens, and the goal line's words.
public sealed partial class GameMenu
{
    /// <summary>Picks the level that follows a won one outside the gallery (a level started on its own); null replays.</summary>
    public Func<levelScriptable, levelScriptable?>? NextPlayLevel;

    /// <summary>The goal line for a building (its kind's nouns), "Fill" or "Gold" goal; null for a name it does not know.</summary>
    public static string? GoalText(string buildingName, int amount, KindTable? kinds = null)
    {
        if (buildingName == "Fill") return T("Build Everywhere");
        if (buildingName == "Gold") return T("Earn") + " " + amount.ToString(CultureInfo.InvariantCulture) + " " + T("Gold");
        if ((kinds ?? KindTable.Shipped).OfTemplate(buildingName) is not { plural.Length: > 0 } kind) return null;
        return T("Build") + " " + amount.ToString(CultureInfo.InvariantCulture) + " " + T(amount == 1 ? kind.name : kind.plural);
    }

    /// <summary>Redraws the puzzle gallery (after a skipped puzzle was solved).</summary>
    public void RedrawGallery() => _levelGalleryManager2?.fillGallery();

    /// <summary>The restart controls of the play screen.</summary>
    public void RestartPlayLevel()
    {
        if (currentLevel == null && _GridBuilder?.currentLevelToLoad is { } playing) currentLevel = playing;
        restartLevelButton();
    }

    /// <summary>The "next" control of the win screen: the next puzzle of the set, or for a level started
    /// outside the gallery the level <see cref="NextPlayLevel"/> names (else the same one again).</summary>
    public void PlayNextLevel()
    {
        if (RunTakesNext()) return;
        if (currentLevel != null && currentPlayerPref.Length > 0)
        {
            NextPuzzle();
            return;
        }
        var level = currentLevel ?? _GridBuilder?.currentLevelToLoad;
        if (level == null) return;
        RunChallenceClick(NextPlayLevel?.Invoke(level) ?? level);
    }

    private static string T(string key) => new LocalisedString(key).value ?? "";
}
