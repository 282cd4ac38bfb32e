/*
 * Each test starts the game as a separate process with a temporary folder as its user folder,
 * waits for it to end, and then reads the exit code, the error output or the files it left there.
 * The exit code is checked first, because a run that failed may have left no dump or picture to
 * read. One run is ended by a frame count; the others are driven by a script, either shipped or
 * written by the test.
 */
using System.Text.Json;

namespace Tilewright.Desktop.Tests;

/// <summary>Starts the real game in a virtual display. Few on purpose: each costs a few seconds.</summary>
public class WindowSmokeTests
{
    [XvfbFact]
    public void The_sample_level_draws_a_full_size_colourful_picture()
    {
        using var temp = new TempFolder();
        var dir = temp.Path;
        var shot = Path.Combine(dir, "shot.png");
        // a private home with ALSA's null device: where ALSA exists, the sounds are made and played for real
        File.WriteAllText(Path.Combine(dir, ".asoundrc"), "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        // ALSA reads .asoundrc from the home folder, so HOME has to point at the one written
        // above.
        var home = new Dictionary<string, string> { ["HOME"] = dir, ["DOTNET_CLI_HOME"] = dir };
        var run = GameProcess.RunWith(null, home, true, "--level", "sample", "--screenshot", shot, "--frames", "90", "--user-dir", dir);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        var image = PngImage.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(image.DistinctColours() > 300, $"only {image.DistinctColours()} colours: the picture looks blank");
        // the sky is the same across each row; the board must cover a good part of the picture
        Assert.True(image.ShareUnlikeRowEdge() > 0.08, $"only {image.ShareUnlikeRowEdge():P1} of the picture differs from the sky");
        var log = File.ReadAllText(Path.Combine(dir, "tilewright.log"));
        Assert.Contains("Window open; audio", log);
        Assert.DoesNotContain("ERROR", log);
    }

    [XvfbFact]
    public void The_shipped_script_plays_a_level_to_a_win_in_the_window()
    {
        using var temp = new TempFolder();
        var dir = temp.Path;
        var script = GameProcess.RepoFile("scripts/win-play-build.txt");

        // the script writes its dump and screenshot beside where the game was started
        var run = GameProcess.RunIn(dir, true, "--level", "play-build", "--script", script, "--user-dir", dir);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "play-build-win.json")));
        // The win is read from the game's own state, since the screenshot is checked only for its
        // size.
        Assert.Equal("win", json.RootElement.GetProperty("state").GetProperty("GameManager").GetProperty("endScreen").GetString());
        var shot = PngImage.Read(Path.Combine(dir, "play-build-win.png"));
        Assert.Equal((1280, 720), (shot.Width, shot.Height));
    }

    [XvfbFact]
    public void Without_a_level_the_whole_game_starts_and_a_script_reaches_the_gallery_in_hungarian()
    {
        using var temp = new TempFolder();
        var dir = temp.Path;
        var dump = Path.Combine(dir, "gallery.json");
        var script = Path.Combine(dir, "menu.txt");
        // The language is pressed before play, so the gallery opens in Hungarian; the waits give
        // the start and each press time to take effect.
        File.WriteAllText(script, $"wait 3\npress Lang_HU\nwait 0.5\npress PlayButton\nwait 1.5\ndump {dump}\nquit\n");

        var run = GameProcess.Run(true, "--script", script, "--user-dir", dir);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        Assert.True(json.RootElement.GetProperty("buttons").TryGetProperty("PuzzleSlot_0", out _), "the gallery is not showing");
        var texts = json.RootElement.GetProperty("labels").EnumerateObject().Select(l => l.Value.GetString() ?? "");
        // The letters ű and ő are peculiar to Hungarian among the common alphabets, so one label
        // with either shows translated text.
        Assert.Contains(texts, t => t.Contains('ű') || t.Contains('ő'));
        // The choice must also reach the preferences file; the quotes keep HU inside a longer word
        // from matching.
        Assert.Contains("\"HU\"", File.ReadAllText(Path.Combine(dir, "preferences.json")));
    }

    [XvfbFact]
    public void A_script_with_a_missing_button_fails_with_its_line()
    {
        using var temp = new TempFolder();
        var dir = temp.Path;
        var script = Path.Combine(dir, "bad.txt");
        // The missing button stands on the second line, which is the line the error has to name.
        File.WriteAllText(script, "wait 0.1\npress NoSuchButton\nquit\n");

        var run = GameProcess.Run(true, "--level", "sample", "--script", script, "--user-dir", dir);

        Assert.Equal(4, run.ExitCode);
        Assert.Contains("line 2", run.Errors);
        Assert.Contains("NoSuchButton", run.Errors);
    }
}
