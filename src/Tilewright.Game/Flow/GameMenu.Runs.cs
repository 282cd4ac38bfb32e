using Tilewright.Platform.Ui;

namespace Tilewright.Flow;

// A challenge run steers the win screen's next control and leaving a level while it is on.
public sealed partial class GameMenu
{
    public IRunFlow? _LevelRunScript;
    /// <summary>Buttons of the main menu that are no use over a loaded level (the run and game-services screens).</summary>
    public List<UiElement> MainMenuOnly = new();

    private bool RunTakesNext()
    {
        if (_LevelRunScript is not { isActive: true } run) return false;
        run.nextLevelButton();
        return true;
    }

    private void LeaveRun()
    {
        if (_LevelRunScript is { isActive: true } run) run.runOver();
    }
}
