using Tilewright.Level;

namespace Tilewright.Economy;

// Nothing is judged while a level starts; its goal list comes from the level; judging begins once the results are live.
public sealed partial class WinCondisions
{
    private void ListenToGrid(GridBuilder? grid)
    {
        if (grid == null) return;
        grid.LevelStarting += level =>
        {
            if (GameoverScreen != null) GameoverScreen.Shown = false;
            if (NextLevelScreen != null) NextLevelScreen.Shown = false;
            CheckingResultesActive = false;
            _lastRunLevelWon = false;
            _goalFollowsBoard = false;
            if (!Economy.tutorial && tipText != null) tipText.Text = "";
            if (GameoverText != null) GameoverText.Text = "";
            // the tutorial's lessons keep their own list
            if (!grid.TutorialScene) needToBuildList.Clear();
            needToBuildList.AddRange(level.needToBuildList);
        };
        grid.ResultsLive += _ => CheckingResultesActive = true;
        grid.LevelRefused += _ => CheckingResultesActive = false;
    }
}
