using System.Globalization;
using Tilewright.Platform.Ui;
using Tilewright.Screens;

namespace Tilewright.Economy;

// Takes over the build menu the play screen built, and writes its names, models and costs from the templates.
public sealed partial class BuildManager
{
    /// <summary>Name key and model of each menu index when the scene gives no template.</summary>
    private static readonly (string nameKey, string visual)[] MenuEntries =
    {
        ("House", "house"), ("Energy Plant", "energy"), ("Farm", "farm"), ("Shop", "shop"), ("Office", "office"),
        ("Factory", "industrie"), ("Park", "park"), ("Appartment", "apartment"), ("Big Office", "big-office"),
        ("Hotel", "hotel"), ("WindPark", "windpark"), ("Forest", "forest"), ("SawMill", "sawmill"),
        ("TrainStation", "station"), ("TownHall", "townhall"), ("Park v2", "park-v2"),
    };

    private void TakeMenu(BuildMenuParts parts)
    {
        menuButtons.Clear();
        menuButtons.AddRange(parts.Buttons);
        if (parts.Made)
        {
            for (int i = 0; i < menuButtons.Count; i++)
            {
                int index = i;
                menuButtons[i].Clicked += () => buttonShopPress(index);
            }
            parts.RestartWarningButton.Clicked += () => _menu?.RestartPlayLevel();
        }
        homeIcon = Icon(0); EnergyIcon = Icon(1); FarmIcon = Icon(2); ShopIcon = Icon(3);
        OfficeIcon = Icon(4); IndustryIcon = Icon(5); ParkIcon = Icon(6); appartmentIcon = Icon(7);
        bigOfficeIcon = Icon(8); hotelIcon = Icon(9); windparkIcon = Icon(10); ForestIcon = Icon(11);
        SawMillIcon = Icon(12); TrainStationIcon = Icon(13); townHallIcon = Icon(14);

        currentBuildicon ??= parts.Chosen;
        NoMoreMoneyIcon ??= parts.NoMoney;
        NoMoreEnergyIcon ??= parts.NoEnergy;
        NoMoreFoodIcon ??= parts.NoFood;
        NoForestIcon ??= parts.NoForest;
        restartLevelWarning ??= parts.RestartWarning;

        PlayScreen.LayoutMenu(menuButtons);
        RefreshMenuTexts();
    }

    private UiImage Icon(int i) => menuButtons[i].Children.OfType<UiImage>().First();

    /// <summary>Name, model and cost of every button from the scene's templates (the park follows the building set).</summary>
    public void RefreshMenuTexts()
    {
        bool setB = _GridBuilder?.currentLevelToLoad?.buildingSet == "B";
        for (int i = 0; i < menuButtons.Count && i < MenuEntries.Length; i++)
        {
            int entry = i == 6 && setB ? 15 : i;
            var template = entry < Buildings.Count ? Buildings[entry] : null;
            var picture = "model:" + (template is { VisualKey.Length: > 0 } ? template.VisualKey : MenuEntries[entry].visual);
            var cost = RecordOf(template)?.buildingCost;
            PlayScreen.ShowMenuEntry(menuButtons[i], picture, MenuEntries[entry].nameKey, cost?.ToString(CultureInfo.InvariantCulture));
            // the second wind-park button, where the scene has one, reads like the first
            if (i == 10 && windparkIcon2?.Parent is UiButton second)
                PlayScreen.ShowMenuEntry(second, picture, MenuEntries[entry].nameKey, cost?.ToString(CultureInfo.InvariantCulture));
        }
        PlayScreen.LayoutMenu(menuButtons);
    }
}
