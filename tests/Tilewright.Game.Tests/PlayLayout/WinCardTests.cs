/*
 * Plays one level to its win and measures the card that appears, comparing its rectangle with the
 * projected middle of each tile and with the spacing of its own parts.
 */
using System.Numerics;
using Tilewright.Platform.Scripting;
using Tilewright.Tests.Harness;

namespace Tilewright.Tests.PlayLayout;

/// <summary>The won card leaves the finished town in sight and holds its parts without an empty band.</summary>
public class WinCardTests
{
    [Fact]
    public void The_won_card_covers_no_tile_of_the_finished_town_and_its_buttons_follow_the_tick()
    {
        var game = GameHarness.Play("harbour1-1");
        game.Build(1, 3, 3);
        game.Build(2, 3, 1);
        game.Build(0, 0, 2);
        game.Build(0, 1, 2);
        Assert.Equal("win", game.Screen);
        Assert.True(game.Shown("NextLevelScreen"));

        var ui = game.Ui;
        var card = ui.RectOf(game.Element("NextLevelCard"));
        foreach (var tile in game.Grid.currentCubesellections)
        {
            // Uses the middle of the collider, or failing that a point 1.5 units in from the
            // tile's position. A point that Project can't place on screen is skipped.
            var centre = tile.Object.Collider is { } c ? (c.Min + c.Max) / 2 : tile.Object.Position + new Vector3(1.5f, 0, 1.5f);
            if (CameraView.Project(game.ViewCamera!, ui.ScreenWidth, ui.ScreenHeight, centre) is { } p)
                Assert.False(card.Contains(p.x, p.y), $"the won card covers the tile at {tile.Object.Name}");
        }
        Assert.Equal(0, game.Element("NextLevelScreen").Colour.A);

        var tick = ui.RectOf(game.Element("NextLevelGoal"));
        var next = ui.RectOf(game.Element("NextButton"));
        // The gap runs from the tick's lower edge to the button's top. A tick at 100 with height
        // 30 lets the button start anywhere from 130 to 154.
        Assert.InRange(next.Y - (tick.Y + tick.Height), 0, 24);
    }
}
