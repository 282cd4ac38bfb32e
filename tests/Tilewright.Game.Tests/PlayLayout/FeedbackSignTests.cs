using Tilewright.Tiles;
using Tilewright.Tests.Harness;

namespace Tilewright.Tests.PlayLayout;

/// <summary>The floating signs tell the truth: numbers on sad faces, one minus sign, nothing left after an undo.</summary>
public class FeedbackSignTests
{
    [Fact]
    public void A_neighbour_that_a_new_power_plant_makes_sad_shows_what_it_loses()
    {
        var game = GameHarness.PlayTown(new[] { "House" });
        game.Build(1, 1, 0);
        var sad = newBuild.All(game.Scene).Where(g => g.icon.Picture == game.GameManager.SadSign).ToList();
        Assert.NotEmpty(sad);
        Assert.All(sad, g => Assert.Equal(("-", true), (g.minOrPlus.Text, g.amount.Text.Length > 0 && g.amount.Text[0] != '-')));
    }

    [Fact]
    public void Every_sign_a_build_raises_carries_its_amount()
    {
        // each entry of the menu built beside the ones before: faces, coins and the build graphic alike
        var game = GameHarness.PlayTown(new[] { "House", "", "", "Shop" }, startGold: 200);
        var seen = new List<string>();
        foreach (var (entry, x, z) in new[] { (1, 1, 1), (0, 0, 1), (2, 2, 0), (3, 2, 2), (4, 2, 1), (0, 0, 2) })
        {
            game.Press(entry);
            game.Tap(x, z);
            game.Tap(x, z);
            game.Run(0.3f);
            foreach (var sign in newBuild.All(game.Scene))
            {
                var face = sign.icon.Picture == game.GameManager.HappySign || sign.icon.Picture == game.GameManager.SadSign;
                if (face || sign.minOrPlus.Text.Length > 0 || sign.Template == game.GameManager.buildGraphic)
                    Assert.True(float.TryParse(sign.amount.Text, System.Globalization.CultureInfo.InvariantCulture, out _),
                        $"a sign over the town reads \"{sign.minOrPlus.Text}{sign.amount.Text}\" with {sign.icon.Picture}");
                seen.Add(sign.icon.Picture);
            }
            game.Run(3f);
        }
        Assert.True(seen.Contains(game.GameManager.HappySign), string.Join(",", seen) + " " + game.Describe());
    }

    [Theory]
    [InlineData("House", -2f, "", "-2")]
    [InlineData("House", 2f, "+", "2")]
    [InlineData("House", 0f, "", "0")]
    [InlineData("Train Station", 0f, "", "0")]
    [InlineData("Forest", 0f, "+", "1")]
    public void A_sign_carries_one_sign_before_its_number(string building, float amount, string sign, string number)
    {
        var game = GameHarness.PlayTown();
        var graphic = newBuild.Show(game.Scene, game.GameManager.buildGraphic, default, 5);
        game.GameManager.SetupBuildGraphic(graphic, building, false, false, amount);
        Assert.Equal((sign, number), (graphic.minOrPlus.Text, graphic.amount.Text));
    }

    [Fact]
    public void An_undo_takes_the_signs_and_banners_of_the_build_away()
    {
        var game = GameHarness.PlayTown(startGold: 20);
        game.Press(1);
        game.Tap(0, 0);
        game.Tap(0, 0);
        game.Run(0.3f);
        Assert.NotEmpty(newBuild.All(game.Scene));
        Assert.NotEmpty(game.Element("ResourceTexts").Children);

        game.Press("UndoButton");
        Assert.Empty(newBuild.All(game.Scene));
        Assert.Empty(game.Element("ResourceTexts").Children);
    }
}
