using Tilewright.Economy;

namespace Tilewright.Tutorial;

// The outcome of a lesson as the win/loss checker reports it; the lessons come with the tutorial.
public sealed partial class tutorialScript : ILessonOutcome
{
    public int lessonsSolved;
    public int lessonsFailed;

    public void endPuzzle() => lessonsSolved++;
    public void puzzleFailed() => lessonsFailed++;
}
