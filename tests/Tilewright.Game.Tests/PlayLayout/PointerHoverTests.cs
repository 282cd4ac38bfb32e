/*
 * Moves a resting pointer over the board with Hover and looks at two things: the info box of a
 * built tile and the marker on a free one. Which of them may appear depends on whether a building
 * is chosen and on whether the close-up camera is active, so the tests switch those states and
 * hover the same tiles again. In the town used here, (0, 0) holds a house and (1, 1) is free.
 */
using Tilewright.Feedback;
using Tilewright.Tests.Harness;

namespace Tilewright.Tests.PlayLayout;

/// <summary>A resting mouse pointer on the board: it lights the free tile a chosen building would take, and opens a
/// built tile's info box with its values named.</summary>
public class PointerHoverTests
{
    [Fact]
    public void A_pointer_on_a_built_tile_opens_its_labelled_info_box_and_closes_it_on_leaving()
    {
        var game = GameHarness.PlayTown(new[] { "House" });
        game.Hover((0, 0));
        Assert.True(game.Shown("HoverInfoBox"));
        Assert.Equal(("Happiness", "Population"), (game.Text("HoverInfoBoxHappinessCaption"), game.Text("HoverInfoBoxYieldCaption")));
        // Both values are joined so that one check finds a "--" left in either of them.
        Assert.DoesNotContain("--", game.Text("HoverInfoBoxHappinessText") + game.Text("HoverInfoBoxYieldText"));

        game.Hover((1, 1));
        Assert.False(game.Shown("HoverInfoBox"));
    }

    [Fact]
    public void With_a_building_chosen_the_free_tile_under_the_pointer_lights_up_and_a_built_one_does_not()
    {
        var game = GameHarness.PlayTown(new[] { "House" });
        // Looked up afresh on each call, because the marker may not exist until a building has
        // been chosen.
        var marker = () => game.Scene.Find(PointerHover.MarkerName);
        game.Hover((1, 1));
        // Either no marker or a hidden one will do here. After the key press below it must exist.
        Assert.True(marker() is null or { IsShown: false }, "nothing is chosen yet");

        game.Press(1);
        game.Hover((1, 1));
        Assert.True(marker()!.IsShown);
        Assert.Equal(game.Tile(1, 1).Object.Position, marker()!.Position);

        game.Hover((0, 0));
        Assert.False(marker()!.IsShown);
        Assert.False(game.Shown("HoverInfoBox"), "with a building chosen the box stays for taps");
        // Null takes the pointer off the board, which must leave no marker behind.
        game.Hover(null);
        Assert.False(marker()!.IsShown);
    }

    [Fact]
    public void A_pointer_on_taken_land_with_nothing_to_say_opens_no_empty_info_box()
    {
        var game = GameHarness.Play(GameHarness.Board("111\n000\n000"));
        // Searches the column x = 0 and then the row z = 0 for a tile that counts as built but has
        // no info to show. First throws if there is none, so the test can't pass without such a
        // tile.
        var water = Enumerable.Range(0, 3).Select(z => (x: 0, z)).Concat(Enumerable.Range(0, 3).Select(x => (x, z: 0)))
            .First(p => game.Tile(p.x, p.z) is { hasBuilding: true, HasTileInfo: false });
        // the pointer rests there a few frames
        for (int i = 0; i < 3; i++) game.Hover(water);
        Assert.False(game.Shown("HoverInfoBox"));
    }

    [Fact]
    public void Riding_along_the_pointer_opens_no_tile_info_box()
    {
        var game = GameHarness.PlayTown(new[] { "House" });
        var closeUp = game.Scene.FindComponent<cameraManager>()!;
        closeUp.setActive();
        // Several hovers in a row, so that a box which opens only after a short rest is caught as
        // well.
        for (int i = 0; i < 3; i++) game.Hover((0, 0));
        Assert.False(game.Shown("HoverInfoBox"));

        closeUp.setFalse();
        game.Hover((0, 0));
        Assert.True(game.Shown("HoverInfoBox"), "back in town the box opens again");
    }
}
