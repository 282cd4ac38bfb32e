/*
 * Plants a text file where the start's compile list belongs, runs the real game for 20 frames on
 * that user folder, and checks that the game exits cleanly and leaves a different, larger file in
 * its place.
 */
using Tilewright.Desktop.Hosting;

namespace Tilewright.Desktop.Tests;

/// <summary>The list of methods a start compiled, kept in the user's folder for the next start.</summary>
public class StartupCompileListTests
{
    [XvfbFact]
    public void A_damaged_list_does_not_stop_the_game_and_a_good_one_replaces_it()
    {
        using var temp = new TempFolder();
        var list = Path.Combine(temp.Path, JitProfile.FileName);
        File.WriteAllText(list, "not a list of methods");

        var run = GameProcess.Run(true, "--level", "sample", "--frames", "20", "--user-dir", temp.Path);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        var written = File.ReadAllBytes(list);
        Assert.True(written.Length > 1000, $"the list holds only {written.Length} bytes");
        // The planted text is 21 bytes long, so only that much of the new file is compared.
        Assert.NotEqual("not a list of methods"u8.ToArray(), written[..Math.Min(written.Length, 21)]);
        Assert.DoesNotContain("ERROR", File.ReadAllText(Path.Combine(temp.Path, "tilewright.log")));
    }
}
