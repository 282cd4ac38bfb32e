/*
 * Checks that right click and Escape both drop the chosen building, which otherwise keeps the tile
 * info box hidden. Each test starts from World1_1WithAPowerPlant, where a building is still chosen
 * after being built. Escape has a second role as the pause key, so its order of effects matters:
 * it clears a choice first and opens the menu only when none is left.
 */
using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Flow;

/// <summary>A chosen building can be put down again, so the resting pointer's tile info comes back.</summary>
public class ChoiceClearingTests
{
    private static GameHarness World1_1WithAPowerPlant()
    {
        var game = GameHarness.MainScene();
        game.Press("PlayButton");
        game.Press("PuzzleSlot_0");
        game.WaitForLevel();
        game.Build(1, 0, 0);
        // Guards the starting point: without a remaining choice the tests below would prove
        // nothing.
        Assert.NotNull(game.BuildManager.currentBuilding);
        return game;
    }

    [Theory]
    [InlineData("right click")]
    [InlineData("Escape")]
    public void Putting_the_choice_down_brings_back_the_tile_info_of_a_resting_pointer(string how)
    {
        var game = World1_1WithAPowerPlant();
        game.Hover((0, 0));
        Assert.False(game.HoverInfoBox.HoverWindow!.IsShown);
        // Moving off the board makes the later hover a fresh entry onto the tile.
        game.Hover(null);

        if (how == "Escape") game.Key("Escape");
        else game.RightClickBoard();

        Assert.Null(game.BuildManager.currentBuilding);
        Assert.False(game.Shown("CurrentBuildIcon"));
        Assert.False(game.Shown("MenuWindow"));
        game.Hover((0, 0));
        Assert.True(game.HoverInfoBox.HoverWindow!.IsShown);
    }

    [Fact]
    public void Escape_puts_a_previewed_choice_down_first_and_pauses_only_with_nothing_chosen()
    {
        var game = World1_1WithAPowerPlant();
        game.Press(2);
        game.Tap(0, 2);
        Assert.True(game.Tile(0, 2).firstPhoneClick);
        Assert.NotNull(game.BuildManager.currentBuilding);

        // One press takes back both the tile's first tap and the choice, without pausing.
        game.Key("Escape");
        Assert.False(game.Shown("MenuWindow"));
        Assert.False(game.Tile(0, 2).firstPhoneClick);
        Assert.Null(game.BuildManager.currentBuilding);

        game.Key("Escape");
        Assert.True(game.Shown("MenuWindow"));
    }
}
