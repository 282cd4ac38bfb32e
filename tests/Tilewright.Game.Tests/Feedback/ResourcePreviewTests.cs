using Tilewright.Platform;
using Tilewright.Platform.Ui;

namespace Tilewright.Tests.Feedback;

public sealed class ResourcePreviewTests
{
    [Theory]
    [InlineData(3f, 10f, "3 +10", false)]
    [InlineData(1f, -1f, "1-1", true)]
    [InlineData(2f, -1f, "2-1", false)]
    [InlineData(2f, -2f, "2-2", true)]
    [InlineData(0f, 0.5f, "0 +0.5", false)]
    public void Energy_shows_the_total_with_the_change(float energy, float change, string text, bool red)
    {
        var f = new PlayFixture();
        f.Economy.currentEnergy = energy;
        f.Preview.updateUI(change, 0, 0, 0, 0);
        Assert.Equal(text, f.Economy.energyText!.Text);
        Assert.Equal(red, f.Economy.energyText.Colour == Rgba.Red);
    }

    [Theory]
    [InlineData(10f, 5f, "10 +5", false)]
    [InlineData(1f, -1f, "1-1", true)]
    [InlineData(4f, -2f, "4-2", false)]
    [InlineData(-3f, 2f, "-3 +2", true)]
    [InlineData(2.5f, -0.5f, "2.5-0.5", false)]
    public void Gold_and_food_show_the_total_with_the_change_red_below_one(float total, float change, string text, bool red)
    {
        var f = new PlayFixture();
        f.Economy.TotalGoldCount = total;
        f.Economy.currentFood = total;
        f.Preview.updateUI(0, change, change, 0, 0);
        Assert.Equal((text, red), (f.Economy.totalGoldText!.Text, f.Economy.totalGoldText.Colour == Rgba.Red));
        Assert.Equal((text, red), (f.Economy.FoodText!.Text, f.Economy.FoodText.Colour == Rgba.Red));
    }

    [Fact]
    public void Population_shows_the_inhabitants_after_the_build_against_the_allowance()
    {
        var f = new PlayFixture();
        f.Economy.currentPopulation = 6;
        f.Economy.housesToBuild = 5;
        f.Preview.updateUI(0, 0, 0, 2, 0);
        Assert.Equal("8/10", f.Economy.PopulationText!.Text);
    }

    [Theory]
    [InlineData(3f, "9", true)]
    [InlineData(-2.5f, "4", true)]
    [InlineData(0f, "5", false)]
    public void The_meter_shows_the_happiness_after_the_build_in_the_preview_colour(float after, string slot, bool previewColour)
    {
        var f = new PlayFixture();
        f.Economy.currentHappyness = -1;
        f.Preview.updateUI(0, 0, 0, 0, after);
        var shown = Assert.Single(f.Economy.HappinessAmounts, l => l.Shown);
        Assert.Equal((slot, previewColour), (shown.Text, shown.Colour == f.Preview.happynessColour));
    }

    [Fact]
    public void No_change_leaves_a_label_as_the_economy_shows_it()
    {
        var f = new PlayFixture();
        (f.Economy.currentFood, f.Economy.TotalGoldCount) = (7, 4);
        f.Economy.FoodText!.Text = "7";
        f.Economy.totalGoldText!.Text = "4";
        f.Preview.updateUI(-1, 0, 0, 0, 0);
        Assert.Equal(("7", "4"), (f.Economy.FoodText.Text, f.Economy.totalGoldText.Text));
    }

    [Fact]
    public void The_saved_preview_is_shown_again_a_second_later_and_forgotten_at_a_build()
    {
        var f = new PlayFixture();
        f.Place(0, PlayFixture.TileTemplate("Energy", "Energy", 0));
        f.Economy.updateStatus();
        f.Preview.updateUI(5, 0, 0, 0, 0);
        f.Economy.energyText!.Text = "plain";
        f.Preview.restartPreview();
        f.Tick(0.9f);
        Assert.Equal("plain", f.Economy.energyText.Text);
        f.Tick(0.2f);
        Assert.Equal("10 +5", f.Economy.energyText.Text);

        // after a build the saved values are gone: the re-show only puts back the plain total
        f.Preview.resetSavedValues();
        f.Economy.energyText.Text = "stale";
        f.Preview.restartPreview();
        f.Tick(1.1f);
        Assert.Equal("10", f.Economy.energyText.Text);
    }
}
