namespace Tilewright.Tests.Tutorial;

/// <summary>A winning sequence for each tutorial puzzle ("menu index:x,z" builds), in lesson order.</summary>
internal static class TutorialSolutions
{
    public static readonly string[] Puzzles =
    [
        "0:1,0 0:1,1 0:1,2 0:1,3 0:2,0 0:2,1",
        "2:1,0 2:1,1 2:2,0",
        "1:2,2",
        "1:2,0 2:2,2 3:1,2 3:0,2 4:2,1 0:1,1",
        "0:2,0 0:2,2",
        "0:2,0 0:2,2",
        "12:0,0 12:2,0",
        "10:0,0",
        "0:0,1 0:1,0 0:1,2",
        "4:1,0 4:1,1",
        "3:1,1 9:2,1",
        "10:0,0 10:3,3",
    ];

    /// <summary>The step at which each puzzle is built.</summary>
    public static int[] PuzzleSteps => Tilewright.Tutorial.TutorialSceneBuilder.PuzzleSteps;
}
