using Tilewright.Flow;
using Tilewright.Platform;
using Tilewright.Runs;
using Tilewright.Services;
using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Runs;

/// <summary>The whole game on the harness with runs and a local game service, from the main menu.</summary>
internal static class RunGame
{
    public static readonly DateOnly Today = new(2026, 12, 23);

    /// <summary>The main scene with English chosen, the run scene registered and a local service over <paramref name="folder"/> (none: in memory).</summary>
    public static (GameHarness game, LocalGameServices service) Start(IPreferences? preferences = null, string? folder = null,
        bool alternateStoreExport = false, ulong seed = 7, bool hints = false)
    {
        preferences ??= new MemoryPreferences();
        if (preferences.GetString(PreferenceKeys.Language).Length == 0) preferences.SetString(PreferenceKeys.Language, "EN");
        var service = new LocalGameServices(folder, new MemoryLog(), () => Today, "Tester");
        var game = GameHarness.Game(preferences, fromStartUp: false, runs: service, alternateStoreExport: alternateStoreExport, seed: seed,
            hints: hints);
        game.Run(GameHarness.Frame);
        return (game, service);
    }

    public static LevelRunScript RunScript(this GameHarness game) => game.Component<LevelRunScript>();

    /// <summary>Plays a stored solution ("menu index:x,z" steps) on the level being played, then lets the judge look.</summary>
    public static void Play(this GameHarness game, string solution) => Steps(game, solution, mayLose: false);

    /// <summary>Plays the steps whatever they lead to: a refused or lost step does not stop the play.</summary>
    public static void TryPlay(this GameHarness game, string play) => Steps(game, play, mayLose: true);

    private static void Steps(GameHarness game, string steps, bool mayLose)
    {
        foreach (var step in steps.Split(' '))
        {
            // a decided level takes no more builds: its end screen lies over the build menu
            if (game.Shown("NextLevelScreen") || game.Shown("GameoverScreen")) break;
            var p = step.Split(':', ',');
            game.Build(int.Parse(p[0]), int.Parse(p[1]), int.Parse(p[2]));
            if (!mayLose)
                Assert.False(game.Shown("GameoverScreen"), $"{game.Grid.currentLevelToLoad!.Name} was lost at {step}: {game.Text("GameoverText")}");
        }
        game.Run(1f);
    }
}
