using Tilewright.Flow;
using Tilewright.Level;
using Tilewright.Platform;
using Tilewright.Tiles.Catalogue;

namespace Tilewright.Desktop.Hosting;

/// <summary>Makes the scene the window shows: a level of data/levels, or the model showcase.</summary>
public static class SessionFactory
{
    public sealed record Result(Scene? Scene, string? Error, int ExitCode = ExitCodes.Ok);

    public static Result Create(GameServices services, DesktopOptions options, string dataDir)
    {
        if (options.Showcase) return new Result(Showcase.Build(services), null);

        var known = LevelLibrary.NamesIn(dataDir).ToList();
        if (!known.Contains(options.Level, StringComparer.Ordinal))
            return new Result(null, $"there is no level named \"{options.Level}\" (levels: {string.Join(", ", known)})", ExitCodes.UnknownLevel);

        GameData data;
        try
        {
            data = GameData.Load(services.Resources);
        }
        catch (DataFileException e)
        {
            services.Log.Error(e.Message);
            return new Result(null, $"the game data cannot be read: {e.Message}", ExitCodes.NoData);
        }

        var session = PlaySceneBuilder.Create(services, data);
        // a record that exists but cannot be read shows the level's own error panel in the game
        session.TryStartLevel(options.Level);
        return new Result(session.Scene, null);
    }
}
