using Tilewright.Level;

namespace Tilewright.Feedback;

// A level always starts on the play camera.
public sealed partial class cameraManager
{
    private void ListenToGrid(GridBuilder? grid)
    {
        if (grid == null) return;
        grid.LevelStarting += _ =>
        {
            if (!grid.TutorialScene) setFalse();
        };
    }
}
