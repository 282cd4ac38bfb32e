/*
 * Copies the lesson number, step counter and puzzle flag into a new dictionary on each call, under
 * their field names.
 */
using Tilewright.Platform.Scripting;

namespace Tilewright.Tutorial;

// State for the scripting "dump" command.
public sealed partial class tutorialScript : IDumpState
{
    public IReadOnlyDictionary<string, object> DumpState() => new Dictionary<string, object>
    {
        ["TutorialNr"] = TutorialNr,
        ["TutorialPlace"] = TutorialPlace,
        ["puzzleActive"] = puzzleActive,
    };
}
