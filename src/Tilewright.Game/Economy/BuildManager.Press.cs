using Tilewright.Data;
using Tilewright.Tiles;

namespace Tilewright.Economy;

// A press in the build menu: choose, then refuse at once what cannot be afforded.
public sealed partial class BuildManager
{
    public void buttonShopPress(int index)
    {
        if (index < 0 || index >= Buildings.Count) return;
        var gm = _gameManager ?? GameManager.instance;
        HideWarnings();
        gm.HotelProfits();

        currentBuilding = index == 6 && BuildingSet == "B" && Buildings.Count > 15 ? Buildings[15] : Buildings[index];
        currentObjectToBuild = index < allBuildOptions.Count ? allBuildOptions[index] : null;
        currentBuildingScript = RecordOf(currentBuilding);
        if (currentBuildicon != null) currentBuildicon.Shown = true;
        ShowChosen(index);

        float T = gm.TotalGoldCount, E = gm.currentEnergy, F = gm.currentFood, H = gm.currenthousesToBuild;
        float P = gm.currentHotelProfit;
        int h = gm.hotelCount, c = currentBuildingScript?.buildingCost ?? 0;
        int n = index;

        _refusal = null;
        Check((n is 1 or 2 or 9 or 10) && T < c, "Not Enough Gold");
        Check(n == 5 && T < c - h, "Not Enough Gold");
        Check(n == 1 && T < c + h, "Not Enough Gold");
        Check((n is 6 or 15) && (E > 0 ? T < 3 - h : T < 3), "Not Enough Gold");
        Check(E < 1 && n is not (1 or 6 or 10 or 11 or 15), "Needs Energy Amount", 1);
        Check(E < 2 && (n is 7 or 8 or 9 or 13 or 14), "Needs Energy Amount", 2);
        Check((n is 7 or 9 or 14) && F < 4, "Not Enough Food");
        Check(n == 7 && H < 2, "No Houses Left");
        Check(n == 9 && P < 2 && T < 2 - P, "Not Enough Gold");
        Check(n == 13 && !IsThereRails(), "Needs Straight Track");
        Check(n == 0 && F < 2, "Not Enough Food");
        // the card alone turning red says nothing of why: the first reason stands over it
        if (_refusal is { } why && index < menuButtons.Count && menuButtons[index].IsShown) RefusalSign.Above(Scene, menuButtons[index], why);

        if (n == 13)
        {
            int s = 1 + countBuildingTypes(BuildingClass.TrainStation);
            if (s >= 4) Achievement("4Stations");
            if (s >= 8) Achievement("8Stations");
        }
    }

    /// <summary>The reason the last press was refused, in a few words, or null.</summary>
    private (string key, int amount)? _refusal;

    private void Check(bool fails, string reasonKey, int amount = 0)
    {
        if (!fails) return;
        _refusal ??= (reasonKey, amount);
        cantBuildSoundsFx();
        CancelCurentBuilding();
    }

    private string BuildingSet => _GridBuilder?.currentLevelToLoad?.buildingSet ?? "A";

    public int countBuildingTypes(string cubeClass)
    {
        int n = 0;
        foreach (var t in Grid) if (t.CubeClass == cubeClass) n++;
        return n;
    }

    public bool isThereAForest() => countBuildingTypes(BuildingClass.Forest) > 0;

    public bool IsThereRails()
    {
        bool rails = Grid.Any(t => t.CubeClass is BuildingClass.Train or BuildingClass.TrainStraight);
        if (!rails && TrainStationIcon != null) TrainStationIcon.Colour = Red;
        return rails;
    }
}
