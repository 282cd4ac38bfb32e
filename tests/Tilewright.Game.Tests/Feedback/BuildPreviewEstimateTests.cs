/*
 * Checks CubeSellection.EstimatePreview, which foretells what a building would change, without
 * starting a game. A Case describes one situation in a compact form; Inputs turns it into
 * PreviewInputs, and Tiles parses the neighbour and grid lists into loose CubeSellection objects.
 * The theory compares the five totals, and a separate fact checks which neighbours get an icon.
 * The unhappiness from lost power is handed in as a delegate, so these tests carry their own copy
 * of that rule.
 */
using System.Globalization;
using Tilewright.Tiles;

namespace Tilewright.Tests.Feedback;

public sealed class BuildPreviewEstimateTests
{
    /// <summary>One preview situation: the chosen building, its neighbours, the grid and the town's state.</summary>
    public sealed record Case
    {
        /// <summary>
        /// Both are needed: the house and the apartment share the class House, yet their previews
        /// cost 1 and 2 energy.
        /// </summary>
        public string Preview = "", Class = "";
        public float Cost, Resources, Basic;
        /// <summary>Comma-separated tiles: "Class", "Class:resources", "Class:resources:extraIncome"; "+" marks big, "*" polluted.</summary>
        public string Around = "", Grid = "";
        /// <summary>
        /// The default of 5 keeps the power rule out of a case: the largest use in the table is 2,
        /// which leaves 3, and houses turn unhappy only below 1.
        /// </summary>
        public float Energy = 5;
        public int Hotels, Shops, Townhalls, Penalty, HotelProfit, Houses;
        public float TrainUnhappy;
        /// <summary>
        /// The expected change in energy, food, gold, population and happiness, in that order. Gold
        /// includes the building's cost, so the wind park with Cost 4 expects -4.
        /// </summary>
        public (float E, float F, float G, float P, float H) Expect;
        /// <summary>
        /// Keeps the case's name in the test list short.
        /// </summary>
        public override string ToString() => Preview;
    }

    /// <summary>
    /// Two cases traced: the office on the last power takes energy from 1 to 0, so 2 houses turn
    /// unhappy and two shops of 3 stop paying, which gives gold -6 with the office's own 4 left
    /// out. The plant that restores power takes energy from -1 to 9, so the shop's 3 and the
    /// factory's 2 + 2 return, less the cost of 2, which gives gold 5.
    /// </summary>
    public static IEnumerable<object[]> Cases() => new (string, Case)[]
    {
        ("house beside a road and a shop", new Case { Preview = "House_Build", Class = "House", Around = "Trafic,Shop", Expect = (-1, -2, 0, 2, 0) }),
        ("house beside an office, a power plant, a track of 3 and the second park kind", new Case
        {
            Preview = "House_Build", Class = "House", Around = "Office,Energy,Train:3,Park v2", Expect = (-1, -2, 0, 2, -6),
        }),
        ("office beside a house, a power plant, a track of 2, a saw mill and a shop", new Case
        {
            Preview = "Office_Build", Class = "Office", Resources = 2, Around = "House,Energy,Train:2,SawMill,Shop", Expect = (-1, 0, 2, 0, -6),
        }),
        ("power plant beside a farm and a house", new Case
        {
            Preview = "Energy_Build", Class = "Energy", Cost = 2, Around = "Farm,House", Energy = 3, Hotels = 1, Expect = (10, -2, -3, 0, -4),
        }),
        ("farm beside a factory and a clean farm", new Case { Preview = "Farm_Build", Class = "Farm", Cost = 2, Around = "Industrie,Farm", Expect = (-1, 5, -2, 0, 0) }),
        ("farm beside a clean and a polluted farm", new Case { Preview = "Farm_Build", Class = "Farm", Cost = 2, Around = "Farm*,Farm", Expect = (-1, 9, -2, 0, 0) }),
        ("office that uses the last power, two shops of 3", new Case
        {
            Preview = "Office_Build", Class = "Office", Resources = 4, Energy = 1, Grid = "Shop:3,Shop:3", Houses = 2, Expect = (-1, 0, -6, 0, -2),
        }),
        ("house that uses the last power", new Case
        {
            Preview = "House_Build", Class = "House", Around = "Shop", Energy = 1, Grid = "Office:2", Houses = 3, Expect = (-1, -2, -2, 2, -3),
        }),
        ("power plant that brings the power back", new Case
        {
            Preview = "Energy_Build", Class = "Energy", Cost = 2, Energy = -1, Grid = "Shop:3,Industrie:2:2", Houses = 2, Expect = (10, 0, 5, 0, 0),
        }),
        ("shop with one town hall standing", new Case { Preview = "Shop_Build", Class = "Shop", Townhalls = 1, Expect = (-1, 0, 3, 0, -1) }),
        ("third shop beside a house and a power plant, one hotel", new Case
        {
            Preview = "Shop_Build", Class = "Shop", Shops = 2, Hotels = 1, Around = "House,Energy", Expect = (-1, 0, 2, 0, -1),
        }),
        ("town hall pays its own penalty, not the town-hall count", new Case
        {
            Preview = "Townhall_build", Class = "TownHall", Around = "Park,Energy", Townhalls = 1, Penalty = 3, Expect = (-2, -4, 0, 4, -3),
        }),
        ("saw mill rewards one forest and then the station", new Case
        {
            Preview = "SawMill_Build", Class = "SawMill", Around = "Forest,Forest,Train Station,House+", Expect = (-2, 0, 4, 0, -2),
        }),
        ("hotel takes the hotel profit", new Case
        {
            Preview = "Hotel_Build", Class = "Hotel", HotelProfit = 1, Around = "Park,SawMill", Expect = (-2, -4, -1, 4, -1),
        }),
        ("apartment beside a track, a road and a farm", new Case
        {
            Preview = "Apparment_build", Class = "House", Around = "Train:2,Trafic,Farm", Expect = (-2, -4, 0, 4, -5),
        }),
        ("factory beside a big house, a farm and a station, one hotel", new Case
        {
            Preview = "Industrie_Build", Class = "Industrie", Resources = 2, Around = "House+,Farm,Train Station", Hotels = 1, Expect = (-1, -2, 3, 0, -3),
        }),
        ("forest beside a big house, a saw mill and an office", new Case
        {
            Preview = "Forest_Build", Class = "Forest", Cost = 3, Basic = 1, Around = "House+,SawMill,Office", Expect = (0, 0, -1, 0, 4),
        }),
        ("station beside a factory and a house", new Case
        {
            Preview = "Station_Build", Class = "Train Station", Around = "Industrie,House", TrainUnhappy = 3, Expect = (-2, 0, 2, 0, -3),
        }),
        ("park beside a house, a shop and an office, one hotel", new Case
        {
            Preview = "Park_Build", Class = "Park", Cost = 3, Basic = 2, Around = "House,Shop,Office", Hotels = 1, Expect = (0, 0, -2, 0, 4),
        }),
        ("big office counts the power plant with the others", new Case
        {
            Preview = "Big office_build", Class = "Office", Resources = 4, Around = "House+,Energy,Train:1,Trafic", Expect = (-2, 0, 4, 0, -8),
        }),
        ("wind park", new Case { Preview = "WindPark_Build", Class = "WindPark", Cost = 4, Expect = (5, 0, -4, 0, 0) }),
        ("second park kind has no section of its own", new Case { Preview = "Parkv2_Build", Class = "Park v2", Cost = 3, Around = "House", Expect = (0, 0, 0, 0, 0) }),
    }.Select(c => new object[] { c.Item1, c.Item2 });

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_estimate_follows_the_rules_of_each_building(string situation, Case c)
    {
        var result = CubeSellection.EstimatePreview(Inputs(c));
        // Exact comparison suits these floats because the expected amounts are whole numbers. The
        // message prints both sets of five, so one failure shows which totals are off.
        Assert.True(c.Expect == (result.Energy, result.Food, result.Gold, result.Population, result.Happiness),
            $"{situation}: expected {c.Expect}, got {(result.Energy, result.Food, result.Gold, result.Population, result.Happiness)}");
    }

    [Fact]
    public void Icons_mark_the_neighbours_that_would_be_affected()
    {
        var plant = CubeSellection.EstimatePreview(Inputs(new Case { Preview = "Energy_Build", Class = "Energy", Around = "Farm,Trafic,House" }));
        // The road between the farm and the house gets no icon, and the icons keep the order of
        // the neighbours.
        Assert.Equal(new[] { ("Farm", 5), ("House", 2) }, plant.Icons.Select(i => (i.Tile.CubeClass, i.Icon)));

        var mill = CubeSellection.EstimatePreview(Inputs(new Case { Preview = "SawMill_Build", Class = "SawMill", Around = "Forest,Forest,Train Station" }));
        // Two forests but one forest icon: the mill rewards a single forest and then the station,
        // as in the table's saw mill case.
        Assert.Equal(new[] { ("Forest", 3), ("Train Station", 3) }, mill.Icons.Select(i => (i.Tile.CubeClass, i.Icon)));
    }

    /// <summary>
    /// The delegate adds the amount when negative is true and otherwise subtracts it. With energy 1
    /// and an amount of 1 to subtract, 0 is below 1 and the full Houses count comes back; with
    /// energy 5 the result is 0.
    /// </summary>
    private static PreviewInputs Inputs(Case c) => new()
    {
        PreviewName = c.Preview, ChosenClass = c.Class, ChosenCost = c.Cost, ChosenResources = c.Resources,
        ChosenBasicHappiness = c.Basic, Neighbours = Tiles(c.Around), Grid = Tiles(c.Grid), CurrentEnergy = c.Energy,
        HotelCount = c.Hotels, ShopsBuilt = c.Shops, TownhallCount = c.Townhalls, TownhallPenalty = c.Penalty,
        CurrentHotelProfit = c.HotelProfit, TrainUnhappiness = c.TrainUnhappy,
        // the economy's rule: every house turns unhappy when the energy after the change drops below 1
        EnergyUnhappiness = (amount, negative) => (negative ? c.Energy + amount : c.Energy - amount) < 1 ? c.Houses : 0,
    };

    /// <summary>
    /// Splits on commas without trimming, so no blank may follow a comma, while the one inside
    /// Train Station is kept. An empty text gives an empty list.
    /// </summary>
    private static List<CubeSellection> Tiles(string list) => list.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(s =>
    {
        // Industrie:2:2 gives resources 2 and extraIncome 2, while Shop:3 leaves extraIncome at 0.
        // A marker belongs to the name, before the first colon.
        var parts = s.Split(':');
        // Strips either marker, but the flags below look only at the last character, so one tile
        // can be big or polluted, not both.
        var name = parts[0].TrimEnd('+', '*');
        // The invariant culture makes a decimal point in the lists read the same on a machine set
        // to any language.
        return new CubeSellection
        {
            CubeClass = name, bigVersion = parts[0].EndsWith('+'), hasPolution = parts[0].EndsWith('*'),
            resources = parts.Length > 1 ? float.Parse(parts[1], CultureInfo.InvariantCulture) : 0,
            extraIncome = parts.Length > 2 ? float.Parse(parts[2], CultureInfo.InvariantCulture) : 0,
        };
    }).ToList();
}
