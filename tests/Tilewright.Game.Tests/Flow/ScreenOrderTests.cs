/*
 * Compares whole screens by layer: a named element is traced to its topmost ancestor, whose layer
 * must be above that of the signs' container.
 */
using Tilewright.Platform.Ui;
using Tilewright.Tiles;

using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Flow;

public class ScreenOrderTests
{
    /// <summary>
    /// Climbs until the parent is the UiRoot or missing, so an element without a parent returns
    /// itself.
    /// </summary>
    private static UiElement TopOf(UiElement e)
    {
        while (e.Parent is { } parent and not UiRoot) e = parent;
        return e;
    }

    [Theory]
    [InlineData("GameoverScreen")]
    [InlineData("NextLevelScreen")]
    [InlineData("PausedTitle")]
    public void Screens_over_the_level_cover_the_signs_floating_over_the_board(string screen)
    {
        var f = GameHarness.MainScene();
        f.Run(0.5f);
        var signs = newBuild.Container(f.Scene);
        Assert.True(TopOf(f.Element(screen)).Layer > signs.Layer, $"{screen} is drawn beneath the floating signs");
    }
}
