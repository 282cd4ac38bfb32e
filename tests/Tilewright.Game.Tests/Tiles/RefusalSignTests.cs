using Tilewright.Platform.Ui;
using Tilewright.Tests.Harness;
using Tilewright.Tiles;

namespace Tilewright.Tests.Tiles;

/// <summary>A refused build or choice says where and why, in a few words.</summary>
public class RefusalSignTests
{
    private static UiPanel? Sign(GameHarness game) =>
        newBuild.Container(game.Scene).Children.OfType<UiPanel>().SingleOrDefault(e => e.Name == RefusalSign.Name);

    private static string Reason(UiPanel sign) => sign.Children.OfType<UiLabel>().Single().Text;

    [Theory]
    // a saw mill with no forest beside it
    [InlineData(12, "Needs a forest next to it")]
    // gold spent after the choice: the tile refuses the power plant
    [InlineData(1, "Not enough gold")]
    public void A_build_refused_on_a_tile_shows_a_sign_over_that_tile_saying_why(int entry, string reason)
    {
        var game = GameHarness.Play(GameHarness.Town(["Energy", "Farm"], set: "B"), data: TestData.With());
        game.Press(entry);
        Assert.NotNull(game.BuildManager.currentBuilding);
        if (entry == 1)
        {
            game.GameManager.currentGoldAmount -= game.GameManager.TotalGoldCount - 1;
            game.GameManager.updateStatus();
        }
        game.Tap(2, 2);
        game.Tap(2, 2);

        var sign = Sign(game);
        Assert.NotNull(sign);
        Assert.Equal(reason, Reason(sign));
        var tile = game.Tile(2, 2);
        Assert.Equal("", tile.CubeClass);
        Assert.Equal((tile.Object.Position.X + 1.5f, tile.Object.Position.Z + 1.5f), (sign.WorldAnchor!.Value.X, sign.WorldAnchor.Value.Z));
        game.Run(RefusalSign.Seconds + 0.1f);
        Assert.Null(Sign(game));
    }

    [Theory]
    // food but no power: a house needs one energy
    [InlineData(new[] { "Farm", "Farm" }, 0, "Needs 1 energy")]
    // power but no food for a house
    [InlineData(new[] { "Energy" }, 0, "Not enough food")]
    // power and food, but no track for a station
    [InlineData(new[] { "Energy", "Energy", "Farm", "Farm" }, 13, "Needs a straight track")]
    public void A_choice_the_menu_refuses_shows_a_sign_over_its_card_saying_why(string[] town, int entry, string reason)
    {
        var game = GameHarness.Play(GameHarness.Town(town, set: "B"), data: TestData.With());
        game.Press(entry);
        Assert.Null(game.BuildManager.currentBuilding);

        var sign = Sign(game);
        Assert.NotNull(sign);
        Assert.Equal(reason, Reason(sign));
        game.Ui.KeepOverlaysClear();
        Assert.False(sign.GaveWay, "the sign over the card found no clear place and is not drawn");
        var card = game.Ui.RectOf(game.BuildManager.MenuButtons[entry]);
        var at = game.Ui.RectOf(sign);
        // over its card where that is clear, else above the side panels: above the menu either way
        Assert.True(at.Y + at.Height <= card.Y, $"{at} is not above {card}");
    }
}
