using Tilewright.Platform.Ui;

namespace Tilewright.Runs;

// The run screen the menu opens, and the ways back from the run's end screens.
public sealed partial class LevelRunScript
{
    public UiElement? RunScreen;
    /// <summary>The mode the run screen's start button starts.</summary>
    public bool ChosenNoMercy;
    public Action<bool>? ShowChosenMode;

    /// <summary>Opens the run screen on a mode; the online ranks are asked for and fill in when they come.</summary>
    public void OpenRunScreen(bool noMercyMode)
    {
        ChosenNoMercy = noMercyMode;
        ShowChosenMode?.Invoke(noMercyMode);
        Show(RunScreen, true);
        fetchSavedScore();
        ServicesManager?.getHighscores();
    }

    public void CloseRunScreen() => Show(RunScreen, false);

    public void StartChosenRun()
    {
        CloseRunScreen();
        if (ChosenNoMercy) NoMercyButton();
        else RunButton();
    }

    /// <summary>The end screen's way back: the run is over, the menu gets its controls back.</summary>
    public void EndScreenMenu()
    {
        Show(endRunScreen, false);
        RestoreControls();
        _GameMenu?.resetMenu();
    }

    /// <summary>The run game-over screen's way back: leaving the run ends it.</summary>
    public void GameOverRunMenu()
    {
        Show(gameOverRunScreen, false);
        if (isActive) runOver();
        _GameMenu?.resetMenu();
    }

    public override void Update(float dt)
    {
        if (RunScreen is { IsShown: true } && Scene.ActionPressed(Platform.Controls.ControlActions.Pause)) CloseRunScreen();
    }
}
