/*
 * Covers two ways a level start can go wrong: input that comes while the board is being built, and
 * data that cannot be parsed. The first test taps one tile before and after the grid is done, and
 * only the later tap may register. The second runs a SceneDirector over the shipped files with
 * templates.json cut in half and ticks it until it reports the problem.
 */
using Tilewright.Tests.Harness;
using System.Numerics;
using Tilewright.Feedback;
using Tilewright.Flow;
using Tilewright.Platform;

namespace Tilewright.Tests.Reliability;

/// <summary>No tap reaches a half-built board; game data that cannot be read stops the game instead of hanging it.</summary>
public sealed class LevelStartTests
{
    private static void TapTile(GameHarness game, int x, int z)
    {
        // A tile is 3 units wide, so the ray starts above its middle and points straight down:
        // tile 1, 0 gives x 4.5 and z 1.5.
        var above = new Vector3(3 * x + 1.5f, 30, 3 * z + 1.5f);
        game.Scene.Input.Touches.Add(new Touch(0, TouchPhase.Began, 640, 400, above, -Vector3.UnitY));
        game.Director.Tick(GameHarness.Frame);
    }

    [Fact]
    public void A_tap_while_the_grid_is_built_previews_nothing_and_one_after_it_does()
    {
        var game = GameHarness.MainScene();
        game.Press("PlayButton");
        game.Press("PuzzleSlot_0");
        game.Run(0.2f);
        var grid = game.Grid;
        // These checks prove the moment is the right one: tiles exist but the grid is unfinished.
        // Without them the early tap could miss for want of a tile.
        Assert.False(grid.doneBuilding);
        Assert.NotEmpty(grid.currentCubesellections);
        Assert.False(game.Scene.FindComponent<cameraScript>()!.Enabled);

        TapTile(game, 0, 0);
        Assert.False(grid.currentCubesellections[0].firstPhoneClick);

        game.WaitForLevel();
        Assert.True(game.Scene.FindComponent<cameraScript>()!.Enabled);
        TapTile(game, 0, 0);
        Assert.True(grid.currentCubesellections[0].firstPhoneClick);
    }

    /// <summary>The shipped data with one file replaced.</summary>
    private sealed class OneFileChanged(string name, string text) : ITextResources
    {
        private readonly FileTextResources _shipped = new(GameHarness.DataFolder);
        public string? Load(string resource) => resource == name ? text : _shipped.Load(resource);
    }

    [Fact]
    public void A_truncated_templates_file_fails_the_main_scene_and_says_the_data_cannot_be_read()
    {
        var templates = File.ReadAllText(Path.Combine(GameHarness.DataFolder, "templates.json"));
        var log = new MemoryLog();
        var services = new GameServices
        {
            Preferences = new MemoryPreferences(),
            Resources = new OneFileChanged("templates.json", templates[..(templates.Length / 2)]),
            Random = new SeededRandom(3),
            Log = log,
        };
        var director = new SceneDirector(services);
        director.Boot();
        // Stops at the first report or after 120 frames, so a director that never reports fails
        // the check below instead of looping for ever.
        for (int i = 0; i < 120 && director.UnreadableData == null; i++) director.Tick(GameHarness.Frame);

        Assert.NotNull(director.UnreadableData);
        Assert.Contains("templates.json, line", director.UnreadableData);
        Assert.True(log.Contains("The scene could not be made"));
    }
}
