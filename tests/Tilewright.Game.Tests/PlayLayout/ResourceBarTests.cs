/*
 * Checks the texts of the resource bar, first while one level replaces another and then for a
 * single town with and without a house allowance.
 */
using Tilewright.Tests.Harness;

namespace Tilewright.Tests.PlayLayout;

/// <summary>The resource bar shows the level being played, from its first frame.</summary>
public class ResourceBarTests
{
    [Fact]
    public void The_next_level_shows_its_own_opening_values_from_its_first_frame_not_the_last_towns()
    {
        var game = GameHarness.MainScene();
        var first = game.Gallery.CityALevels[0];
        var second = game.Gallery.CityALevels[1];
        game.Menu.levelGalleryClick(first, 0, 3);
        game.WaitForLevel();
        game.Build(1, 0, 0); // a power plant: the bar now reads this town's energy and gold
        // The old reading must differ from the "0" expected next, or a leftover value would go
        // unnoticed below.
        Assert.NotEqual("0", game.Text("EnergyText"));

        game.Menu.levelGalleryClick(second, 1, 3);
        // The allowance counts double in the text: a MaxPopulation of 3 opens as "0/6", while 0
        // drops the slash and the limit.
        var opening = (Gold: second.startGold.ToString(System.Globalization.CultureInfo.InvariantCulture), Food: "0", Energy: "0",
            Population: second.MaxPopulation > 0 ? "0/" + second.MaxPopulation * 2 : "0");
        // Reads the bar before advancing each frame, so the very first frame is covered too.
        while (!game.Grid.doneBuilding)
        {
            Assert.Equal(opening, (game.Text("GoldText"), game.Text("FoodText"), game.Text("EnergyText"), game.Text("PopulationText")));
            game.Run(GameHarness.Frame);
        }
        game.WaitForLevel();
        Assert.Equal(opening.Gold, game.Text("GoldText"));
    }

    [Theory]
    [InlineData(0, "2")]
    [InlineData(3, "2/6")]
    public void The_population_stands_over_the_house_allowance_only_where_the_level_gives_one(int allowance, string shown)
    {
        var game = GameHarness.Play(GameHarness.Town(["House", "Energy", "Farm"], maxPopulation: allowance), data: TestData.With());
        Assert.Equal(shown, game.Text("PopulationText"));
    }
}
