using Tilewright.Data;
using Tilewright.Flow;
using Tilewright.Level;
using Tilewright.Platform;

namespace Tilewright.Tutorial;

/// <summary>The tutorial scene: the play scene in its tutorial form, with the lesson controller on the managers.</summary>
public static class TutorialSceneBuilder
{
    public static PlaySession Create(GameServices services, GameData data, LevelLibrary? levels = null)
    {
        var session = PlaySceneBuilder.Create(services, data, levels, tutorialScene: true);
        session.Managers.AddComponent(new tutorialScript());
        return session;
    }
}
