using System.Text.Json;

namespace Tilewright.Desktop.Tests.Accessibility;

/// <summary>The interface size picked in the settings applies in the window at once, both ways, with no new start;
/// at 150 % the settings window no longer fits a 1280×720 window and its OK button is reached by scrolling.</summary>
public class InterfaceSizeWindowTests
{
    [XvfbFact]
    public void A_size_picked_in_the_settings_resizes_the_open_window_the_next_frame()
    {
        using var temp = new TempFolder();
        var dir = temp.Path;
        File.WriteAllText(Path.Combine(dir, "preferences.json"),
            """{"Ints":{"newStart0.33":1,"tutorialOffered":2},"Strings":{"Language2":"EN"}}""");
        var script = Path.Combine(dir, "size.txt");
        File.WriteAllText(script, string.Join('\n',
            "wait 2", "press SoundButton", "press SettingsTab_Access", "dump normal.json",
            "pick SettingsUiScale 0", "wait 0.1", "dump small.json",
            "pick SettingsUiScale 5", "wait 0.1", "dump large.json",
            "key Shift+Tab", "wait 0.1", "dump focused.json", "quit", ""));
        var run = GameProcess.RunIn(dir, true, "--script", script, "--user-dir", dir);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");

        int[] Ok(string file)
        {
            using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, file)));
            return json.RootElement.GetProperty("buttons").GetProperty("SoundCloseButton").GetProperty("rect")
                .EnumerateArray().Select(e => e.GetInt32()).ToArray();
        }
        // the OK button is 200×50 at 100 %
        Assert.Equal(new[] { 200, 50 }, Ok("normal.json")[2..]);
        Assert.Equal(new[] { 160, 40 }, Ok("small.json")[2..]);
        var large = Ok("large.json");
        Assert.Equal(new[] { 300, 75 }, large[2..]);
        Assert.True(large[1] + large[3] > 720, $"at 150 % the settings card reaches past the window's foot (OK at {string.Join(",", large)})");
        // the focus on the last control scrolls the card up until it shows whole
        var focused = Ok("focused.json");
        Assert.InRange(focused[1], 0, 720 - focused[3]);
    }
}
