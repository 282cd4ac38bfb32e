namespace Tilewright.Economy;

/// <summary>A tutorial lesson's puzzle, told how it ended; the tutorial controller above implements it.</summary>
public interface ILessonOutcome
{
    void endPuzzle();
    void puzzleFailed();
}
