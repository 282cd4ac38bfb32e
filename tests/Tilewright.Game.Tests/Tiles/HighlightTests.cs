using Tilewright.Tests.Economy;

namespace Tilewright.Tests.Tiles;

public class HighlightTests
{
    [Fact]
    public void A_first_tap_on_a_built_tile_highlights_it_and_opens_the_info_box_until_another_tile_is_tapped()
    {
        var f = new PlayFixture("sample");
        var house = f.Tile(2, 1);
        Assert.Equal("House", house.CubeClass);

        f.Tap(2, 1);
        Assert.True(house.sellectionObj!.IsShown);
        Assert.Equal("highlight", house.sellectionObj.VisualKey);
        Assert.True(f.Session.HoverInfoBox.HoverWindow!.IsShown);

        f.Tap(0, 2);
        Assert.False(house.sellectionObj.IsShown);
        Assert.False(f.Session.HoverInfoBox.HoverWindow.IsShown);
        Assert.True(f.Tile(0, 2).sellectionObj!.IsShown);
    }
}

public class LeavingALevelTests
{
    [Fact]
    public void Leaving_a_level_takes_its_floating_signs_with_it()
    {
        var f = new PlayFixture("play-fill");
        f.Press(1);
        f.Tap(3, 2);
        f.Tap(3, 2);
        var signs = Tilewright.Tiles.newBuild.Container(f.Scene);
        Assert.NotEmpty(signs.Children);
        f.Session.GameMenu.removeLevelObjects();
        Assert.Empty(signs.Children);
        f.Advance(4f); // their timed removal finds nothing left to remove
        Assert.Empty(signs.Children);
    }
}
