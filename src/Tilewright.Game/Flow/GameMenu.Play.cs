using System.Globalization;
using Tilewright.Level;
using Tilewright.Localisation;

namespace Tilewright.Flow;

// The controls of the play screen's end screens, and the goal line's words.
public sealed partial class GameMenu
{
    /// <summary>Picks the level that follows a won one outside the gallery (a level started on its own); null replays.</summary>
    public Func<levelScriptable, levelScriptable?>? NextPlayLevel;

    /// <summary>The goal line for a building, "Fill" or "Gold" goal; null for a name it does not know.</summary>
    public static string? GoalText(string buildingName, int amount)
    {
        if (buildingName == "Fill") return T("Build Everywhere");
        if (buildingName == "Gold") return T("Earn") + " " + amount.ToString(CultureInfo.InvariantCulture) + " " + T("Gold");
        (string plural, string singular)? nouns = buildingName switch
        {
            "House" => ("houses", "House"),
            "Shop" => ("shops", "Shop"),
            "Industrie" => ("factories", "Factory"),
            "Farm" => ("farms", "Farm"),
            "AppartmentBuilding" => ("Appartmentments", "Appartment"),
            "SawMill" => ("SawMills", "SawMill"),
            "Train Station" => ("Train Stations", "TrainStation"),
            "WindPark" => ("WindParks", "WindPark"),
            "Energy" => ("Energy Plants", "Energy Plant"),
            "Office" => ("offices", "Office"),
            "BigOffice" => ("BigOffices", "Big Office"),
            "Park" => ("Parks", "Park"),
            "Hotel" => ("Hotels", "Hotel"),
            "TownHall" => ("TownHalls", "TownHall"),
            "Forest" => ("Forests", "Forest"),
            _ => null,
        };
        if (nouns is not { } n) return null;
        return T("Build") + " " + amount.ToString(CultureInfo.InvariantCulture) + " " + T(amount == 1 ? n.singular : n.plural);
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
