using Tilewright.Platform.Ui;

namespace Tilewright.Runs;

// The run screen the menu opens, and the ways back from the run's end screens.
public sealed partial class LevelRunScript
{
    public UiElement? runScreen;
    /// <summary>The mode the run screen's start button starts.</summary>
    public bool chosenNoMercy;
    public Action<bool>? ShowChosenMode;

    /// <summary>Opens the run screen on a mode; the online ranks are asked for and fill in when they come.</summary>
    public void openRunScreen(bool noMercyMode)
    {
        chosenNoMercy = noMercyMode;
        ShowChosenMode?.Invoke(noMercyMode);
        Show(runScreen, true);
        fetchSavedScore();
        _GameServicesManager?.getHighscores();
    }

    public void closeRunScreen() => Show(runScreen, false);

    public void startChosenRun()
    {
        closeRunScreen();
        if (chosenNoMercy) NoMercyButton();
        else RunButton();
    }

    /// <summary>The end screen's way back: the run is over, the menu gets its controls back.</summary>
    public void endScreenMenu()
    {
        Show(endRunScreen, false);
        RestoreControls();
        _GameMenu?.resetMenu();
    }

    /// <summary>The run game-over screen's way back: leaving the run ends it.</summary>
    public void gameOverRunMenu()
    {
        Show(gameOverRunScreen, false);
        if (isActive) runOver();
        _GameMenu?.resetMenu();
    }

    public override void Update(float dt)
    {
        if (runScreen is { IsShown: true } && Scene.ActionPressed(Platform.Controls.ControlActions.Pause)) closeRunScreen();
    }
}
