/*
 * Plays the sample levels from start to end, with moves given as a menu index and a tile (x, z),
 * and checks what the player would then see and hear. GameHarness.Play starts a level; Build,
 * Press, Tap and TapScreen act on it, and Advance moves the clock, without which no delayed check
 * runs. The win and loss tables hold whole games whose order of moves matters. The remaining tests
 * cover restarting, how touches find a tile, the state dump and the texts of the play screen.
 */
using System.Numerics;
using Tilewright.Platform;
using Tilewright.Platform.Ui;

using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Economy;

/// <summary>The sample levels played through the menu buttons and touches on the board.</summary>
public class PlayFlowTests
{
    /// <summary>
    /// The index is the number in the menu button's name: 0 house, 1 power plant, 2 farm, 3 shop, 4
    /// office, 5 factory. So (2, 0, 2) puts a farm on tile x = 0, z = 2.
    /// </summary>
    public static TheoryData<string, (int index, int x, int z)[]> Wins => new()
    {
        // two joined farms feed three houses kept away from the power plant
        { "play-build", new[] { (2, 0, 2), (2, 0, 3), (0, 1, 2), (0, 1, 3), (0, 1, 1) } },
        // power first, two farms, three houses, and shops and an office on what is left
        { "play-fill", new[] { (1, 3, 2), (2, 0, 2), (2, 0, 3), (0, 0, 1), (0, 1, 0), (0, 2, 1), (3, 2, 0), (3, 2, 3), (4, 2, 2) } },
        // feed and power the two houses, then shops, factories and an office up to 22 gold
        { "play-gold", new[] { (1, 0, 4), (2, 1, 0), (3, 1, 2), (3, 3, 0), (3, 4, 0), (5, 0, 3), (5, 1, 4), (5, 3, 3), (5, 3, 4), (4, 1, 3) } },
    };

    [Theory]
    [MemberData(nameof(Wins))]
    public void Every_sample_level_can_be_won(string level, (int index, int x, int z)[] moves)
    {
        var play = GameHarness.Play(level);
        // No end screen may appear before the last move, so a level that is won or lost too early
        // fails here, at the move that caused it.
        foreach (var (index, x, z) in moves.SkipLast(1))
        {
            play.Build(index, x, z);
            Assert.Equal("", play.Screen);
        }
        // The last move is made by hand, so that the test itself sets how long the clock runs
        // before the win is read. The first tap previews the building and the second places it.
        var (li, lx, lz) = moves[^1];
        play.Press(li);
        play.Tap(lx, lz);
        play.Tap(lx, lz);
        play.Advance(0.7f); // goals are judged 0.6 s after the recount of the build

        Assert.Equal("win", play.Screen);
        Assert.Contains("solved", play.Sounds);
        Assert.True(play.Ui.Find("NextLevelScreen")!.IsShown);
        Assert.False(play.Ui.Find("GameoverScreen")!.IsShown);
        Assert.Equal("", play.PlaySession.GameMenu.levelGoal!.Text);
    }

    /// <summary>
    /// The third value is the text key of the reason. The same level appears twice because
    /// unhappiness has two messages, and the state of the energy decides which one is shown.
    /// </summary>
    public static TheoryData<string, (int index, int x, int z)[], string> Losses => new()
    {
        // factories crowd the hungry houses while the power plant keeps the lights on
        { "play-gold", new[] { (1, 0, 4), (5, 1, 0), (5, 1, 2) }, "Everyone Unhappy" },
        // the last energy goes to a factory; the dark, hungry houses give up
        { "play-gold", new[] { (3, 0, 3), (3, 0, 4), (5, 1, 0) }, "Everyone Unhappy Electricity" },
        // shops take the land before the third house is built
        { "play-build", new[] { (2, 0, 2), (2, 0, 3), (0, 1, 2), (0, 1, 3), (3, 1, 0), (3, 1, 1), (3, 3, 1), (3, 3, 2) }, "Land Full" },
    };

    [Theory]
    [MemberData(nameof(Losses))]
    public void Each_kind_of_loss_shows_its_reason_and_a_tip(string level, (int index, int x, int z)[] moves, string reasonKey)
    {
        var play = GameHarness.Play(level);
        foreach (var (index, x, z) in moves) play.Build(index, x, z);

        Assert.Equal("gameover", play.Screen);
        Assert.Equal(Texts.GameOver(reasonKey), play.GameoverText);
        // Which tip appears is not fixed, so any text from the list will do.
        Assert.Contains(play.Ui.Find<UiLabel>("TipText")!.Text, Texts.Tips);
        // Exactly one such sound: a second one would mean that the loss was announced again. The
        // flag checked next is off after a loss, which keeps later recounts from being judged.
        Assert.Single(play.Sounds, "gameover");
        Assert.False(play.PlaySession.WinCondisions.CheckingResultesActive);
    }

    [Fact]
    public void The_park_of_the_rainy_town_can_be_built()
    {
        var play = GameHarness.Play("play-fill");
        play.Build(1, 3, 2);
        play.Build(6, 2, 2);
        Assert.Equal("Park v2", play.Tile(2, 2).CubeClass);
        Assert.Equal(1, play.PlaySession.GameManager.TotalGoldCount);
        Assert.DoesNotContain("error", play.Sounds);
    }

    [Fact]
    public void Restart_on_the_game_over_screen_builds_the_level_again()
    {
        var play = GameHarness.Play("play-gold");
        foreach (var (index, x, z) in new[] { (1, 0, 4), (5, 1, 0), (5, 1, 2) }) play.Build(index, x, z);
        Assert.Equal("gameover", play.Screen);

        play.Ui.Find<UiButton>("RestartButton")!.Click();
        // The board is built over several ticks, so the test waits for doneBuilding. The 2.5 s
        // after that cover the two seconds before results count again, which the last assertion
        // relies on.
        play.Advance(0.1f);
        while (!play.PlaySession.GridBuilder.doneBuilding) play.Advance(0.1f);
        play.Advance(2.5f);

        Assert.Equal("", play.Screen);
        Assert.Equal(6, play.PlaySession.GameManager.TotalGoldCount);
        Assert.Equal("", play.Tile(1, 0).CubeClass);
        // The board is 5 × 5. A restart that added new tiles without dropping the old ones would
        // give 50 here.
        Assert.Equal(25, play.PlaySession.GridBuilder.currentCubesellections.Count);
        Assert.True(play.PlaySession.WinCondisions.CheckingResultesActive);
    }

    [Fact]
    public void A_touch_on_the_build_menu_reaches_no_tile_but_one_on_the_board_does()
    {
        var play = GameHarness.Play("play-build");
        // The touch lands 10 units inside the corner of a menu button. Farm is already chosen, so
        // a touch that went through the menu to tile (0, 2) would start a preview there and set
        // firstPhoneClick.
        var menu = play.Ui.RectOf(play.Ui.Find("Build_0")!);
        play.Press(2);
        play.TapScreen(menu.X + 10, menu.Y + 10);
        Assert.False(play.Tile(0, 2).firstPhoneClick);
        Assert.True(((MemoryLog)play.Scene.Services.Log).Contains("Touched the UI"));

        play.Tap(0, 2);
        Assert.True(play.Tile(0, 2).firstPhoneClick);
        Assert.NotNull(play.Tile(0, 2).hoverObject);
    }

    /// <summary>
    /// The centre is (640, 360), and the offset from it is scaled by 0.75. For (320, 540) that
    /// gives (-320 × 0.75, 180 × 0.75) = (-240, 135).
    /// </summary>
    [Theory]
    [InlineData(640, 360, 0, 0)]
    [InlineData(1280, 360, 480, 0)]
    [InlineData(320, 540, -240, 135)]
    public void The_last_touch_is_kept_relative_to_the_screen_centre(float x, float y, float expectedX, float expectedY)
    {
        var play = GameHarness.Play("play-build");
        play.TapScreen(x, y);
        Assert.Equal(new Vector2(expectedX, expectedY), play.PlaySession.CameraScript.playerClickPos);
    }

    [Fact]
    public void A_touch_that_hits_an_untagged_body_does_nothing()
    {
        var play = GameHarness.Play("play-build");
        // half-way along the camera's ray to the tile
        var rock = play.Scene.CreateObject("rock");
        var between = Vector3.Lerp(play.ViewCamera!.Position, play.TilePoint(0, 2), 0.5f);
        // The box reaches one unit to each side of the point, so the ray meets the rock before the
        // tile. The tile behind it must stay untouched although a building is chosen.
        rock.Collider = new Box(between - Vector3.One, between + Vector3.One);
        play.Press(2);
        play.Tap(0, 2);
        Assert.False(play.Tile(0, 2).firstPhoneClick);
    }

    [Fact]
    public void The_dump_names_the_totals_the_choice_every_tile_and_the_end_screen()
    {
        var play = GameHarness.Play("play-build");
        play.Build(2, 0, 2);
        var dump = play.PlaySession.GameManager.DumpState();

        Assert.Equal(2f, dump["TotalGoldCount"]);
        Assert.Equal(5f, dump["currentFood"]);
        Assert.Equal(9f, dump["currentEnergy"]);
        Assert.Equal("Farm", dump["currentBuilding"]);
        // Tiles are listed by x × height + z. On this 4 × 4 board index 2 is tile (0, 2), where
        // the farm was just built, index 8 is (2, 0) and index 12 is (3, 0).
        var tiles = (List<string>)dump["tiles"];
        Assert.Equal(16, tiles.Count);
        Assert.Equal("Farm", tiles[2]);
        Assert.Equal("Trafic", tiles[8]);
        Assert.Equal("Energy", tiles[12]);
        Assert.Equal("", dump["endScreen"]);
    }

    [Theory]
    [InlineData("play-build", "Build", " 3 ", "houses")]
    [InlineData("play-fill", "Build Everywhere", "", "")]
    [InlineData("play-gold", "Earn", " 22 ", "Gold")]
    public void Every_sample_level_names_its_goal_from_the_start(string level, string first, string amount, string noun)
    {
        var play = GameHarness.Play(level);
        // The amount brings its own spaces, giving for example "Build", " 3 " and "houses" in the
        // current language. The fill level has no amount and no noun, and the empty noun is not
        // looked up.
        Assert.Equal(Texts.L(first) + amount + (noun == "" ? "" : Texts.L(noun)), play.PlaySession.GameMenu.levelGoal!.Text);
        Assert.True(play.Ui.Find("GoalPanel")!.IsShown);
    }

    [Fact]
    public void The_play_screen_shows_the_totals_the_goal_and_the_set_s_park()
    {
        var play = GameHarness.Play("play-fill");
        Assert.Equal("6", play.Ui.Find<UiLabel>("GoldText")!.Text);
        Assert.Equal("0/6", play.Ui.Find<UiLabel>("PopulationText")!.Text);
        Assert.Equal(Texts.L("Build Everywhere"), play.PlaySession.GameMenu.levelGoal!.Text);
        // Button 6 must carry the park of this level's set, in its picture as well as its price.
        // This is the park that another test builds as "Park v2".
        Assert.Equal("model:park-v2", play.Ui.Find<UiImage>("Build_6_Icon")!.Picture);
        Assert.Equal("3", play.Ui.Find<UiLabel>("Build_6_Cost")!.Text);
        Assert.True(play.Ui.Find("Build_6")!.IsShown);
        Assert.False(play.Ui.Find("Build_9")!.IsShown);
        Assert.True(play.Ui.Find("HappinessMeter")!.IsShown);
        Assert.Equal("6", play.Ui.Find<UiLabel>("HappinessAmount_4")!.Text);
    }
}
