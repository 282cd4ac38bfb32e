using Tilewright.Desktop.Hosting;
using Tilewright.Platform;

namespace Tilewright.Desktop.Tests.Graphics;

/// <summary>The one word that lets the window open before the preferences are read, and what a wrong one costs.</summary>
public class WindowHintTests
{
    [Theory]
    [InlineData("msaa\n", true)]
    [InlineData("plain", false)]
    [InlineData(" plain \r\n", false)]
    [InlineData("MSAA", null)]
    [InlineData("{\"msaa\": true}", null)]
    [InlineData("", null)]
    public void A_hint_reads_as_written_and_anything_else_as_unknown(string text, bool? expected)
    {
        using var temp = new TempFolder();
        File.WriteAllText(Path.Combine(temp.Path, WindowHint.FileName), text);
        Assert.Equal(expected, WindowHint.Read(temp.Path));
    }

    [Fact]
    public void A_written_hint_reads_back_and_a_folder_that_refuses_it_is_no_fault()
    {
        using var temp = new TempFolder();
        Assert.Null(WindowHint.Read(temp.Path));
        WindowHint.Write(temp.Path, true, new MemoryLog());
        Assert.True(WindowHint.Read(temp.Path));
        WindowHint.Write(temp.Path, false, new MemoryLog());
        Assert.False(WindowHint.Read(temp.Path));

        // a folder whose place is taken by a file
        var blocker = Path.Combine(temp.Path, "blocker");
        File.WriteAllText(blocker, "");
        var refusing = Path.Combine(blocker, "user");
        var log = new MemoryLog();
        WindowHint.Write(refusing, true, log);
        Assert.Null(WindowHint.Read(refusing));
        Assert.True(log.Contains("next start waits"));
    }

    [XvfbFact]
    public void A_wrong_hint_costs_a_second_window_and_the_setting_still_decides()
    {
        using var temp = new TempFolder();
        File.WriteAllText(Path.Combine(temp.Path, "preferences.json"),
            "{\"Ints\":{\"graphicsQuality\":" + GraphicsPreference.Fast + "},\"Strings\":{\"Language2\":\"EN\"}}");
        File.WriteAllText(Path.Combine(temp.Path, WindowHint.FileName), "msaa\n");

        var run = GameProcess.Run(true, "--level", "sample", "--frames", "20", "--user-dir", temp.Path);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.Contains("graphics fast (no MSAA", File.ReadAllText(Path.Combine(temp.Path, "tilewright.log")));
        Assert.False(WindowHint.Read(temp.Path));
    }

    [XvfbFact]
    public void A_first_start_leaves_the_hint_its_setting_wants()
    {
        using var temp = new TempFolder();
        File.WriteAllText(Path.Combine(temp.Path, "preferences.json"),
            "{\"Ints\":{\"graphicsQuality\":" + GraphicsPreference.Fine + "},\"Strings\":{\"Language2\":\"EN\"}}");

        var run = GameProcess.Run(true, "--level", "sample", "--frames", "20", "--user-dir", temp.Path);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.Contains("graphics fine (4× MSAA)", File.ReadAllText(Path.Combine(temp.Path, "tilewright.log")));
        Assert.True(WindowHint.Read(temp.Path));
    }

    [XvfbFact]
    public void A_setting_changed_in_the_settings_leaves_the_hint_for_the_next_start()
    {
        using var temp = new TempFolder();
        File.WriteAllText(Path.Combine(temp.Path, "preferences.json"),
            "{\"Ints\":{\"graphicsQuality\":" + GraphicsPreference.Fast + "},\"Strings\":{\"Language2\":\"EN\"}}");
        var script = Path.Combine(temp.Path, "fine.txt");
        File.WriteAllText(script, "wait 3\npress SoundButton\nwait 0.5\npick SettingsQuality 2\nwait 0.2\nquit\n");

        var run = GameProcess.Run(true, "--script", script, "--user-dir", temp.Path);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.Contains("graphics fast", File.ReadAllText(Path.Combine(temp.Path, "tilewright.log")));
        Assert.True(WindowHint.Read(temp.Path));
    }
}
