/*
 * Pins down how HoverPreview.updateUI writes a pending build into the resource labels and the
 * happiness meter. Its arguments are, in order, the changes in energy, gold, food and population,
 * then the happiness after the build. Tests set the economy's fields by hand, call updateUI
 * directly and read the labels back, so no tile is tapped. The last test covers the saved values,
 * which restartPreview shows again after a delay and resetSavedValues clears.
 */
using Tilewright.Platform.Ui;

using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Feedback;

public sealed class ResourcePreviewTests
{
    /// <summary>
    /// The colour follows the sum and not the change: 1-1 and 2-2 reach 0 and turn red, while 2-1
    /// leaves 1 and 0 +0.5 leaves 0.5, and both keep the normal colour.
    /// </summary>
    [Theory]
    [InlineData(3f, 10f, "3 +10", false)]
    [InlineData(1f, -1f, "1-1", true)]
    [InlineData(2f, -1f, "2-1", false)]
    [InlineData(2f, -2f, "2-2", true)]
    [InlineData(0f, 0.5f, "0 +0.5", false)]
    public void Energy_shows_the_total_with_the_change(float energy, float change, string text, bool red)
    {
        var f = GameHarness.PlayTown();
        f.GameManager.currentEnergy = energy;
        f.PlaySession.HoverPreview.updateUI(change, 0, 0, 0, 0);
        Assert.Equal(text, f.GameManager.energyText!.Text);
        Assert.Equal(red, f.GameManager.energyText.Colour == Rgba.Red);
    }

    /// <summary>
    /// Gold and food get the same total and change, so one row checks both labels. A gain can still
    /// be red: -3 +2 ends at -1.
    /// </summary>
    [Theory]
    [InlineData(10f, 5f, "10 +5", false)]
    [InlineData(1f, -1f, "1-1", true)]
    [InlineData(4f, -2f, "4-2", false)]
    [InlineData(-3f, 2f, "-3 +2", true)]
    [InlineData(2.5f, -0.5f, "2.5-0.5", false)]
    public void Gold_and_food_show_the_total_with_the_change_red_below_one(float total, float change, string text, bool red)
    {
        var f = GameHarness.PlayTown();
        f.GameManager.TotalGoldCount = total;
        f.GameManager.currentFood = total;
        f.PlaySession.HoverPreview.updateUI(0, change, change, 0, 0);
        Assert.Equal((text, red), (f.GameManager.totalGoldText!.Text, f.GameManager.totalGoldText.Colour == Rgba.Red));
        Assert.Equal((text, red), (f.GameManager.FoodText!.Text, f.GameManager.FoodText.Colour == Rgba.Red));
    }

    [Fact]
    public void Population_shows_the_inhabitants_after_the_build_against_the_allowance()
    {
        var f = GameHarness.PlayTown();
        f.GameManager.currentPopulation = 6;
        f.GameManager.housesToBuild = 5;
        // Six inhabitants plus 2 give the 8, and housesToBuild of 5 appears as an allowance of 10.
        f.PlaySession.HoverPreview.updateUI(0, 0, 0, 2, 0);
        Assert.Equal("8/10", f.GameManager.PopulationText!.Text);
    }

    /// <summary>
    /// The last argument is a resulting level, not a change. From the rows, 3 lights slot 9 and
    /// -2.5 lights slot 4. Zero counts as nothing to preview, so the meter stays on slot 5 for the
    /// current -1, in its usual colour.
    /// </summary>
    [Theory]
    [InlineData(3f, "9", true)]
    [InlineData(-2.5f, "4", true)]
    [InlineData(0f, "5", false)]
    public void The_meter_shows_the_happiness_after_the_build_in_the_preview_colour(float after, string slot, bool previewColour)
    {
        var f = GameHarness.PlayTown();
        f.GameManager.currentHappyness = -1;
        f.PlaySession.HoverPreview.updateUI(0, 0, 0, 0, after);
        var shown = Assert.Single(f.GameManager.HappinessAmounts, l => l.Shown);
        Assert.Equal((slot, previewColour), (shown.Text, shown.Colour == f.PlaySession.HoverPreview.happynessColour));
    }

    [Fact]
    public void No_change_leaves_a_label_as_the_economy_shows_it()
    {
        var f = GameHarness.PlayTown();
        (f.GameManager.currentFood, f.GameManager.TotalGoldCount) = (7, 4);
        // The labels are filled by hand so that any rewrite of them by updateUI could be noticed.
        f.GameManager.FoodText!.Text = "7";
        f.GameManager.totalGoldText!.Text = "4";
        f.PlaySession.HoverPreview.updateUI(-1, 0, 0, 0, 0);
        Assert.Equal(("7", "4"), (f.GameManager.FoodText.Text, f.GameManager.totalGoldText.Text));
    }

    [Fact]
    public void The_saved_preview_is_shown_again_a_second_later_and_forgotten_at_a_build()
    {
        var f = GameHarness.PlayTown(new[] { "Energy" });
        f.PlaySession.HoverPreview.updateUI(5, 0, 0, 0, 0);
        // Overwriting the label makes the later re-show visible: it still reads "plain" at 0.9
        // seconds and has changed by 1.1.
        f.GameManager.energyText!.Text = "plain";
        f.PlaySession.HoverPreview.restartPreview();
        f.Run(0.9f);
        Assert.Equal("plain", f.GameManager.energyText.Text);
        f.Run(0.2f);
        Assert.Equal("10 +5", f.GameManager.energyText.Text);

        // after a build the saved values are gone: the re-show only puts back the plain total
        f.PlaySession.HoverPreview.resetSavedValues();
        f.GameManager.energyText.Text = "stale";
        f.PlaySession.HoverPreview.restartPreview();
        f.Run(1.1f);
        Assert.Equal("10", f.GameManager.energyText.Text);
    }
}
