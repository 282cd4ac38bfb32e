/*
 * Adds challenge runs to a main scene whose menu is already built. Register hands the director a
 * step that calls Add; Add creates the services manager and the run controller, links them and the
 * menu to each other, then builds the HUD and run screens and ties their buttons to the
 * controller's methods. The menu buttons it hooks up must exist by then, because a missing one
 * stops the build. The local service's own screens are made just when the client is that service.
 */
using Tilewright.Flow;
using Tilewright.Platform;
using Tilewright.Platform.Ui;
using Tilewright.Screens;
using Tilewright.Services;

namespace Tilewright.Runs;

/// <summary>
/// The main scene with its challenge runs and game services: the menu's main scene, plus the run controller,
/// the run screens, the game-services manager on the process's service and that service's own screens.
/// </summary>
public static class RunSceneBuilder
{
    /// <summary>Makes every main scene the director builds carry runs; <paramref name="client"/> is the process's service.</summary>
    public static void Register(SceneDirector director, IGameServicesClient? client = null) =>
        director.AddToMainScene(SceneDirector.RunsPart, (d, session) => Add(d, session, client));

    /// <summary>The runs, the run screens, the game-services manager on the process's service and that service's own screens.</summary>
    public static void Add(SceneDirector director, PlaySession session, IGameServicesClient? client = null)
    {
        var ui = session.Scene.Ui;
        var menu = session.GameMenu;
        var managers = session.Managers;

        // Made before the run controller, which takes it as ServicesManager; the link back is set
        // once both exist.
        var services = managers.AddComponent(new GameServicesManager
        {
            Client = client ?? GameServicesManager.SharedClient,
            alternateStoreExport = director.Options.AlternateStoreExport,
        });
        // RunPool.Load throws when no listed level can be read, so the scene is not built with an
        // empty pool.
        var run = managers.AddComponent(new LevelRunScript
        {
            allRunLevels = RunPool.Load(director.Services.Resources, director.Levels.Get, director.Services.Log),
            _GameMenu = menu, Economy = session.GameManager, _AvatarManager = session.AvatarManager, ServicesManager = services,
        });
        menu._LevelRunScript = run;
        services._LevelRunScript = run;

        WireHud(run, menu, session);
        WireRunScreens(run, ui);
        // A name that is absent is skipped here, unlike the menu buttons further down, which must
        // exist.
        foreach (var name in new[] { "RestartLevelButton", "RestartInGameButton" })
            if (ui.Find(name) is { } restart) run.restartButtons.Add(restart);
        // startRun hides these for the length of a run, and RestoreControls shows them again.
        foreach (var name in new[] { "PlayButton", "TutorialButton" })
            if (ui.Find(name) is { } item) run.menuItemsInvisible.Add(item);

        Button(ui, "RunButton").Clicked += () => run.OpenRunScreen(false);
        Button(ui, "NoMercyButton").Clicked += () => run.OpenRunScreen(true);
        var achievements = Button(ui, "AchievementsButton");
        var leaderboards = Button(ui, "LeaderboardsButton");
        achievements.Clicked += services.showAchievements;
        leaderboards.Clicked += services.showHighscoreButton;
        if (director.Options.AlternateStoreExport)
        {
            // nothing to open without the services
            foreach (var b in new[] { achievements, leaderboards })
            {
                // Taken out of MainMenuOnly as well as hidden, so whatever works through that list
                // no longer touches them.
                menu.MainMenuOnly.Remove(b);
                b.Shown = false;
            }
        }
        else if (services.Client is LocalGameServices local) WireServiceScreens(managers, ui, local);
    }

    private static void WireHud(LevelRunScript run, GameMenu menu, PlaySession session)
    {
        // Without a HUD panel the run's display goes straight onto the UI root.
        var hud = RunHud.Build(menu.HudPanel ?? (UiElement)session.Scene.Ui);
        run.InGameScoreText = hud.Score;
        run.levelCompleteMessage = hud.LevelCounter;
        run.giveUpButton = hud.GiveUp;
        // RestoreControls hides what is in this list, so a new part of the run's HUD belongs here
        // too.
        run.turnOffAfterRun.Add(hud.Panel);
        menu.cityRunScore = hud.Panel;
        session.CloseUpCamera.RunScore = hud.Panel;
        // one click on the red button only asks; the answer ends the run or goes back to it
        var question = hud.Question;
        hud.GiveUp.Clicked += () => question.Window.Shown = true;
        question.No.Clicked += () => question.Window.Shown = false;
        // Yes does not call runOver itself; it closes the question and hands over to the menu's
        // resetMenu.
        question.Yes.Clicked += () =>
        {
            question.Window.Shown = false;
            menu.resetMenu();
        };
        question.Window.EscapeButton = question.No;
        // Hidden together with the panel, so an open question does not outlast the run.
        run.turnOffAfterRun.Add(question.Window);
    }

    private static void WireRunScreens(LevelRunScript run, UiRoot ui)
    {
        var screen = RunScreen.Build(ui);
        run.RunScreen = screen.Window;
        (run.highScoreNormal, run.highScoreHard) = (screen.Best[0], screen.Best[1]);
        (run.lastScoreNormal, run.lastScoreHard) = (screen.Last[0], screen.Last[1]);
        // The order matters: SetOnlineScore picks a label by board number.
        run.Onlineranks.AddRange(screen.Ranks);
        run.Onlinescores.AddRange(screen.OnlineScores);
        run.ShowChosenMode = noMercy => RunScreen.ShowMode(screen, noMercy);
        screen.Start.Clicked += run.StartChosenRun;
        screen.Close.Clicked += run.CloseRunScreen;

        var end = RunEndScreen.Build(ui);
        run.endRunScreen = end.Window;
        run.endScore = end.Score;
        run.endHighScore = end.Verdict;
        end.Menu.Clicked += run.EndScreenMenu;

        var over = RunGameOverScreen.Build(ui);
        run.gameOverRunScreen = over.Window;
        over.Menu.Clicked += run.GameOverRunMenu;
    }

    private static void WireServiceScreens(SceneObject managers, UiRoot ui, LocalGameServices local)
    {
        var achievements = AchievementsScreen.Build(ui);
        var leaderboards = LeaderboardScreen.Build(ui);
        achievements.Close.Clicked += () => achievements.Window.Shown = false;
        leaderboards.Close.Clicked += () => leaderboards.Window.Shown = false;
        var screens = managers.AddComponent(new GameServicesScreens { Achievements = achievements, Leaderboards = leaderboards });
        screens.Listen(local);
    }

    /// <summary>
    /// Fails while the scene is being built, naming the button, rather than with a null reference
    /// when its click is hooked up.
    /// </summary>
    private static UiButton Button(UiRoot ui, string name) =>
        ui.Find<UiButton>(name) ?? throw new InvalidOperationException($"The main menu has no {name}.");
}
