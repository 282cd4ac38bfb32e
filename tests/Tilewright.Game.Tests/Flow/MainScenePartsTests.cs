/*
 * Starts the main scene with runs, hints and a user folder all at once, and checks that each part
 * is still there after the first frame. A second test builds the scene without a run service and
 * expects none of the run buttons. The user folder is a temporary one that lives only as long as
 * its test.
 */
using Tilewright.Hints;
using Tilewright.Platform;
using Tilewright.Runs;
using Tilewright.Services;
using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Flow;

/// <summary>The layers above the menus add their parts to the main scene side by side; none replaces another's.</summary>
public class MainScenePartsTests
{
    [Fact]
    public void Runs_hints_and_the_editor_all_join_the_main_scene_as_the_program_registers_them()
    {
        using var folder = new TempUserDir();
        var prefs = new MemoryPreferences();
        prefs.SetString(Tilewright.Flow.PreferenceKeys.Language, "EN");
        // The clock is a lambda with a fixed day, so the result does not depend on when the test
        // runs.
        var service = new LocalGameServices(null, new MemoryLog(), () => new DateOnly(2026, 12, 23), "Tester");
        var game = GameHarness.Game(prefs, fromStartUp: false, runs: service, hints: true, userDir: folder.Path);
        game.Run(GameHarness.Frame);

        Assert.NotNull(game.Scene.FindComponent<LevelRunScript>());
        Assert.NotNull(game.Scene.FindComponent<HintControl>());
        Assert.True(game.Shown(Tilewright.Screens.MenuScreens.EditorButtonName));
        game.Press("RunButton");
        Assert.True(game.Shown("StartRunButton"));
    }

    [Fact]
    public void Without_runs_the_main_menu_offers_no_run_buttons()
    {
        var game = GameHarness.MainScene();
        foreach (var (name, _, _) in Tilewright.Screens.MenuScreens.RunButtons)
            Assert.Null(game.Ui.Find(name));
    }

    private sealed class TempUserDir : IDisposable
    {
        /// <summary>
        /// The system adds a random ending to the prefix, so parallel runs get separate folders.
        /// </summary>
        public string Path { get; } = Directory.CreateTempSubdirectory("tilewright-parts-").FullName;
        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
