using Tilewright.Level;

namespace Tilewright.Feedback;

// Outside the tutorial the guide steps back while the grid is built and introduces the level row by row.
public sealed partial class AvatarManager
{
    public GridBuilder? _GridBuilder;

    public override void Start() => ListenToGrid(_GridBuilder ??= Scene.FindComponent<GridBuilder>());

    private void ListenToGrid(GridBuilder? grid)
    {
        if (grid == null) return;
        grid.LevelStarting += _ =>
        {
            if (grid.tutorialScene) return;
            isActivated = false;
            if (levelGoalText != null) levelGoalText.Shown = false;
        };
        grid.RowBuilt += _ =>
        {
            if (!grid.tutorialScene) showLevelInfo();
        };
    }
}
