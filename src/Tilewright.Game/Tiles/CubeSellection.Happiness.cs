namespace Tilewright.Tiles;

// Happiness a tile gets from its neighbours, recomputed from scratch at every recount.
public sealed partial class CubeSellection
{
    public float checkBuildingsHappyness()
    {
        happyness = 0;
        switch (CubeClass)
        {
            case "House": HomeOrOfficeHappiness(isHouse: true); break;
            case "Office": HomeOrOfficeHappiness(isHouse: false); break;
            case "Shop": ShopHappiness(); break;
            case "Hotel": HotelHappiness(); break;
            case "SawMill": SawMillHappiness(); break;
            case "TownHall": TownHallHappiness(); break;
        }
        return happyness + BasicHappyness;
    }

    private float BigOr(float small) => bigVersion ? 2 * small : small;

    // Houses and offices share their nuisances (industry, power, roads, trains); only people at home
    // care for shops, green and offices next door, and go without power or food.
    private void HomeOrOfficeHappiness(bool isHouse)
    {
        BasicHappyness = 0;
        int roads = 0;
        foreach (var n in neigbors)
        {
            switch (n.CubeClass)
            {
                case "Shop" or "Park" or "Park v2" or "Farm" or "Forest": if (isHouse) happyness += 1; break;
                case "Office": if (isHouse) happyness -= BigOr(1); break;
                case "Industrie" or "Harbor" or "Construction" or "SawMill": happyness -= BigOr(1); break;
                case "Energy": happyness -= 2; break;
                case "Trafic": roads++; break;
                default:
                    if (BuildingClasses.IsTrain(n.CubeClass)) happyness -= BigOr(n.resources);
                    break;
            }
        }
        if (roads > 0) BasicHappyness -= BigOr(roads);
        if (!isHouse) return;
        if (NoElectrisity) happyness -= 1;
        if (NoFood) happyness -= BigOr(1);
    }

    private void ShopHappiness()
    {
        foreach (var n in neigbors)
        {
            switch (n.CubeClass)
            {
                case "Industrie" or "Harbor" or "Construction" or "SawMill": happyness -= 1; break;
                case "Energy": happyness -= 2; break;
                case "Park" or "Forest": happyness += 1; break;
            }
        }
    }

    private void HotelHappiness()
    {
        foreach (var n in neigbors)
        {
            switch (n.CubeClass)
            {
                case "Industrie" or "Harbor" or "Construction" or "Energy" or "SawMill": happyness -= 2; break;
                case "Park" or "Forest": happyness += 1; break;
            }
            // guests go hungry once for every neighbour
            if (NoFood) happyness -= BigOr(1);
        }
    }

    private void SawMillHappiness()
    {
        foreach (var n in neigbors)
            if (n.CubeClass is "Energy" or "Industrie") happyness -= 2;
    }

    private void TownHallHappiness()
    {
        BasicHappyness = 0;
        foreach (var n in neigbors)
        {
            switch (n.CubeClass)
            {
                case "Park" or "Forest": happyness += 1; break;
                case "Industrie" or "Energy" or "Harbor" or "Construction" or "SawMill": happyness -= 1; break;
            }
        }
        if (NoElectrisity) happyness -= 1;
        if (NoFood) happyness -= BigOr(1);
    }
}
