/*
 * Handles a press on a build-menu button. buttonShopPress stores the chosen building, its preview
 * and its tile record, then tests the choice with a row of Check calls against gold, energy, food,
 * houses and hotel profit. A failing Check plays the error sound and cancels the choice. The rail
 * and achievement tests count tiles on the grid.
 */
using Tilewright.Data;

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

        // Copied once, after HotelProfits has run, so the checks compare the same numbers even
        // when an earlier one has already cancelled the choice.
        float T = gm.TotalGoldCount, E = gm.currentEnergy, F = gm.currentFood, H = gm.currenthousesToBuild;
        float P = gm.currentHotelProfit;
        int h = gm.hotelCount, c = currentBuildingScript?.buildingCost ?? 0;
        int n = index;

        Check((n is 1 or 2 or 9 or 10) && T < c);
        Check(n == 5 && T < c - h);
        Check(n == 1 && T < c + h);
        // With energy, each hotel takes one off the 3 gold a park needs, so two hotels leave 1;
        // without energy the full 3 is needed.
        Check((n is 6 or 15) && (E > 0 ? T < 3 - h : T < 3));
        Check(E < 1 && n is not (1 or 6 or 10 or 11 or 15));
        Check(E < 2 && (n is 7 or 8 or 9 or 13 or 14));
        Check((n is 7 or 9 or 14) && F < 4);
        Check(n == 7 && H < 2);
        // A profit of -1 asks for 3 gold; from a profit of 2 upwards no gold is asked.
        Check(n == 9 && P < 2 && T < 2 - P);
        Check(n == 13 && !IsThereRails());
        Check(n == 0 && F < 2);

        if (n == 13)
        {
            // The pressed station is not on the grid yet, so three standing ones give 4.
            int s = 1 + countBuildingTypes(BuildingClass.TrainStation);
            if (s >= 4) Achievement("4Stations");
            if (s >= 8) Achievement("8Stations");
        }
    }

    private void Check(bool fails)
    {
        if (!fails) return;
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
