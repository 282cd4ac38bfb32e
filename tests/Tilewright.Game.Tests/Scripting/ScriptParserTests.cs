/*
 * Checks how ScriptParser.Parse turns script text into commands with a name, arguments and a line
 * number, and how it refuses a bad line with a ScriptException. How a line is split depends on the
 * command: tap takes separate numbers, press and screenshot take the rest of the line, and slide
 * and pick take a name followed by a number.
 */
using Tilewright.Platform.Scripting;

namespace Tilewright.Tests.Scripting;

public class ScriptParserTests
{
    [Fact]
    public void Reads_commands_with_their_line_numbers_skipping_blanks_and_comments()
    {
        var commands = ScriptParser.Parse("# build a house\r\n\npress Build_0\n  tap 1 2  \nwait 0.5\nkey Ctrl+Z\ndump out/state.json\nquit\n");

        Assert.Equal(new[] { "press", "tap", "wait", "key", "dump", "quit" }, commands.Select(c => c.Name));
        Assert.Equal(new[] { 3, 4, 5, 6, 7, 8 }, commands.Select(c => c.Line));
        Assert.Equal(new[] { "1", "2" }, commands[1].Args);
        Assert.Equal("out/state.json", commands[4].Args[0]);
    }

    [Fact]
    public void A_path_or_button_name_keeps_its_spaces()
    {
        var commands = ScriptParser.Parse("screenshot /tmp/my shots/a.png\npress Park v2");
        Assert.Equal("/tmp/my shots/a.png", commands[0].Args[0]);
        Assert.Equal("Park v2", commands[1].Args[0]);
    }

    [Fact]
    public void Widget_commands_keep_spaces_in_names_and_text()
    {
        var commands = ScriptParser.Parse("toggle Open all\nslide Music Slider -12.5\npick Language 3\ntype  My  town ");
        Assert.Equal(new[] { "Open all" }, commands[0].Args);
        // The number is what follows the last space, so the name before it may contain spaces.
        Assert.Equal(new[] { "Music Slider", "-12.5" }, commands[1].Args);
        Assert.Equal(-12.5f, ScriptParser.SlideValue(commands[1]));
        Assert.Equal(3, ScriptParser.PickIndex(commands[2]));
        // Spaces around the typed text are trimmed, while the two inside it stay.
        Assert.Equal("My  town", commands[3].Args[0]);
    }

    [Theory]
    [InlineData("jump 3", 1, "unknown command \"jump\"")]
    [InlineData("wait 1\n\ntap 1", 3, "\"tap\" takes 2 arguments, got 1")]
    [InlineData("tap a 2", 1, "two tile numbers")]
    [InlineData("tap -1 2", 1, "two tile numbers")]
    [InlineData("wait soon", 1, "number of seconds")]
    [InlineData("wait -2", 1, "number of seconds")]
    [InlineData("press", 1, "needs an argument")]
    [InlineData("quit now", 1, "takes 0 arguments")]
    [InlineData("Press Build_0", 1, "unknown command \"Press\"")]
    [InlineData("slide MusicSlider", 1, "widget name and a number")]
    [InlineData("slide MusicSlider loud", 1, "value (a number)")]
    [InlineData("slide MusicSlider NaN", 1, "value (a number)")]
    [InlineData("pick Language", 1, "widget name and a number")]
    [InlineData("pick Language -1", 1, "entry number")]
    [InlineData("pick Language 1.5", 1, "entry number")]
    [InlineData("toggle", 1, "needs an argument")]
    [InlineData("type", 1, "needs an argument")]
    public void A_bad_line_is_refused_with_its_line_number(string script, int line, string problem)
    {
        var error = Assert.Throws<ScriptException>(() => ScriptParser.Parse(script));
        // The line is given twice, as a number for code and within the message for the reader.
        Assert.Equal(line, error.Line);
        Assert.Contains($"line {line}", error.Message);
        Assert.Contains(problem, error.Message);
    }
}
