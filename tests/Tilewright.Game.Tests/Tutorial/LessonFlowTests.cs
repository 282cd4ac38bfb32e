/*
 * Plays whole lessons through the visible buttons and checks the way into and out of the tutorial.
 * The lesson test alternates between next presses and stored solutions until the lesson's last
 * step, then leaves for the main scene. The other two tests start in the main scene and follow the
 * lesson window or the first-start offer. Preferences carry the lesson number and the answers
 * between scenes, so the tests inspect them along with the screen.
 */
using Tilewright.Tests.Harness;
using Tilewright.Flow;
using Tilewright.Platform;

namespace Tilewright.Tests.Tutorial;

/// <summary>Each lesson played from its first step to its end through next presses and the stored solutions.</summary>
public class LessonFlowTests
{
    [Theory]
    // lesson, first text, last step, last text, achievement, next shown at the end
    [InlineData(0, 0, 14, 10, "Tutorial1", false)]
    [InlineData(1, 12, 21, 15, "Tutorial2", true)]
    [InlineData(2, 16, 28, 21, "Tutorial3", true)]
    [InlineData(3, 22, 38, 28, "Tutorial4", true)]
    public void A_lesson_plays_from_its_first_text_to_its_end(int lesson, int firstText, int lastStep, int lastText, string achievement, bool nextAtEnd)
    {
        var game = GameHarness.Tutorial(lesson);
        Assert.Equal(Texts.Guide(firstText), game.Text("AvatarText"));
        Assert.Equal(0, game.Preferences.GetInt(PreferenceKeys.Tutorial));
        Assert.False(game.Shown("LeaveTutorialButton"));

        for (int puzzle = 0; puzzle < TutorialSolutions.PuzzleSteps.Length; puzzle++)
        {
            int step = TutorialSolutions.PuzzleSteps[puzzle];
            // Skips puzzles outside this lesson. Lesson 1 opens at place 16 and ends at 21, so
            // steps 4 to 13 are passed over, 18 and 20 are played, and 24 onwards is skipped.
            if (step <= game.Lessons().TutorialPlace || step > lastStep) continue;
            while (game.Lessons().TutorialPlace < step)
            {
                game.Next();
                // The goal line may be visible only once the puzzle's own step is reached; seeing
                // it at an earlier place fails the test.
                Assert.False(game.Shown("AvatarLevelTextBlock") && game.Lessons().TutorialPlace != step, "the goal line shows between puzzles");
            }
            // The next button is gone during a puzzle, so the lesson moves on by winning and not
            // by pressing ahead.
            Assert.False(game.Shown("TutorialNextButton"));
            Assert.True(game.Shown("AvatarLevelTextBlock"));
            game.WaitForPuzzle();
            game.Play(TutorialSolutions.Puzzles[puzzle]);
            // The advance comes some time after the winning build, so frames must pass before the
            // place is read.
            game.Run(2.5f);
            Assert.Equal(step + 1, game.Lessons().TutorialPlace);
        }
        while (game.Lessons().TutorialPlace < lastStep) game.Next();

        Assert.Equal(Texts.Guide(lastText), game.Text("AvatarText"));
        Assert.Equal([achievement], game.Achievements());
        Assert.Equal(nextAtEnd, game.Shown("TutorialNextButton"));
        Assert.True(game.Shown("LeaveTutorialButton"));
        Assert.False(game.Shown("BuildMenuBar"));
        // At the end no tile may accept a building any more, matching the hidden build menu.
        Assert.All(game.Grid.currentCubesellections, t => Assert.True(t.buildBlock));

        game.Press("LeaveTutorialButton");
        // Leaving is not immediate; the frames let the director switch scenes before its index is
        // checked.
        game.Run(1.5f);
        Assert.Equal(SceneDirector.MainScene, game.Director.CurrentIndex);
        Assert.Equal(1, game.Preferences.GetInt(PreferenceKeys.Tutorial));
    }

    [Fact]
    public void The_main_menu_opens_a_lesson_through_the_lesson_window()
    {
        var prefs = new MemoryPreferences();
        // A stored language makes this a returning player, for whom the tutorial offer stays
        // hidden.
        prefs.SetString(PreferenceKeys.Language, "EN");
        var game = GameHarness.MainSceneWithTutorial(prefs);
        Assert.False(game.Shown("TutorialOfferWindow"));
        game.Press("TutorialButton");
        Assert.True(game.Shown("LessonChoiceWindow"));
        game.Press("Lesson_3");
        game.Run(1.5f);

        Assert.Equal(SceneDirector.TutorialScene, game.Director.CurrentIndex);
        // Lessons are stored from zero, so the button Lesson_3 writes 2, which opens at place 22.
        Assert.Equal(2, prefs.GetInt(PreferenceKeys.TutorialNr));
        Assert.Equal(22, game.Lessons().TutorialPlace);
        Assert.Equal(Texts.Guide(16), game.Text("AvatarText"));
        Assert.Equal("Lesson 3: Town buildings", game.Text("IntroLesson"));
    }

    [Theory]
    [InlineData("TutorialOfferYes", 1, SceneDirector.TutorialScene)]
    [InlineData("TutorialOfferNo", 2, SceneDirector.MainScene)]
    public void A_first_start_offers_the_tutorial_after_the_language_and_remembers_the_answer(string answer, int stored, int scene)
    {
        var prefs = new MemoryPreferences();
        var game = GameHarness.MainSceneWithTutorial(prefs);
        Assert.False(game.Shown("TutorialOfferWindow"));
        // Nothing is stored yet, so the language choice comes first and the offer must wait for
        // it.
        game.Press("Lang_EN");
        game.Run(GameHarness.Frame);
        Assert.True(game.Shown("TutorialOfferWindow"));
        game.Press(answer);
        game.Run(1.5f);
        Assert.Equal(scene, game.Director.CurrentIndex);
        Assert.Equal(stored, prefs.GetInt(PreferenceKeys.TutorialOffered));

        // A second game on the same preferences stands for a restart: either answer, stored as 1
        // for yes or 2 for no, must keep the offer away.
        var again = GameHarness.MainSceneWithTutorial(prefs);
        again.Run(0.5f);
        Assert.False(again.Shown("TutorialOfferWindow"));
    }
}
