/*
 * Checks what a first tap on a tile previews: icons over the affected neighbours, changed totals
 * in the resource labels, and the values saved on HoverPreview. PlantBesideHouseAndFarm sets up
 * the town and makes that single tap, so nothing is built yet. IconsOverNeighbours and Over then
 * turn the floating icons back into tile classes by position, which lets a test name the neighbour
 * that an icon belongs to.
 */
using Tilewright.Feedback;
using Tilewright.Tiles;

using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Feedback;

public sealed class HoverReactionTests
{
    // A power plant previewed at the centre, beside a house and a farm; a second plant elsewhere powers the town.
    private static GameHarness PlantBesideHouseAndFarm(bool challenge)
    {
        // The centre touches the house and the farm by an edge and the existing plant only by a
        // corner.
        var f = GameHarness.PlayTown(new[] { "", "House", "", "Farm", "", "", "", "", "Energy" },
            TestData.With(TestData.Building("Energy", "Energy", cost: 2)));
        // Set before the tap, so the flag is already in force when the preview is made.
        f.GameManager.cityChallance = challenge;
        f.Press(MenuEntry.Energy);
        f.Tap(1, 1);
        return f;
    }

    /// <summary>
    /// Sorting by class puts Farm before House whatever order the scene holds the icons in.
    /// </summary>
    private static IEnumerable<(string Class, string Picture)> IconsOverNeighbours(GameHarness f) =>
        newBuild.All(f.Scene).Select(g => (Over(f, g), g.icon.Picture)).Where(x => x.Item1 != "").OrderBy(x => x.Item1);

    /// <summary>
    /// A tile spans 3 units from its Position on X and Z. Both bounds are inclusive, so an icon on
    /// a shared edge counts for the tile listed first; an icon with no anchor gives "".
    /// </summary>
    private static string Over(GameHarness f, newBuild g) => f.Grid.currentCubesellections.FirstOrDefault(t =>
        g.WorldAnchor is { } p && p.X >= t.Object.Position.X && p.X <= t.Object.Position.X + 3
        && p.Z >= t.Object.Position.Z && p.Z <= t.Object.Position.Z + 3)?.CubeClass ?? "";

    [Fact]
    public void The_first_tap_shows_the_icons_and_the_totals_with_the_changes()
    {
        var f = PlantBesideHouseAndFarm(challenge: false);
        Assert.Equal(new[] { ("Farm", f.GameManager.farmSign), ("House", f.GameManager.SadSign) }, IconsOverNeighbours(f));
        // the farm's sign counts the food it loses, as the food total below does
        var farmSign = newBuild.All(f.Scene).Single(g => Over(f, g) == "Farm");
        Assert.Equal("-2", farmSign.minOrPlus.Text + farmSign.amount.Text);
        float energy = f.GameManager.currentEnergy;
        // A gain is written with a space before its sign and a loss without one, as in "-2" below.
        Assert.Equal(GameManagerNum(energy) + " +10", f.GameManager.energyText!.Text);
        Assert.Equal(GameManagerNum(f.GameManager.currentFood) + "-2", f.GameManager.FoodText!.Text);
        Assert.Equal((10f, -2f, -2f), (f.PlaySession.HoverPreview.energySave, f.PlaySession.HoverPreview.foodSave, f.PlaySession.HoverPreview.goldSave));
        Assert.Equal(f.GameManager.currentHappyness - 4, f.PlaySession.HoverPreview.happinessSave);
        Assert.NotNull(f.Tile(1, 1).hoverObject!.GetComponent<hooverReaction>());
    }

    [Fact]
    public void In_a_challenge_run_the_icons_show_but_the_values_do_not()
    {
        var f = PlantBesideHouseAndFarm(challenge: true);
        Assert.Equal(2, IconsOverNeighbours(f).Count());
        Assert.Equal(GameManagerNum(f.GameManager.currentEnergy), f.GameManager.energyText!.Text);
        Assert.Equal(0f, f.PlaySession.HoverPreview.energySave);
    }

    private static string GameManagerNum(float v) => Tilewright.Economy.GameManager.Num(v);
}
