using Tilewright.Data;
using Tilewright.Tiles;
using Tilewright.Platform;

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

        // one error sound for each thing that is short
        var (count, first) = FailedChecks(currentBuilding, gm);
        for (int failed = count; failed > 0; failed--)
        {
            cantBuildSoundsFx();
            CancelCurentBuilding();
        }
        // the card alone turning red says nothing of why: the first reason stands over it
        if (first is { } why && index < MenuButtons.Count && MenuButtons[index].IsShown) RefusalSign.Above(Scene, MenuButtons[index], why);

        if (currentBuildingScript?.CubeClass == BuildingClass.TrainStation)
        {
            int s = 1 + countBuildingTypes(BuildingClass.TrainStation);
            if (s >= 4) Achievement("4Stations");
            if (s >= 8) Achievement("8Stations");
        }
    }

    /// <summary>How many of the press's checks the building fails (what its kind needs of the town now, and its kind's
    /// own formula), and the reason of the first that fails (a text key and the amount it names).</summary>
    private (int count, (string key, int amount)? first) FailedChecks(Template building, GameManager gm)
    {
        if (gm.Kinds.OfTemplate(building.Name) is not { } kind) return (0, null);
        float T = gm.TotalGoldCount, E = gm.currentEnergy, F = gm.currentFood, H = gm.currenthousesToBuild;
        float P = gm.currentHotelProfit;
        int h = gm.hotelCount, c = RecordOf(building)?.buildingCost ?? 0;
        const string gold = "Not Enough Gold", energy = "Needs Energy Amount";
        (bool failed, string key, int amount)[] checks =
        [
            (kind.checksGold && T < c, gold, 0),
            (kind.rule == "factory" && T < c - h, gold, 0),
            (kind.rule == "energyPlant" && T < c + h, gold, 0),
            (kind.rule == "park" && (E > 0 ? T < 3 - h : T < 3), gold, 0),
            (kind.energy > 0 && E < 1, energy, 1),
            (kind.energy > 1 && E < kind.energy, energy, (int)MathF.Ceiling(kind.energy)),
            (kind.food > 0 && F < kind.food, "Not Enough Food", 0),
            (kind.houses > 0 && H < kind.houses, "No Houses Left", 0),
            (kind.rule == "hotel" && P < 2 && T < 2 - P, gold, 0),
            (kind.rails && !IsThereRails(), "Needs Straight Track", 0),
        ];
        var first = checks.FirstOrDefault(x => x.failed);
        return (checks.Count(x => x.failed), first.failed ? (first.key, first.amount) : null);
    }

    private string BuildingSet => _GridBuilder?.currentLevelToLoad?.buildingSet ?? "A";

    public int countBuildingTypes(string cubeClass)
    {
        int n = 0;
        foreach (var t in Grid) if (t.CubeClass == cubeClass) n++;
        return n;
    }

    public bool isThereAForest() => countBuildingTypes(BuildingClass.Forest) > 0;

    private bool HasRails() => Grid.Any(t => t.CubeClass is BuildingClass.Train or BuildingClass.TrainStraight);

    public bool IsThereRails()
    {
        bool rails = HasRails();
        if (!rails && TrainStationIcon != null) TrainStationIcon.Colour = Red;
        return rails;
    }
}
