using System.Text.Json;

namespace Tilewright.Desktop.Tests.PlayScreen;

/// <summary>In the real window, the adverts keep off the buttons: the gallery's and the win screen's.</summary>
public class OverlayWindowTests
{
    // the first puzzle straight away; its pause menu, the gallery over it, then its win
    private const string Script = """
        wait 4
        press PauseButton
        wait 2
        dump menu.json
        press PlayButton
        wait 1.5
        dump gallery.json
        press GalleryCloseButton
        wait 0.5
        press ResumeButton
        wait 0.5
        press Build_1
        tap 0 0
        wait 0.2
        tap 0 0
        wait 1.5
        press Build_2
        tap 0 2
        wait 0.2
        tap 0 2
        wait 1.5
        press Build_0
        tap 1 0
        wait 0.2
        tap 1 0
        wait 1.5
        press Build_0
        tap 1 2
        wait 0.2
        tap 1 2
        wait 1.2
        dump won.json
        wait 2
        dump banner.json
        quit
        """;

    private static List<(string name, int[] rect)> Rects(JsonElement list) =>
        list.EnumerateArray().Select(o => (o.GetProperty("name").GetString()!, Rect(o))).ToList();

    private static int[] Rect(JsonElement e) => e.GetProperty("rect").EnumerateArray().Select(v => v.GetInt32()).ToArray();

    [XvfbFact]
    public void At_the_smallest_window_no_advert_or_sign_lies_over_an_enabled_button()
    {
        using var temp = new TempFolder();
        var dir = temp.Path;
        File.WriteAllText(Path.Combine(dir, "overlays.txt"), Script);

        var run = GameProcess.RunIn(dir, true, "--level", "world1-1", "--script", "overlays.txt", "--user-dir", dir, "--window", "640x360");

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        var seen = new List<string>();
        foreach (var screen in new[] { "menu", "gallery", "won", "banner" })
        {
            using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, screen + ".json")));
            var root = json.RootElement;
            var buttons = root.GetProperty("buttons").EnumerateObject().Where(b => b.Value.GetProperty("interactable").GetBoolean())
                .Select(b => (b.Name, rect: Rect(b.Value))).ToList();
            foreach (var (name, r) in Rects(root.GetProperty("overlays")))
            {
                seen.Add(screen + ":" + name);
                foreach (var (button, b) in buttons)
                    Assert.False(r[0] < b[0] + b[2] && b[0] < r[0] + r[2] && r[1] < b[1] + b[3] && b[1] < r[1] + r[3],
                        $"{screen}: {name} [{string.Join(",", r)}] lies over {button} [{string.Join(",", b)}]");
            }
        }
        using (var won = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "won.json"))))
            Assert.Equal("win", won.RootElement.GetProperty("state").GetProperty("GameManager").GetProperty("endScreen").GetString());
        // a local advert fails to load now and then, so a banner may be missing; the build's sign is always there
        Assert.Contains(seen, s => s.StartsWith("won:build", StringComparison.Ordinal));
        // the gallery's card leaves a banner no clear place
        Assert.DoesNotContain(seen, s => s.StartsWith("gallery:", StringComparison.Ordinal));
    }
}
