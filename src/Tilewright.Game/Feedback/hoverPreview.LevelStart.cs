/*
 * Clears the saved resource changes at each level start, so restartPreview cannot show the last
 * level's.
 */
using Tilewright.Level;

namespace Tilewright.Feedback;

public sealed partial class hoverPreview
{
    public override void Start() => ListenToGrid(Scene.FindComponent<GridBuilder>());

    private void ListenToGrid(GridBuilder? grid)
    {
        if (grid != null) grid.LevelStarting += _ => resetSavedValues();
    }
}
