/*
 * Checks the happiness rules as a table: each row gives a tile's class, size, neighbours and
 * shortages, and the two values expected afterwards. Neighbours.Around builds the tile without a
 * scene or a grid, so checkBuildingsHappyness depends only on the fields set here.
 */
namespace Tilewright.Tests.Tiles;

public class HappinessTests
{
    // Every tile starts with a template base of 7, so the rows show which classes reset it.
    [Theory]
    [InlineData("House", false, "Trafic, Trafic, Shop", false, false, 1, -2)]
    [InlineData("House", true, "Trafic, Trafic, Shop", false, false, 1, -4)]
    [InlineData("House", false, "Train:4", false, false, -4, 0)]
    [InlineData("House", true, "Train:4", false, false, -8, 0)]
    [InlineData("House", false, "Industrie, Energy, Park v2, Forest", false, false, -1, 0)]
    [InlineData("House", true, "Office, Harbor, Farm", false, false, -3, 0)]
    [InlineData("House", false, "-", true, true, -2, 0)]
    [InlineData("House", true, "-", false, true, -2, 0)]
    [InlineData("Hotel", false, "-, -, -, -", false, true, -4, 7)]
    [InlineData("Hotel", true, "-, -, -, -", false, true, -8, 7)]
    [InlineData("Hotel", false, "Industrie, Park, Forest, SawMill", true, false, -2, 7)]
    [InlineData("Office", true, "Trafic, Train Station:2, Energy", false, false, -6, -2)]
    [InlineData("Office", false, "House, Shop, Construction", false, false, -1, 0)]
    [InlineData("Office", false, "Park, Forest", true, true, 0, 0)]
    [InlineData("Shop", false, "Energy, Park, SawMill, Park v2", false, false, -2, 7)]
    [InlineData("SawMill", false, "Energy, Industrie, House", false, false, -4, 7)]
    [InlineData("TownHall", false, "Park, Industrie, Energy", true, false, -2, 0)]
    [InlineData("TownHall", true, "Forest, Harbor", false, true, -2, 0)]
    [InlineData("Park", false, "Energy, Industrie", true, true, 0, 7)]
    [InlineData("", false, "House", false, false, 0, 7)]
    public void Happiness_by_class(string own, bool big, string neighbours, bool noPower, bool noFood, float happy, float basic)
    {
        // In "Train:4" the number becomes the neighbour's resources, and the House loses that
        // much: -4, or -8 when big.
        var tile = Neighbours.Around(own, neighbours, big);
        tile.BasicHappyness = 7;
        // No row expects 99, so a method that added to the old value or left it alone would fail,
        // even for Park and empty land, which expect 0.
        tile.happyness = 99;
        tile.NoElectrisity = noPower;
        tile.NoFood = noFood;

        var result = tile.checkBuildingsHappyness();

        Assert.Equal(happy, tile.happyness);
        Assert.Equal(basic, tile.BasicHappyness);
        // The return value is the sum of both fields: a small House by two Trafic tiles and a Shop
        // gives 1 + -2 = -1.
        Assert.Equal(happy + basic, result);
    }
}
