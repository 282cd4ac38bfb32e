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
        // Here the minus stands in its own text, so the number must be present and must not begin
        // with a second one.
        Assert.All(sad, g => Assert.Equal(("-", true), (g.minOrPlus.Text, g.amount.Text.Length > 0 && g.amount.Text[0] != '-')));
    }

    /// <summary>Reads every floating sign over the town: a face, coin, power or link sign carries a number; the
    /// numbers are put together by picture.</summary>
    private static void ReadSigns(GameHarness game, List<string> seen)
    {
        var gm = game.GameManager;
        var counted = new[] { gm.HappySign, gm.SadSign, gm.GoldSign, gm.NoEnergySign, gm.connectingFarmSign };
        foreach (var sign in newBuild.All(game.Scene))
        {
            if (counted.Contains(sign.icon.Picture) || sign.minOrPlus.Text.Length > 0 || sign.Template == gm.buildGraphic)
                Assert.True(float.TryParse(sign.amount.Text, System.Globalization.CultureInfo.InvariantCulture, out _),
                    $"a sign over the town reads \"{sign.minOrPlus.Text}{sign.amount.Text}\" with {sign.icon.Picture}");
            seen.Add(sign.icon.Picture + " " + sign.minOrPlus.Text + sign.amount.Text);
        }
    }

    private static void BuildAndRead(GameHarness game, int entry, int x, int z, List<string> seen)
    {
        game.Press(entry);
        game.Tap(x, z);
        game.Tap(x, z);
        game.Run(0.3f);
        ReadSigns(game, seen);
        game.Run(3f);
    }

    [Fact]
    public void Every_sign_a_build_raises_carries_its_amount()
    {
        // each entry of the menu built beside the ones before: faces, coins, power and the build graphic alike
        var game = GameHarness.PlayTown(new[] { "House", "", "", "Shop" }, startGold: 200);
        var seen = new List<string>();
        foreach (var (entry, x, z) in new[] { (1, 1, 1), (0, 0, 1), (2, 2, 0), (3, 2, 2), (4, 2, 1), (0, 0, 2) })
            BuildAndRead(game, entry, x, z, seen);
        var gm = game.GameManager;
        Assert.True(seen.Any(s => s.StartsWith(gm.HappySign, StringComparison.Ordinal)), string.Join(",", seen) + " " + game.Describe());
        // the power plant first: every building beside it and across the town draws one from it
        Assert.Contains(gm.NoEnergySign + " +1", seen);
    }

    [Fact]
    public void Coin_and_link_signs_carry_the_gold_the_build_brings()
    {
        // a straight track at (1,1) with a factory earning 2 below it, a power plant and a hotel in the corners
        var game = GameHarness.Play(
            GameHarness.Board("#0#\n0F0\n0#0", build: "2#G\n###\n#7#", turns: "000\n010\n000", road: "000\n0D0\n000", set: "B", worldLevel: 3, startGold: 200),
            data: TestData.With(TestData.Tile("Placed Industrie", new { CubeClass = "Industrie", resources = 2 }),
                ("Train Station", "livingWorld", new { activeTurnSide = "A", turnLeft = true })));
        var gm = game.GameManager;
        var seen = new List<string>();
        // the station doubles the factory's 2
        BuildAndRead(game, MenuEntry.Station, 1, 1, seen);
        Assert.Contains(gm.GoldSign + " +2", seen);
        // a second factory beside the station is linked to it and earns its own again
        seen.Clear();
        BuildAndRead(game, MenuEntry.Industrie, 1, 0, seen);
        var factory = game.BuildManager.currentBuildingScript!;
        Assert.Contains(gm.connectingFarmSign + " +" + factory.resources.ToString(System.Globalization.CultureInfo.InvariantCulture), seen);
        // a shop makes the hotel earn one more
        seen.Clear();
        BuildAndRead(game, MenuEntry.Shop, 1, 2, seen);
        Assert.Contains(gm.GoldSign + " +1", seen);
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
        // An amount of 2 gives "+" and "2", while -2 leaves the sign text empty because the number
        // "-2" already carries its minus.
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
        // Both lists must be filled before the undo, or finding them empty afterwards would prove
        // nothing.
        Assert.NotEmpty(newBuild.All(game.Scene));
        Assert.NotEmpty(game.Element("ResourceTexts").Children);

        game.Press("UndoButton");
        Assert.Empty(newBuild.All(game.Scene));
        Assert.Empty(game.Element("ResourceTexts").Children);
    }
}
