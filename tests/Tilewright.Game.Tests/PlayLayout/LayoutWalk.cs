using System.Text.Json;
using Tilewright.Platform.Scripting;
using Tilewright.Platform.Ui;
using Tilewright.Tests.Harness;

namespace Tilewright.Tests.PlayLayout;

/// <summary>Walks the screens of a game in a window of one size: on each screen every control a player can press is
/// brought into the window (by scrolling where its window is too large) and takes a click on its middle, and no advert
/// or floating sign lies over a control or a card the player reads.</summary>
internal sealed class LayoutWalk(GameHarness game, int width, int height)
{
    public readonly List<string> Seen = new();
    private static readonly string[] Cards = ["CityRunScore", "NextLevelCard", "GameoverCard", "HappinessMeter"];

    /// <summary>Checks the screen as it stands: every overlay rectangle against every enabled button's.</summary>
    public void Check(string screen)
    {
        game.Run(GameHarness.Frame);
        Reachable(screen);
        using var dump = JsonDocument.Parse(SceneDump.ToJson(game.Scene));
        var root = dump.RootElement;
        var buttons = root.GetProperty("buttons").EnumerateObject()
            .Where(b => b.Value.GetProperty("interactable").GetBoolean())
            .Select(b => (b.Name, rect: Rect(b.Value))).ToList();
        // the cards a player reads while playing count as well
        foreach (var card in Cards)
            if (root.GetProperty("panelRects").TryGetProperty(card, out var shown)) buttons.Add((card, Rect(shown)));
        foreach (var overlay in root.GetProperty("overlays").EnumerateArray())
        {
            var name = overlay.GetProperty("name").GetString()!;
            var r = Rect(overlay);
            Seen.Add(screen + ":" + name);
            foreach (var (button, b) in buttons)
                Assert.False(r[0] < b[0] + b[2] && b[0] < r[0] + r[2] && r[1] < b[1] + b[3] && b[1] < r[1] + r[3],
                    $"{screen} at {width}×{height}: {name} [{string.Join(",", r)}] lies over {button} [{string.Join(",", b)}]");
        }
    }

    /// <summary>Every control a player can press on this screen (those of the top window while one is open) can
    /// be brought into the window, by scrolling where its window is too large, and takes a click there.</summary>
    private void Reachable(string screen)
    {
        var ui = game.Ui;
        var scope = (UiElement?)ui.TopModal() ?? ui;
        foreach (var button in scope.Descendants().OfType<UiButton>().Where(b => b.IsShown && b.Interactable && b.BlocksPointer && b.WorldAnchor == null && !b.GivesWay).ToList())
        {
            ui.ScrollIntoView(button);
            var r = ui.RectOf(button);
            // the whole control, give or take a rounding
            Assert.True(r.X >= -0.5f && r.Y >= -0.5f && r.X + r.Width <= ui.ScreenWidth + 0.5f && r.Y + r.Height <= ui.ScreenHeight + 0.5f,
                $"{screen} at {width}×{height}: {button.Name} stays out of the window at {r}");
            // and nothing lies over its middle
            var hit = ui.HitTest(r.X + r.Width / 2, r.Y + r.Height / 2);
            Assert.True(Within(hit, button), $"{screen} at {width}×{height}: {button.Name} at {r} is covered by {hit?.Name ?? "nothing that takes the click"}");
        }
    }

    private static bool Within(UiElement? hit, UiElement button)
    {
        for (var e = hit; e != null; e = e.Parent)
            if (ReferenceEquals(e, button)) return true;
        return false;
    }

    private static int[] Rect(JsonElement e) => e.GetProperty("rect").EnumerateArray().Select(v => v.GetInt32()).ToArray();
}
