using Tilewright.Data;
using Tilewright.Tiles;

namespace Tilewright.Economy;

/// <summary>The town's totals recounted from the tiles by the rules. Changes nothing; the economy applies the result.</summary>
public static class TownRecount
{
    public static RecountResult Count(IReadOnlyList<CubeSellection> tiles, RecountSettings settings, GameRules rules)
    {
        var table = rules.Recount;
        float food = 0, energy = 0, population = 0, gold = 0, happiness = 0, houses = settings.HousesToBuild;
        int townhalls = 0;
        // farms are valued in grid order, and a farm sees the pollution marks of the farms valued before it
        Dictionary<CubeSellection, bool>? polluted = null;
        bool IsPolluted(CubeSellection t) => polluted!.TryGetValue(t, out var p) ? p : t.hasPolution;

        var found = new TileRecount[tiles.Count];
        for (int i = 0; i < tiles.Count; i++)
        {
            var t = tiles[i];
            int id = table.IdOf(t.CubeClass);
            var happy = HappinessRules.Of(id, t.bigVersion, t.BasicHappyness, t.NoElectrisity, t.NoFood, t.neigbors, table);
            happiness += happy.Total;
            FarmValue? farm = null;
            if (id == table.Farm)
            {
                polluted ??= new Dictionary<CubeSellection, bool>(ReferenceEqualityComparer.Instance);
                var v = FarmRules.Of(IsPolluted(t), t.neigbors, IsPolluted, rules);
                polluted[t] = v.HasPollution;
                food += v.Farming;
                farm = v;
            }
            if (id == table.TownHall) townhalls++;

            var c = table.Class(id);
            houses -= c.HouseSlots * c.Times(t.bigVersion);
            population += c.People(t.bigVersion, settings.PopulationOutput);
            if (!t.NoElectrisity) gold += IncomeRules.Of(t, c, settings.HotelProfit);
            energy += c.EnergyChange(t.bigVersion, settings.EnergyOutput);
            found[i] = new TileRecount(happy, farm);
        }

        happiness -= TownhallPenalty(townhalls, settings.BuildCounter);
        return new RecountResult(food, energy, population, gold, happiness, houses, townhalls, found);
    }

    /// <summary>Every town hall charges one happiness for each building that is not a town hall.</summary>
    public static int TownhallPenalty(int townhalls, int buildCounter) => (buildCounter - townhalls) * townhalls;

    /// <summary>A hotel lives from the shops and parks and suffers from power plants and factories.</summary>
    public static int HotelProfit(IReadOnlyList<CubeSellection> tiles, GameRules rules)
    {
        var table = rules.Recount;
        int profit = rules.HotelProfitBase;
        for (int i = 0; i < tiles.Count; i++) profit += table.Class(table.IdOf(tiles[i].CubeClass)).HotelProfit;
        return profit;
    }
}
