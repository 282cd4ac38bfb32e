/*
 * Drives the tutorial through the game harness and checks its less usual paths. Most tests start a
 * lesson by its stored number, press Next until TutorialPlace reaches the wanted step, and wait
 * for the puzzle before building. TutorialPlace is the counter to follow: a won puzzle, a touched
 * sign or a press on Next moves it on, and the texts and windows are compared with it. Changes
 * such as a win or a retry take game time, so the tests run the clock before they look.
 */
using Tilewright.Tests.Harness;
using Tilewright.Platform;
using Tilewright.Tutorial;

namespace Tilewright.Tests.Tutorial;

/// <summary>The edges of the lessons: where they begin, the counting goal, a lost puzzle and its retry, and what advances once.</summary>
public class TutorialEdgeTests
{
    [Theory]
    [InlineData(null, 0, 0, 0)]
    [InlineData(2, 22, 16, 2)]
    [InlineData(7, 0, 0, 0)]
    [InlineData(-1, 0, 0, 0)]
    public void A_stored_lesson_picks_where_the_tutorial_begins(int? stored, int place, int text, int background)
    {
        // A missing number and the numbers outside the lessons, 7 and -1, fall back to the first
        // lesson, while 2 begins at place 22.
        var game = GameHarness.Tutorial(stored);
        Assert.Equal(place, game.Lessons().TutorialPlace);
        Assert.Equal(Texts.Guide(text), game.Text("AvatarText"));
        for (int i = 0; i < 3; i++) Assert.Equal(i == background, game.Shown("StartBackground_" + i));
        Assert.False(game.Shown("BuildMenuBar"));
    }

    [Fact]
    public void The_lesson_s_opening_words_stand_alone_with_no_build_card_peeking_out()
    {
        var game = GameHarness.Tutorial(0);
        var cards = game.Ui.Descendants().OfType<Tilewright.Platform.Ui.UiButton>()
            .Where(b => b.IsShown && b.Name.Contains("Build", StringComparison.Ordinal)).Select(b => b.Name).ToList();
        Assert.Empty(cards);
        Assert.False(game.Shown("ExtraBuildMenu"));
    }

    [Fact]
    public void A_quick_second_click_on_next_does_not_land_on_the_puzzle_s_build_menu()
    {
        var game = GameHarness.Tutorial(0);
        while (game.Lessons().TutorialPlace < 3) game.Next();
        // This press goes from place 3 to place 4, where the first puzzle brings up its build
        // menu.
        game.Next();
        // a double click's second press, a frame later, where Next stood: the card there does not take it yet
        var cards = game.Component<Tilewright.Economy.BuildManager>().MenuButtons.Where(b => b.IsShown).ToList();
        Assert.NotEmpty(cards);
        Assert.All(cards, c => Assert.False(Tilewright.Platform.Ui.UiInput.Usable(c), c.Name + " takes a press at once"));
        // The cards refuse presses for the settling time, so the extra tenth of a second puts the
        // check just past its end.
        game.Run(tutorialScript.MenuSettleSeconds + 0.1f);
        Assert.All(cards, c => Assert.True(Tilewright.Platform.Ui.UiInput.Usable(c), c.Name + " never takes a press"));
    }

    [Fact]
    public void Lesson_three_started_directly_says_text_18_at_its_first_advance()
    {
        var game = GameHarness.Tutorial(2);
        game.Next();
        Assert.Equal(Texts.Guide(18), game.Text("AvatarText"));
    }

    [Fact]
    public void The_first_goal_line_counts_down_from_six_as_houses_go_up()
    {
        var game = GameHarness.Tutorial(0);
        while (game.Lessons().TutorialPlace < 4) game.Next();
        // The goal line is there as soon as the step is reached, before the puzzle has been waited
        // for.
        Assert.Equal("Build 6 houses for your first town", game.Text("LevelObjectiveText"));
        game.WaitForPuzzle();
        // Empty tiles are marked as building spots on the first run of this puzzle; the restart
        // test below relies on the same mark being absent.
        Assert.Contains(game.Grid.currentCubesellections, t => t.CubeClass == "" && t.EnergyWarmingIcon);
        game.Build(0, 1, 0);
        game.Build(0, 1, 1);
        // Two houses were built, so the line shows 6 - 2 = 4.
        Assert.Equal("Build 4 houses for your first town", game.Text("LevelObjectiveText"));
    }

    [Fact]
    public void Building_spots_are_not_marked_again_when_the_first_puzzle_is_restarted()
    {
        var game = GameHarness.Tutorial(0);
        while (game.Lessons().TutorialPlace < 4) game.Next();
        game.WaitForPuzzle();
        game.Run(3f);
        game.Press("TutorialRestartButton");
        game.WaitForPuzzle();
        Assert.DoesNotContain(game.Grid.currentCubesellections, t => t.EnergyWarmingIcon);
    }

    [Fact]
    public void A_lost_puzzle_shows_the_failed_window_and_trying_again_rebuilds_it()
    {
        // Lesson 1 begins at place 16, so two presses on Next reach the puzzle at 18.
        var game = GameHarness.Tutorial(1);
        while (game.Lessons().TutorialPlace < 18) game.Next();
        game.WaitForPuzzle();
        // offices on every free tile leave no room for the houses the puzzle asks for
        game.Build(4, 2, 0);
        game.Build(4, 2, 1);
        game.Build(4, 2, 2);
        game.Run(1f);
        Assert.True(game.Shown("PuzzleFailedWindow"));
        Assert.False(game.Shown("BuildMenuBar"));
        // Losing leaves the place alone, so the retry below works on the same step.
        Assert.Equal(18, game.Lessons().TutorialPlace);

        game.Press("PuzzleRetryButton");
        game.Run(0.6f);
        Assert.False(game.Shown("PuzzleFailedWindow"));
        Assert.True(game.Shown("BuildMenuBar"));
        game.WaitForPuzzle();
        // The three offices are gone, which shows that the grid was rebuilt and not merely shown
        // again.
        Assert.DoesNotContain(game.Grid.currentCubesellections, t => t.CubeClass == "Office");
        // Winning after the retry moves from 18 to 19, so the failed attempt left nothing that
        // blocks the puzzle.
        game.Play(TutorialSolutions.Puzzles[4]);
        game.Run(2.5f);
        Assert.Equal(19, game.Lessons().TutorialPlace);
    }

    [Fact]
    public void A_puzzle_won_twice_in_quick_succession_advances_once()
    {
        var game = GameHarness.Tutorial(0);
        while (game.Lessons().TutorialPlace < 4) game.Next();
        game.WaitForPuzzle();
        game.Lessons().endPuzzle();
        game.Lessons().endPuzzle();
        // The advance comes some time after the win, so the second call arrives while the first is
        // still pending. Running past that delay would reveal a double step as 6.
        game.Run(2.5f);
        Assert.Equal(5, game.Lessons().TutorialPlace);
    }

    [Fact]
    public void A_marked_object_advances_once_and_not_through_a_control()
    {
        var game = GameHarness.Tutorial(0);
        var sign = game.Scene.Objects.First(o => o.Name == "LessonSign_0");
        // The ray still points at the sign, but the screen point lies on the Next button, so the
        // touch belongs to the control and the place stays 0.
        Touch(game, sign, over: game.Element("TutorialNextButton"));
        Assert.Equal(0, game.Lessons().TutorialPlace);
        Touch(game, sign);
        // The second touch finds the sign already pressed, so the place stops at 1.
        Touch(game, sign);
        Assert.Equal(1, game.Lessons().TutorialPlace);
        Assert.True(sign.GetComponent<tutorialLinkScript>()!.beenPressed);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(2.5f, 2.5f)]
    public void The_sign_answers_a_touch_anywhere_on_its_model_and_its_arrow_stands_over_the_middle(float dx, float dz)
    {
        var game = GameHarness.Tutorial(0);
        var sign = game.Scene.Objects.First(o => o.Name == "LessonSign_0");
        // Both offsets lie away from the default 1.5 in the middle, towards opposite corners, so a
        // touch area that is too small or shifted fails one of them.
        Touch(game, sign, at: new System.Numerics.Vector3(dx, 0, dz));
        Assert.Equal(1, game.Lessons().TutorialPlace);
        var arrow = game.Element("LessonSignMark_0").WorldAnchor!.Value;
        Assert.Equal(sign.Collider!.Value.Centre.X, arrow.X, 3);
        Assert.Equal(sign.Collider!.Value.Centre.Z, arrow.Z, 3);
    }

    [Fact]
    public void Advancing_past_the_last_step_changes_only_the_counter()
    {
        var game = GameHarness.Tutorial(3);
        // The counter is set directly, without playing the lessons; one more advance makes it 39,
        // and the text, the restart button and the achievements must not react.
        game.Lessons().TutorialPlace = 38;
        var text = game.Text("AvatarText");
        game.Lessons().nextButtonPress();
        game.Run(GameHarness.Frame);
        Assert.Equal(39, game.Lessons().TutorialPlace);
        Assert.Equal(text, game.Text("AvatarText"));
        Assert.False(((Tilewright.Platform.Ui.UiButton)game.Element("TutorialRestartButton")).Interactable);
        Assert.Empty(game.Achievements());
    }

    [Fact]
    public void The_dump_carries_the_lesson_state()
    {
        var game = GameHarness.Tutorial(1);
        // The dump is read as plain dictionaries, so the key names and the value types are part of
        // what is checked.
        var state = Tilewright.Platform.Scripting.SceneDump.Build(game.Scene)["state"] as Dictionary<string, object>;
        var lesson = (IReadOnlyDictionary<string, object>)state!["tutorialScript"];
        Assert.Equal(1, lesson["TutorialNr"]);
        Assert.Equal(16, lesson["TutorialPlace"]);
        Assert.Equal(false, lesson["puzzleActive"]);
    }

    // a ray straight down onto the target, at its corner moved by at (the model's middle when not given)
    private static void Touch(GameHarness game, SceneObject target, Tilewright.Platform.Ui.UiElement? over = null, System.Numerics.Vector3? at = null)
    {
        var ui = game.Scene.Ui;
        var r = over is null ? default : ui.RectOf(over);
        // Without a control the touch sits at a fixed screen point; with one it sits at the centre
        // of that control's rectangle.
        var screen = over is null ? (x: 640f, y: 360f) : (x: r.X + r.Width / 2, y: r.Y + r.Height / 2);
        var ground = target.Position + (at ?? new System.Numerics.Vector3(1.5f, 0, 1.5f));
        // The ray is given outright, from 50 units above the ground point straight down, so the
        // hit does not depend on where the camera looks. Only the beginning of a touch is sent,
        // and one frame handles it.
        game.Scene.Input.Touches.Add(new Touch(0, TouchPhase.Began, screen.x, screen.y, ground + new System.Numerics.Vector3(0, 50, 0), -System.Numerics.Vector3.UnitY));
        game.Run(GameHarness.Frame);
    }
}
