/*
 * Tests the hint file first through WindowHint alone, then through whole runs of the game. A run
 * gets a stored quality and perhaps a hint, and is judged by its log and by the hint it leaves in
 * the user folder. The stored setting decides the quality, and the hint ends up matching it.
 */
using Tilewright.Desktop.Hosting;
using Tilewright.Platform;

namespace Tilewright.Desktop.Tests.Graphics;

/// <summary>The one word that lets the window open before the preferences are read, and what a wrong one costs.</summary>
public class WindowHintTests
{
    /// <summary>
    /// Read has three answers, with null for unknown. White space round the word is dropped but
    /// case counts, so "plain" between blanks is false while "MSAA" is null.
    /// </summary>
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
        // A missing file reads as unknown, just like a text that is neither word.
        Assert.Null(WindowHint.Read(temp.Path));
        WindowHint.Write(temp.Path, true, new MemoryLog());
        Assert.True(WindowHint.Read(temp.Path));
        WindowHint.Write(temp.Path, false, new MemoryLog());
        Assert.False(WindowHint.Read(temp.Path));

        // a folder whose place is taken by a file
        var blocker = Path.Combine(temp.Path, "blocker");
        // No folder can be made beneath a plain file whatever rights the user has, so the write
        // fails even for root.
        File.WriteAllText(blocker, "");
        var refusing = Path.Combine(blocker, "user");
        var log = new MemoryLog();
        WindowHint.Write(refusing, true, log);
        Assert.Null(WindowHint.Read(refusing));
        // Write came back without throwing, so the log is where the failure shows.
        Assert.True(log.Contains("next start waits"));
    }

    /// <summary>Starts the game with a stored graphics setting (and a hint, if given) and gives back its log.</summary>
    private static string Start(string dir, int setting, string? hint, params string[] args)
    {
        // Both files have to be in place before the game starts; a null hint leaves its file out,
        // as on a first start.
        File.WriteAllText(Path.Combine(dir, "preferences.json"),
            "{\"Ints\":{\"graphicsQuality\":" + setting + "},\"Strings\":{\"Language2\":\"EN\"}}");
        if (hint != null) File.WriteAllText(Path.Combine(dir, WindowHint.FileName), hint);
        var run = GameProcess.Run(true, [.. args, "--user-dir", dir]);
        // Checked before the log is read, so a failed run shows its error output instead of a
        // missing file.
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        return File.ReadAllText(Path.Combine(dir, "tilewright.log"));
    }

    [XvfbFact]
    public void A_wrong_hint_costs_a_second_window_and_the_setting_still_decides()
    {
        using var temp = new TempFolder();
        var log = Start(temp.Path, GraphicsPreference.Fast, "msaa\n", "--level", "sample", "--frames", "20");
        Assert.Contains("graphics fast (no MSAA", log);
        // The run began with msaa, so false shows that it replaced the hint; an unknown hint would
        // fail here too.
        Assert.False(WindowHint.Read(temp.Path));
    }

    [XvfbFact]
    public void A_first_start_leaves_the_hint_its_setting_wants()
    {
        using var temp = new TempFolder();
        var log = Start(temp.Path, GraphicsPreference.Fine, null, "--level", "sample", "--frames", "20");
        Assert.Contains("graphics fine (4× MSAA), interface cached with as many samples", log);
        Assert.True(WindowHint.Read(temp.Path));
    }

    [XvfbFact]
    public void A_setting_changed_in_the_settings_leaves_the_hint_for_the_next_start()
    {
        using var temp = new TempFolder();
        var script = Path.Combine(temp.Path, "fine.txt");
        File.WriteAllText(script, "wait 3\npress SoundButton\nwait 0.5\npick SettingsQuality 2\nwait 0.2\nquit\n");
        var log = Start(temp.Path, GraphicsPreference.Fast, "plain\n", "--script", script);
        // The log keeps the quality this run started with, while the pick in the script has
        // already turned the hint from plain to msaa.
        Assert.Contains("graphics fast", log);
        Assert.True(WindowHint.Read(temp.Path));
    }
}
