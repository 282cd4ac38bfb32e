/*
 * Rebuilds the town's totals from the grid and writes the findings back to the tiles. updateStatus
 * runs the whole chain: hotel profit feeds the count, the count sets the shared totals, and the
 * power and food checks turn those totals into tile flags. The resource bar, win check and build
 * menu are refreshed last, so they see the finished numbers. The warning flags set here are what
 * SyncTileMarkers later draws over the board.
 */
using Tilewright.Data;
using Tilewright.Platform.Ui;
using Tilewright.Tiles;

namespace Tilewright.Economy;

// The full recount and the steps that follow it.
public sealed partial class GameManager
{
    /// <summary>Full recount and refresh; the order matters (power failure is judged on the new totals).</summary>
    public void updateStatus()
    {
        Link();
        HotelProfits();
        CheckCurrentStatus();
        // Zero energy already counts as a power failure, so a town needs a positive balance.
        NoPower(currentEnergy <= 0);
        CheckFoodSuply();
        UpdateUI();
        _WinCondisions?.checkWincondision();
        _buildManager?.updateBuildMenu();
    }

    public void HotelProfits() => currentHotelProfit = TownRecount.HotelProfit(Grid, Rules);

    public void CheckCurrentStatus()
    {
        var r = TownRecount.Count(Grid, new RecountSettings
        {
            HousesToBuild = housesToBuild, PopulationOutput = populationOutput, EnergyOutput = energyOutput,
            HotelProfit = currentHotelProfit, BuildCounter = BuildCounter,
        }, Rules);
        // Results pair with tiles by position, so the grid must keep its order between the count
        // and this loop.
        for (int i = 0; i < r.Tiles.Count; i++) Apply(Grid[i], r.Tiles[i]);

        currentFood = r.Food;
        currentEnergy = r.Energy;
        currentPopulation = r.Population;
        extraGold = r.ExtraGold;
        currentHappyness = r.Happiness;
        currenthousesToBuild = r.HousesToBuild;
        townhallCount = r.TownhallCount;
        // Earnings are recounted while cash persists: 12 earned and 5 in cash show as 17.
        TotalGoldCount = extraGold + currentGoldAmount;

        // Thresholds are tested independently on each recount, so 60 gold requests both Money1 and
        // Money2.
        if (TotalGoldCount >= 30) Achievement("Money1");
        if (TotalGoldCount >= 60) Achievement("Money2");
        if (TotalGoldCount >= 100) Achievement("Money3");
        if (currentHappyness >= 35) Achievement("Happy1");
        if (currentHappyness >= 50) Achievement("Happy2");
        if (currentHappyness <= -20) Achievement("UnHappy1");
        if (currentHappyness <= -50) Achievement("UnHappy2");
    }

    /// <summary>Writes what the recount found back into the tile and marks its farm signs.</summary>
    private void Apply(CubeSellection t, TileRecount found)
    {
        t.happyness = found.Happiness.Neighbours;
        t.BasicHappyness = found.Happiness.BasicHappyness;
        // Without a farm result the tile keeps its earlier farming, pollution and resource values.
        if (found.Farm is not { } farm) return;
        t.farming = farm.Farming;
        t.hasPolution = farm.HasPollution;
        t.resources = farm.Farming;
        if (t.connectedFarm && !t.hasPolution) ShowTileWarning(t, connectingFarmSign, Rgba.Green);
        if (t.hasPolution || t.farming < 0)
        {
            // Runs after the connection sign so that pollution replaces it; farming of -1 marks
            // the tile polluted even if the count did not.
            ShowTileWarning(t, polutionSign, Rgba.White);
            t.hasPolution = true;
        }
    }

    public int TownHallBuildEffect()
    {
        townhallCount = CountClass(BuildingClass.TownHall);
        return TownRecount.TownhallPenalty(townhallCount, BuildCounter);
    }

    /// <summary>
    /// With 7 builds and 2 town halls this gives 5, and the stored townhallCount stays untouched.
    /// </summary>
    public int townhallHoverBuildEffect() => BuildCounter - CountClass(BuildingClass.TownHall);

    public void hotelCountCounter() => hotelCount = CountClass(BuildingClass.Hotel);

    public void NoPower(bool yes)
    {
        foreach (var t in Grid)
        {
            if (yes)
            {
                // parks of either kind use no power, so they never show the power warning
                if (Rules.PowerFree.Contains(t.CubeClass)) continue;
                t.EnergyWarmingIcon = true;
                t.NoElectrisity = true;
            }
            else
            {
                // These classes are skipped when power returns, so their flags stay as they were.
                if (Rules.Unwired.Contains(t.CubeClass)) continue;
                t.EnergyWarmingIcon = false;
                t.NoElectrisity = false;
            }
        }
    }

    public void CheckFoodSuply()
    {
        // Subtracts in place, so call it once per recount; 3 food minus a consumption of 4 leaves
        // -1 and hunger, while exactly 0 does not.
        currentFood -= foodConsumption * currentPopulation;
        bool hungry = currentFood < 0;
        foreach (var t in Grid)
        {
            if (!Rules.Eaters.Contains(t.CubeClass)) continue;
            if (hungry) ShowTileWarning(t, HongerSign, HungerColour);
            else t.warningIcon = false;
            t.NoFood = hungry;
        }
    }

    /// <summary>Calls the click reset of every tile (a first tap clears the others' previews).</summary>
    public void PhoneClickReset()
    {
        // Loops over a copy, so a reset that changes the grid cannot break the enumeration.
        foreach (var t in Grid.ToArray()) t.resetClick();
    }

    /// <summary>Hunger reads warmer than the white pollution sign.</summary>
    public static readonly Rgba HungerColour = new(255, 160, 70);

    private int BuildCounter => _buildManager?.BuildCounter ?? 0;

    private int CountClass(string cubeClass)
    {
        int n = 0;
        foreach (var t in Grid) if (t.CubeClass == cubeClass) n++;
        return n;
    }

    private static void ShowTileWarning(CubeSellection t, string picture, Rgba colour)
    {
        t.warningIcon = true;
        t.WarningIconPicture = picture;
        t.WarningIconColour = colour;
    }
}
