/*
 * Builds once in a running game, removes the level's objects and checks that the floating signs'
 * container is empty and stays so.
 */
using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Tiles;

public class LeavingALevelTests
{
    [Fact]
    public void Leaving_a_level_takes_its_floating_signs_with_it()
    {
        var f = GameHarness.Play("play-fill");
        f.Press(1);
        // The first tap previews the chosen building and the second one builds it, which raises
        // the signs.
        f.Tap(3, 2);
        f.Tap(3, 2);
        var signs = Tilewright.Tiles.newBuild.Container(f.Scene);
        Assert.NotEmpty(signs.Children);
        f.PlaySession.GameMenu.removeLevelObjects();
        Assert.Empty(signs.Children);
        f.Advance(4f); // their timed removal finds nothing left to remove
        Assert.Empty(signs.Children);
    }
}
