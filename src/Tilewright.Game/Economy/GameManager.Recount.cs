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
        NoPower(currentEnergy <= 0);
        CheckFoodSuply();
        UpdateUI();
        _WinCondisions?.checkWincondision();
        _buildManager?.updateBuildMenu();
    }

    public void HotelProfits()
    {
        int plus = 0, minus = 0;
        foreach (var t in Grid)
        {
            if (t.CubeClass is "Shop" or "Park") plus++;
            else if (t.CubeClass is "Energy" or "Industrie") minus++;
        }
        currentHotelProfit = plus - minus - 3;
    }

    public void CheckCurrentStatus()
    {
        currentFood = 0;
        currentEnergy = 0;
        currentPopulation = 0;
        extraGold = 0;
        currentHappyness = 0;
        currenthousesToBuild = housesToBuild;

        foreach (var t in Grid)
        {
            currentHappyness += t.checkBuildingsHappyness();
            switch (t.CubeClass)
            {
                case "Farm":
                    t.GetFarmVallue();
                    currentFood += t.farming;
                    if (t.connectedFarm && !t.hasPolution) ShowTileWarning(t, connectingFarmSign, Rgba.Green);
                    if (t.hasPolution || t.farming < 0)
                    {
                        ShowTileWarning(t, polutionSign, Rgba.White);
                        t.hasPolution = true;
                    }
                    break;
                case "House":
                    currenthousesToBuild -= t.bigVersion ? 2 : 1;
                    currentPopulation += t.bigVersion ? populationOutput * 2 : populationOutput;
                    break;
                case "Hotel":
                    currentPopulation += 4;
                    break;
            }

            if (!t.NoElectrisity)
            {
                switch (t.CubeClass)
                {
                    case "Shop" or "Office": extraGold += t.resources; break;
                    case "Industrie" or "SawMill": extraGold += t.resources + t.extraIncome; break;
                    case "Hotel": extraGold += currentHotelProfit; break;
                }
            }

            switch (t.CubeClass)
            {
                case "Industrie" or "Office" or "Shop" or "House" or "Farm" or "Harbor":
                    currentEnergy -= t.bigVersion ? 2 : 1;
                    break;
                case "Hotel" or "Train Station" or "SawMill" or "TownHall":
                    currentEnergy -= 2;
                    break;
                case "Energy":
                    currentEnergy += energyOutput;
                    break;
                case "WindPark":
                    currentEnergy += energyOutput / 2;
                    break;
            }
        }

        currentHappyness -= TownHallBuildEffect();
        TotalGoldCount = extraGold + currentGoldAmount;

        if (TotalGoldCount >= 30) Achievement("Money1");
        if (TotalGoldCount >= 60) Achievement("Money2");
        if (TotalGoldCount >= 100) Achievement("Money3");
        if (currentHappyness >= 35) Achievement("Happy1");
        if (currentHappyness >= 50) Achievement("Happy2");
        if (currentHappyness <= -20) Achievement("UnHappy1");
        if (currentHappyness <= -50) Achievement("UnHappy2");
    }

    public int TownHallBuildEffect()
    {
        townhallCount = CountClass("TownHall");
        return (BuildCounter - townhallCount) * townhallCount;
    }

    public int townhallHoverBuildEffect() => BuildCounter - CountClass("TownHall");

    public void hotelCountCounter() => hotelCount = CountClass("Hotel");

    public void NoPower(bool yes)
    {
        foreach (var t in Grid)
        {
            if (yes)
            {
                // parks of either kind use no power, so they never show the power warning
                if (t.CubeClass is "" or "Trafic" or "Energy" or "WindPark" or "Train" or "TrainStraight" or "Park" or "Park v2" or "Forest") continue;
                t.EnergyWarmingIcon = true;
                t.NoElectrisity = true;
            }
            else
            {
                if (t.CubeClass is "" or "Trafic" or "Train" or "TrainStraight") continue;
                t.EnergyWarmingIcon = false;
                t.NoElectrisity = false;
            }
        }
    }

    public void CheckFoodSuply()
    {
        currentFood -= foodConsumption * currentPopulation;
        bool hungry = currentFood < 0;
        foreach (var t in Grid)
        {
            if (t.CubeClass is not ("House" or "Hotel" or "TownHall")) continue;
            if (hungry) ShowTileWarning(t, HongerSign, HungerColour);
            else t.warningIcon = false;
            t.NoFood = hungry;
        }
    }

    /// <summary>Calls the click reset of every tile (a first tap clears the others' previews).</summary>
    public void PhoneClickReset()
    {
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
        t.warningIconPicture = picture;
        t.warningIconColour = colour;
    }
}
