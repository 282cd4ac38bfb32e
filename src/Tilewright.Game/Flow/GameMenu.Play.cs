using System.Globalization;
using Tilewright.Economy;
using Tilewright.Level;
using Tilewright.Localisation;

namespace Tilewright.Flow;

// The play screen's goal line and the restart/next controls of the end screens, until the menu flow lands.
public sealed partial class GameMenu
{
    private string _shownGoalName = "";
    private int _shownGoalAmount = -1;

    /// <summary>Picks the level that follows a won one (set by whoever starts play); null replays.</summary>
    public Func<levelScriptable, levelScriptable?>? NextPlayLevel;

    public override void Update(float dt)
    {
        if (levelGoal == null) return;
        if (LastGoalName == _shownGoalName && LastGoalAmount == _shownGoalAmount) return;
        _shownGoalName = LastGoalName;
        _shownGoalAmount = LastGoalAmount;
        var text = GoalText(LastGoalName, LastGoalAmount);
        if (text != null) levelGoal.Text = text;
    }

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

    /// <summary>The remaining-gold goal ("Get 12.5 gold or more"); not localised.</summary>
    public void moneyGoldUpdaten(float amount)
    {
        if (levelGoal != null) levelGoal.Text = "Get " + amount.ToString("G7", CultureInfo.InvariantCulture) + " gold or more";
    }

    /// <summary>Redraws the puzzle gallery once the gallery exists.</summary>
    public void RedrawGallery() { }

    /// <summary>Takes the level's objects away and builds the same level again.</summary>
    public void RestartPlayLevel()
    {
        var grid = GridBuilder.instance;
        if (grid?.currentLevelToLoad == null) return;
        StartPlayLevel(grid.currentLevelToLoad);
    }

    /// <summary>After a win: the next level when one is known, else the same level again.</summary>
    public void PlayNextLevel()
    {
        var grid = GridBuilder.instance;
        if (grid?.currentLevelToLoad == null) return;
        StartPlayLevel(NextPlayLevel?.Invoke(grid.currentLevelToLoad) ?? grid.currentLevelToLoad);
    }

    private void StartPlayLevel(levelScriptable level)
    {
        var grid = GridBuilder.instance;
        BuildManager.instance?.CancelCurentBuilding();
        if (grid.LevelHolder != null)
        {
            foreach (var child in grid.LevelHolder.Children.ToList())
            {
                child.GetComponent<Tiles.CubeSellection>()?.resetClick();
                Scene.Destroy(child);
            }
        }
        Scene.FindComponent<WinCondisions>()?.restartPuzzle();
        _shownGoalAmount = -1;
        grid.StartNewLevel(level);
    }

    private static string T(string key) => new LocalisedString(key).value;
}
