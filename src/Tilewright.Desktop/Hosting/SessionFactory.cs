using Tilewright.Flow;
using Tilewright.Level;
using Tilewright.Platform;
using Tilewright.Data;
using Tilewright.Editor;
using Tilewright.Tutorial;
using Tilewright.Runs;
using Tilewright.Services;

namespace Tilewright.Desktop.Hosting;

/// <summary>Makes the scene the window shows: a level of data/levels, or the model showcase.</summary>
public static class SessionFactory
{
    /// <summary>What the window runs: one scene, or the director that switches scenes (the whole game).</summary>
    public sealed record Result(Scene? Scene, string? Error, int ExitCode = ExitCodes.Ok, SceneDirector? Director = null)
    {
        public Scene Current => Director?.Current ?? Scene!;
        public void Tick(float dt)
        {
            if (Director != null) Director.Tick(dt);
            else Scene!.Tick(dt);
        }
    }

    /// <param name="skipStartup">Boot the main scene at once instead of the start-up scene and its pause (the bench).</param>
    /// <param name="gameData">The templates and tables, already being read; without it the director reads them.</param>
    public static Result Create(GameServices services, DesktopOptions options, string dataDir, bool skipStartup = false, Task<GameData>? gameData = null)
    {
        if (options.Showcase) return new Result(Showcase.Build(services), null);
        if (options.Level == null) return Game(services, null, options, gameData, skipStartup);

        var known = LevelLibrary.NamesIn(dataDir).ToList();
        if (!known.Contains(options.Level, StringComparer.Ordinal))
            return new Result(null, $"there is no level named \"{options.Level}\" (levels: {string.Join(", ", known)})", ExitCodes.UnknownLevel);

        // the level plays inside the main scene, so the menu, pause and the special build buttons of its world are there
        return Game(services, options.Level, options, gameData);
    }

    /// <summary>The text table and the lists of the gallery and the runs are read before the window opens too: a
    /// damaged install stops at once with its message, not when the menu or a run first needs them.</summary>
    private static void CheckShippedLists(GameServices services)
    {
        // the texts come from the same data folder as everything else, and their problems go to the game's log
        Localisation.LocalisationSystem.Configure(services.Resources, services.Log);
        LocalisationTableCheck.Check(services.Resources);
        Flow.Gallery.GalleryData.CheckList(services.Resources);
        RunPool.CheckList(services.Resources);
    }

    private static Result Game(GameServices services, string? level, DesktopOptions options, Task<GameData>? gameData, bool skipStartup = false)
    {
        try
        {
            var director = new SceneDirector(services, new GameOptions
            {
                StartLevel = level, TesterSwitch = options.Tester, AlternateStoreExport = options.AlternateStoreExport, ImportFile = options.Import,
            }, gameData == null ? null : () => gameData.GetAwaiter().GetResult());
            // templates, tables and level records are read on their own thread while the parts are wired;
            // none of the parts reads them before the main scene is built
            var reading = Task.Run(() => director.Levels);
            TutorialSceneBuilder.Register(director);
            // one game service for the whole process, kept in the user's data folder; the desktop may read the date
            var gameServices = new LocalGameServices(services.UserDir.Length > 0 ? services.UserDir : null, services.Log,
                () => DateOnly.FromDateTime(DateTime.Now), Environment.UserName);
            GameServicesManager.SharedClient = gameServices;
            RunSceneBuilder.Register(director, gameServices);
            MapEditorScene.Register(director);
            Hints.HintControl.Attach(director);
            Puzzles.DailyScene.Register(director);
            // templates and tables are read before the window opens, so broken data stops the game with its message at once
            reading.GetAwaiter().GetResult();
            CheckShippedLists(services);
            director.Boot(level == null && !skipStartup ? SceneDirector.StartupScene : SceneDirector.MainScene);
            return new Result(null, null, ExitCodes.Ok, director);
        }
        catch (DataFileException e)
        {
            services.Log.Error(e.Message);
            return new Result(null, $"the game data cannot be read: {e.Message}", ExitCodes.NoData);
        }
    }
}
