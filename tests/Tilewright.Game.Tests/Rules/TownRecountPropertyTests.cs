/*
 * Compares TownRecount with PlainRecount on towns made up by CsCheck. Town generates plain specs,
 * Build turns them into linked tiles, and both counts then run over the same tiles with the same
 * settings. The comparison runs once for each rule set, the second of which adds a kind of row to
 * the house table. Sharing the tiles works because neither count writes to them.
 */
using CsCheck;
using Tilewright.Data;
using Tilewright.Economy;
using Tilewright.Tiles;

namespace Tilewright.Tests.Rules;

/// <summary>
/// The recount agrees exactly with the plain one on random towns: any class (and names the rules do not
/// know), any tile state, and neighbour links in any order, repeated or pointing at the tile itself.
/// </summary>
public class TownRecountPropertyTests
{
    /// <summary>
    /// Neighbours holds indexes into the town's array, since tiles cannot refer to each other
    /// before they exist.
    /// </summary>
    private sealed record TileSpec(string Class, bool Big, int Resources, int Extra, int Basic, bool NoPower, bool NoFood,
        bool Polluted, int[] Neighbours);

    private static readonly string[] Names =
        GameRules.Shipped.Classes.Keys.Concat(new[] { BuildingClass.None, "Nowhere" }).Distinct().ToArray();

    /// <summary>
    /// The size is drawn first because it bounds the neighbour indexes: in a town of one, any link
    /// is 0, the tile itself.
    /// </summary>
    private static readonly Gen<TileSpec[]> Town =
        Gen.Int[1, 40].SelectMany(size => Gen.Select(Gen.OneOf<string>(Names), Gen.Bool, Gen.Int[-2, 6], Gen.Int[0, 4],
                Gen.Int[-3, 3], Gen.Bool, Gen.Bool, Gen.Bool)
            .SelectMany(t => Gen.Int[0, size - 1].Array[0, 5].Select(n => new TileSpec(t.Item1, t.Item2, t.Item3, t.Item4,
                t.Item5, t.Item6, t.Item7, t.Item8, n)))
            .Array[size]);

    /// <summary>
    /// BuildCounter is drawn without regard to the town and may be lower than its number of town
    /// halls. HotelProfit is not drawn, as the test fills it in from the tiles.
    /// </summary>
    private static readonly Gen<RecountSettings> Settings =
        Gen.Select(Gen.Int[0, 20], Gen.Int[0, 4], Gen.Int[0, 21], Gen.Int[0, 60], (houses, people, energy, builds) =>
            new RecountSettings { HousesToBuild = houses, PopulationOutput = people, EnergyOutput = energy, BuildCounter = builds });

    /// <summary>The shipped rules, and a house table with a row that matches every class but one (names it does not know too).</summary>
    public static TheoryData<string> RuleSets => new() { "shipped", "except row" };

    /// <summary>
    /// The new row stands behind the Energy row, and the first fitting row wins, so it answers for
    /// neighbours that no earlier row takes, houses excepted. The searched text must match the file
    /// exactly, or the set would equal the shipped one.
    /// </summary>
    private static GameRules Rules(string set) => set == "shipped"
        ? GameRules.Shipped
        : GameRules.FromText(Board.ShippedRulesText.Replace("{ \"of\": [\"Energy\"], \"amount\": -2 },",
            "{ \"of\": [\"Energy\"], \"amount\": -2 }, { \"of\": [\"House\"], \"except\": true, \"amount\": 0.5, \"scalesWithNeighbourBig\": true },"));

    private static List<CubeSellection> Build(TileSpec[] specs)
    {
        var tiles = specs.Select(s => new CubeSellection
        {
            CubeClass = s.Class, bigVersion = s.Big, resources = s.Resources, extraIncome = s.Extra, BasicHappyness = s.Basic,
            NoElectrisity = s.NoPower, NoFood = s.NoFood, hasPolution = s.Polluted,
        }).ToList();
        // Linking needs a second pass, because an index may point at a tile further on in the
        // list.
        for (int i = 0; i < specs.Length; i++) tiles[i].neigbors.AddRange(specs[i].Neighbours.Select(n => tiles[n]));
        return tiles;
    }

    [Theory]
    [MemberData(nameof(RuleSets))]
    public void The_recount_agrees_with_the_plain_count(string ruleSet)
    {
        var rules = Rules(ruleSet);
        Gen.Select(Town, Settings).Sample((specs, settings) =>
        {
            var tiles = Build(specs);
            int hotel = TownRecount.HotelProfit(tiles, rules);
            Assert.Equal(PlainRecount.HotelProfit(tiles, rules), hotel);

            var fast = TownRecount.Count(tiles, settings with { HotelProfit = hotel }, rules);
            var plain = PlainRecount.Count(tiles, settings with { HotelProfit = hotel }, rules);
            // The floats are compared without a tolerance, so a fast count that rounds differently
            // fails too.
            Assert.Equal((plain.Food, plain.Energy, plain.Population, plain.ExtraGold, plain.Happiness, plain.HousesToBuild, plain.TownhallCount),
                (fast.Food, fast.Energy, fast.Population, fast.ExtraGold, fast.Happiness, fast.HousesToBuild, fast.TownhallCount));
            Assert.Equal(plain.Tiles, fast.Tiles);
        }, iter: 2000);
    }
}
