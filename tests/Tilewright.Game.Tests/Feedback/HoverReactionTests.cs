using Tilewright.Feedback;
using Tilewright.Platform;
using Tilewright.Tiles;

namespace Tilewright.Tests.Feedback;

public sealed class HoverReactionTests
{
    private static readonly Template Plant = PlayFixture.TileTemplate("Energy", "Energy", 2);

    // A power plant previewed at the centre, beside a house and a farm; a second plant elsewhere powers the town.
    private static PlayFixture PlantBesideHouseAndFarm(bool challenge)
    {
        var f = new PlayFixture();
        f.Place(1, PlayFixture.TileTemplate("House", "House", 1));
        f.Place(3, PlayFixture.TileTemplate("Farm", "Farm", 2));
        f.Place(8, Plant);
        f.Economy.updateStatus();
        f.Economy.cityChallance = challenge;
        f.Choose(Plant);
        f.TileAt(4).androidCLick();
        return f;
    }

    private static IEnumerable<(string Class, string Picture)> IconsOverNeighbours(PlayFixture f) =>
        newBuild.All(f.Scene).Select(g => (Over(f, g), g.icon.Picture)).Where(x => x.Item1 != "").OrderBy(x => x.Item1);

    private static string Over(PlayFixture f, newBuild g) => f.Grid.currentCubesellections.FirstOrDefault(t =>
        g.WorldAnchor is { } p && p.X >= t.Object.Position.X && p.X <= t.Object.Position.X + 3
        && p.Z >= t.Object.Position.Z && p.Z <= t.Object.Position.Z + 3)?.CubeClass ?? "";

    [Fact]
    public void The_first_tap_shows_the_icons_and_the_totals_with_the_changes()
    {
        var f = PlantBesideHouseAndFarm(challenge: false);
        Assert.Equal(new[] { ("Farm", f.Economy.farmSign), ("House", f.Economy.SadSign) }, IconsOverNeighbours(f));
        float energy = f.Economy.currentEnergy;
        Assert.Equal(GameManagerNum(energy) + " +10", f.Economy.energyText!.Text);
        Assert.Equal(GameManagerNum(f.Economy.currentFood) + "-2", f.Economy.FoodText!.Text);
        Assert.Equal((10f, -2f, -2f), (f.Preview.energySave, f.Preview.foodSave, f.Preview.goldSave));
        Assert.Equal(f.Economy.currentHappyness - 4, f.Preview.happinessSave);
        Assert.NotNull(f.TileAt(4).hoverObject!.GetComponent<hooverReaction>());
    }

    [Fact]
    public void In_a_challenge_run_the_icons_show_but_the_values_do_not()
    {
        var f = PlantBesideHouseAndFarm(challenge: true);
        Assert.Equal(2, IconsOverNeighbours(f).Count());
        Assert.Equal(GameManagerNum(f.Economy.currentEnergy), f.Economy.energyText!.Text);
        Assert.Equal(0f, f.Preview.energySave);
    }

    private static string GameManagerNum(float v) => Tilewright.Economy.GameManager.Num(v);
}
