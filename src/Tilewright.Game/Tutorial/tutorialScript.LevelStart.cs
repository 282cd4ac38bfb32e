using Tilewright.Level;

namespace Tilewright.Tutorial;

// A lesson's puzzle is live once its grid stands; the spots to build on are marked then.
public sealed partial class tutorialScript
{
    public override void Start() => ListenToGrid(Scene.FindComponent<GridBuilder>());

    private void ListenToGrid(GridBuilder? grid)
    {
        if (grid == null) return;
        grid.GridComplete += _ =>
        {
            puzzleActive = true;
            showBuildingSpots();
        };
    }
}
