using System.Text.Json;
using Tilewright.Flow;
using Tilewright.Tests.Data;
using Tilewright.Platform;
using Tilewright.Platform.Scripting;
using Tilewright.Platform.Ui;
using Tilewright.Tests.Harness;

namespace Tilewright.Tests.PlayLayout;

/// <summary>What a player needs on the play screen lies inside the window and is not covered, read from the
/// layout the dump reports in window pixels.</summary>
public class WindowLayoutTests
{
    private static GameHarness Started(string level, int width, int height, float scale)
    {
        var preferences = new MemoryPreferences();
        preferences.SetString(PreferenceKeys.Language, "EN");
        var game = GameHarness.Game(preferences, fromStartUp: false, startLevel: level);
        game.Ui.SetWindow(width, height, scale);
        game.Run(GameHarness.Frame);
        game.WaitForLevel();
        return game;
    }

    [Theory]
    [MemberData(nameof(ShippedDataTests.ShippedLevels), MemberType = typeof(ShippedDataTests))]
    public void Every_level_shows_its_whole_build_menu_the_goal_and_pause_inside_the_window(string level)
    {
        // at each interface size the player may choose, every entry the menu shows at the normal size
        HashSet<string>? entries = null;
        foreach (var (width, height, scale) in new[] { (1280, 720, 1f), (640, 360, 1f), (1280, 720, 0.8f), (640, 360, 0.8f), (1280, 720, 1.5f), (640, 360, 1.5f) })
        {
            var game = Started(level, width, height, scale);
            using var dump = JsonDocument.Parse(SceneDump.ToJson(game.Scene));
            var root = dump.RootElement;
            Assert.Equal(new[] { width, height }, root.GetProperty("window").EnumerateArray().Select(e => e.GetInt32()));

            var buttons = root.GetProperty("buttons");
            // a menu too long for the room shows a page at a time: every page's cards lie inside and take clicks
            var seen = new HashSet<string>();
            for (int page = 0; ; page++)
            {
                using var shown = JsonDocument.Parse(SceneDump.ToJson(game.Scene));
                var pageButtons = shown.RootElement.GetProperty("buttons");
                foreach (var entry in pageButtons.EnumerateObject().Where(b => b.Name.StartsWith("Build_", StringComparison.Ordinal)
                                                                            || b.Name.StartsWith("ExtraBuild_", StringComparison.Ordinal)))
                {
                    Visible(game, level, width, height, entry.Name, Rect(entry.Value));
                    seen.Add(entry.Name);
                }
                if (!pageButtons.TryGetProperty(Tilewright.Screens.PlayLayout.NextPage, out var next) || page >= 8) break;
                Visible(game, level, width, height, Tilewright.Screens.PlayLayout.NextPage, Rect(next));
                game.Press(Tilewright.Screens.PlayLayout.NextPage);
                game.Run(GameHarness.Frame);
            }
            Assert.True(seen.Count >= 7, $"{level} at {width}×{height} shows {seen.Count} build entries");
            entries ??= seen;
            Assert.True(entries.SetEquals(seen), $"{level} at {width}×{height} and {scale:P0} shows {string.Join(",", seen.Order())}, not {string.Join(",", entries.Order())}");
            Visible(game, level, width, height, "PauseButton", Rect(buttons.GetProperty("PauseButton")));
            // the interface is drawn at the size chosen on every level, whatever side panels its menu has
            Assert.True(Math.Abs(UiRoot.ScaleFor(width, height) * scale - game.Ui.PixelScale) < 0.001f,
                    $"{level} at {width}×{height} and {scale:P0} is drawn at {game.Ui.PixelScale / UiRoot.ScaleFor(width, height):P0}");

            var goal = Rect(root.GetProperty("panelRects").GetProperty("GoalLine"));
            Assert.True(Inside(goal, width, height), $"{level} at {width}×{height}: the goal line lies at {string.Join(",", goal)}");
            Assert.NotEqual("", game.Text("LevelGoal"));
            BubblesKeepOffTheBoard(game, level);
        }
    }

    /// <summary>The guide's bubbles lie beside the board: no corner of a tile's top shows inside them.</summary>
    private static void BubblesKeepOffTheBoard(GameHarness game, string level)
    {
        var ui = game.Ui;
        var camera = game.ViewCamera!;
        // The rectangles are taken without asking whether a bubble is showing, so the space
        // reserved for it must be clear of the board.
        var bubbles = new[] { "GuideSpeech", "GuideBuildingInfo" }.Select(n => (n, ui.RectOf(game.Element(n)))).ToList();
        foreach (var tile in game.Grid.currentCubesellections)
        {
            // A tile without a collider has no measured corners and is left out.
            if (tile.Object.Collider is not { } cell) continue;
            foreach (var corner in new[] { (cell.Min.X, cell.Min.Z), (cell.Min.X, cell.Max.Z), (cell.Max.X, cell.Min.Z), (cell.Max.X, cell.Max.Z) })
            {
                // The corners are taken at the collider's top, the height at which the tile's
                // surface is seen. Those that can't be projected are skipped.
                if (CameraView.Project(camera, ui.ScreenWidth, ui.ScreenHeight, new System.Numerics.Vector3(corner.Item1, cell.Max.Y, corner.Item2)) is not { } p) continue;
                foreach (var (name, r) in bubbles)
                    Assert.False(r.Contains(p.x, p.y), $"{level}: {name} covers the board at {p}");
            }
        }
    }

    /// <summary>
    /// The four numbers are left, top, width and height.
    /// </summary>
    private static int[] Rect(JsonElement element) => element.GetProperty("rect").EnumerateArray().Select(e => e.GetInt32()).ToArray();

    /// <summary>
    /// Touching the border is allowed: in a 640 wide window, left 600 with width 40 ends at exactly
    /// 640 and passes.
    /// </summary>
    private static bool Inside(int[] r, int width, int height) => r[0] >= 0 && r[1] >= 0 && r[0] + r[2] <= width && r[1] + r[3] <= height;

    /// <summary>Inside the window, and a click on its middle reaches it (or one of its parts), not something over it.</summary>
    private static void Visible(GameHarness game, string level, int width, int height, string name, int[] rect)
    {
        Assert.True(Inside(rect, width, height), $"{level} at {width}×{height}: {name} lies at {string.Join(",", rect)}");
        var ui = game.Ui;
        // The middle is found in window pixels and divided by PixelScale to get UI units. A
        // rectangle 100, 40, 60, 20 has its middle at 130, 50, which at a scale of 2 is tested at
        // 65, 25.
        var hit = ui.HitTest((rect[0] + rect[2] / 2f) / ui.PixelScale, (rect[1] + rect[3] / 2f) / ui.PixelScale);
        // The click may land on a child such as a caption, so the search climbs the parents until
        // it meets the name. If nothing was hit, the loop is skipped and the test fails.
        for (var e = hit; e != null; e = e.Parent)
            if (e.Name == name) return;
        Assert.Fail($"{level} at {width}×{height}: {name} is covered by {hit?.Name ?? "nothing that takes the click"}");
    }
}
