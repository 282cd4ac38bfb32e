using Tilewright.Services;
using Tilewright.Tests.Harness;
using Tilewright.Tutorial;

namespace Tilewright.Tests.Tutorial;

/// <summary>What a lesson test does on the harness: the lesson controller, its next control, a puzzle's stored solution.</summary>
internal static class TutorialSteps
{
    public static tutorialScript Lessons(this GameHarness game) => game.Component<tutorialScript>();
    public static List<string> Achievements(this GameHarness game) => game.Component<GameServicesManager>().Reported;

    public static void Next(this GameHarness game) => game.Press("TutorialNextButton");

    /// <summary>Runs until the puzzle's grid stands and its results count.</summary>
    public static void WaitForPuzzle(this GameHarness game) => game.WaitForLevel();

    /// <summary>Plays a stored solution ("menu index:x,z" steps) on the puzzle that stands.</summary>
    public static void Play(this GameHarness game, string solution)
    {
        foreach (var step in solution.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var p = step.Split(':', ',');
            game.Build(int.Parse(p[0]), int.Parse(p[1]), int.Parse(p[2]));
            Assert.False(game.Shown("PuzzleFailedWindow"), $"{game.Grid.currentLevelToLoad?.Name} failed at {step}");
        }
    }
}
