/*
 * Recounts a board's food, energy, population, gold, happiness and houses by looking each class up
 * by name. Count makes one pass over the tiles, calling Happiness for each and Farm for farms,
 * then applies the town hall deduction to the total. Pollution found on the way is kept in a local
 * dictionary and the tiles are not written to, so the same board can be given to another recount
 * afterwards.
 */
using Tilewright.Data;
using Tilewright.Economy;
using Tilewright.Tiles;

namespace Tilewright.Tests.Rules;

/// <summary>
/// The recount written plainly, straight from the rule tables by name (as the game counted before its
/// tables were compiled to class numbers): the reference the fast recount must agree with.
/// </summary>
internal static class PlainRecount
{
    public static RecountResult Count(IReadOnlyList<CubeSellection> tiles, RecountSettings settings, GameRules rules)
    {
        float food = 0, energy = 0, population = 0, gold = 0, happiness = 0, houses = settings.HousesToBuild;
        int townhalls = 0;
        // Holds the pollution of farms already counted, keyed by object identity. A later farm
        // sees these new values while tiles not yet reached still answer with their stored flag,
        // so the order of the tiles affects the result.
        var polluted = new Dictionary<CubeSellection, bool>(ReferenceEqualityComparer.Instance);
        bool IsPolluted(CubeSellection t) => polluted.TryGetValue(t, out var p) ? p : t.hasPolution;

        var found = new List<TileRecount>();
        foreach (var t in tiles)
        {
            var happy = Happiness(t, rules);
            happiness += happy.Total;
            FarmValue? farm = null;
            if (t.CubeClass == BuildingClass.Farm)
            {
                var v = Farm(IsPolluted(t), t.neigbors, IsPolluted, rules);
                polluted[t] = v.HasPollution;
                food += v.Farming;
                farm = v;
            }
            if (t.CubeClass == BuildingClass.TownHall) townhalls++;

            var c = rules.Class(t.CubeClass);
            // Starts from HousesToBuild and counts down, so houses is what remains to be built.
            houses -= c.HouseSlots * c.Times(t.bigVersion);
            population += c.People(t.bigVersion, settings.PopulationOutput);
            // A tile without power earns no gold, but its people, houses and energy still count.
            if (!t.NoElectrisity)
                gold += c.Income switch
                {
                    IncomeKind.Resources => t.resources,
                    IncomeKind.ResourcesAndExtra => t.resources + t.extraIncome,
                    IncomeKind.HotelProfit => settings.HotelProfit,
                    _ => 0,
                };
            energy += c.EnergyChange(t.bigVersion, settings.EnergyOutput);
            found.Add(new TileRecount(happy, farm));
        }

        // With a BuildCounter of 10 and 2 town halls, (10 - 2) * 2 = 16 is taken off.
        happiness -= (settings.BuildCounter - townhalls) * townhalls;
        return new RecountResult(food, energy, population, gold, happiness, houses, townhalls, found);
    }

    public static int HotelProfit(IReadOnlyList<CubeSellection> tiles, GameRules rules) =>
        rules.HotelProfitBase + tiles.Sum(t => rules.Class(t.CubeClass).HotelProfit);

    private static HappinessResult Happiness(CubeSellection t, GameRules rules)
    {
        // A class without a happiness rule keeps its base value and ignores its neighbours, hunger
        // and power.
        if (!rules.Happiness.TryGetValue(t.CubeClass, out var rule)) return new HappinessResult(0, t.BasicHappyness);
        float happy = 0, basic = rule.ResetsBase ? 0 : t.BasicHappyness;
        foreach (var n in t.neigbors)
        {
            if (t.NoFood && rule.NoFoodPerNeighbour) happy += rule.Hunger(t.bigVersion);
            // Only the first matching row counts, so row order matters. A plain row matches the
            // classes it lists; one with Except matches all the classes it does not list.
            var row = rule.Neighbours.FirstOrDefault(r => r.Classes.Contains(n.CubeClass) != r.Except);
            if (row is null) continue;
            float v = row.Value(t.bigVersion, n.bigVersion, n.resources);
            if (row.OnBase) basic += v;
            else happy += v;
        }
        if (t.NoElectrisity) happy += rule.NoPower;
        if (t.NoFood && !rule.NoFoodPerNeighbour) happy += rule.Hunger(t.bigVersion);
        return new HappinessResult(happy, basic);
    }

    private static FarmValue Farm(bool hasPolution, List<CubeSellection> neighbours, Func<CubeSellection, bool> isPolluted, GameRules rules)
    {
        float farming = FarmRules.Food;
        bool polluted = false, bonus = false;
        foreach (var n in neighbours)
        {
            if (rules.Polluters.Contains(n.CubeClass))
            {
                hasPolution = true;
                polluted = true;
            }
            // A clean farm neighbour always adds its bonus. A polluted one adds it only while this
            // farm is clean and has no bonus yet: a clean farm beside two polluted farms gets
            // JoinedFarm once. Pollution from an earlier neighbour counts here, so neighbour order
            // matters.
            if (n.CubeClass == BuildingClass.Farm && !(isPolluted(n) && (hasPolution || bonus)))
            {
                farming += FarmRules.JoinedFarm;
                bonus = true;
            }
        }
        // A polluter next door replaces the whole sum, bonuses included; pollution that was only
        // carried in leaves the sum standing.
        return new FarmValue(polluted ? FarmRules.PollutedFood : farming, hasPolution);
    }
}
