using Tilewright.Flow;
using Tilewright.Level;
using Tilewright.Platform;
using Tilewright.Data;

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

    public static Result Create(GameServices services, DesktopOptions options, string dataDir)
    {
        if (options.Showcase) return new Result(Showcase.Build(services), null);
        if (options.Level == null) return Game(services, null, options.Tester);

        var known = LevelLibrary.NamesIn(dataDir).ToList();
        if (!known.Contains(options.Level, StringComparer.Ordinal))
            return new Result(null, $"there is no level named \"{options.Level}\" (levels: {string.Join(", ", known)})", ExitCodes.UnknownLevel);

        // the level plays inside the main scene, so the menu, pause and the special build buttons of its world are there
        return Game(services, options.Level, options.Tester);
    }

    private static Result Game(GameServices services, string? level, bool tester)
    {
        try
        {
            var director = new SceneDirector(services, new GameOptions { StartLevel = level, TesterSwitch = tester });
            Hints.HintControl.Attach(director);
            director.Boot(level == null ? SceneDirector.StartupScene : SceneDirector.MainScene);
            return new Result(null, null, ExitCodes.Ok, director);
        }
        catch (DataFileException e)
        {
            services.Log.Error(e.Message);
            return new Result(null, $"the game data cannot be read: {e.Message}", ExitCodes.NoData);
        }
    }
}
