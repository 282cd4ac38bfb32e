/*
 * Starts the game with arguments or a script it must refuse and checks the exit code and the
 * message on standard error. The expected codes are 2 for an unusable option, 3 for a level that
 * does not exist and 4 for a bad script.
 */
namespace Tilewright.Desktop.Tests;

/// <summary>What the game says before any window opens: bad flags, unknown levels, bad scripts.</summary>
public class CommandLineTests
{
    [Theory]
    [InlineData(2, "unknown option \"--fullscreen\"", "--fullscreen")]
    [InlineData(2, "--frames needs a whole number", "--frames", "soon")]
    [InlineData(2, "--level needs a value", "--level")]
    [InlineData(2, "is not a level name", "--level", "../secrets")]
    [InlineData(3, "no level named \"atlantis\"", "--level", "atlantis")]
    public void Bad_input_gives_a_message_and_a_non_zero_exit(int code, string message, params string[] args)
    {
        using var temp = new TempFolder();
        var dir = temp.Path;
        // The user folder goes last, so a lone "--level" is followed by "--user-dir", which must
        // not be taken for its value.
        var run = GameProcess.Run(false, args.Append("--user-dir").Append(dir).ToArray());
        Assert.Equal(code, run.ExitCode);
        Assert.Contains(message, run.Errors);
    }

    [Fact]
    public void A_script_with_an_unknown_command_is_refused_before_the_window_opens()
    {
        using var temp = new TempFolder();
        var dir = temp.Path;
        var script = Path.Combine(dir, "typo.txt");
        File.WriteAllText(script, "wait 1\n\nprss Build_0\n");
        var run = GameProcess.Run(false, "--script", script, "--user-dir", dir);
        Assert.Equal(4, run.ExitCode);
        Assert.Contains("line 3", run.Errors);
        Assert.Contains("unknown command \"prss\"", run.Errors);
    }
}
