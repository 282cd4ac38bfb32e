/*
 * Follows the highlight and the info box through two taps, first on a house and then on another
 * tile, in one running game.
 */
using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Tiles;

public class HighlightTests
{
    [Fact]
    public void A_first_tap_on_a_built_tile_highlights_it_and_opens_the_info_box_until_another_tile_is_tapped()
    {
        var f = GameHarness.Play("sample");
        var house = f.Tile(2, 1);
        Assert.Equal("House", house.CubeClass);

        f.Tap(2, 1);
        Assert.True(house.sellectionObj!.IsShown);
        Assert.Equal("highlight", house.sellectionObj.VisualKey);
        Assert.True(f.PlaySession.HoverInfoBox.HoverWindow!.IsShown);

        // The highlight moves along to the tapped tile, while the info box closes and does not
        // follow.
        f.Tap(0, 2);
        Assert.False(house.sellectionObj.IsShown);
        Assert.False(f.PlaySession.HoverInfoBox.HoverWindow.IsShown);
        Assert.True(f.Tile(0, 2).sellectionObj!.IsShown);
    }
}
