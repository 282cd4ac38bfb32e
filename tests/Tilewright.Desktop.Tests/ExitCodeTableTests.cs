/*
 * Reads the codes from the public static fields of ExitCodes by reflection and compares them with
 * README.md and with DesktopOptions.Usage, so a new code left out of either text fails a test.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Tilewright.Desktop.Hosting;

namespace Tilewright.Desktop.Tests;

/// <summary>The README's table of exit codes and `--help` name every code the game ends with, and no other.</summary>
public class ExitCodeTableTests
{
    private static IEnumerable<int> GameCodes =>
        typeof(ExitCodes).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => (int)f.GetValue(null)!).Order();

    [Fact]
    public void The_readme_table_lists_exactly_the_codes_the_game_exits_with()
    {
        var readme = File.ReadAllText(GameProcess.RepoFile("README.md"));
        var table = readme[readme.IndexOf("| code | when |", StringComparison.Ordinal)..];
        table = table[..table.IndexOf("\n\n", StringComparison.Ordinal)];
        var listed = Regex.Matches(table, @"^\| (\d+) \|", RegexOptions.Multiline).Select(m => int.Parse(m.Groups[1].Value)).Order();

        Assert.Equal(GameCodes, listed);
    }

    [Fact]
    public void The_help_names_every_code()
    {
        var help = DesktopOptions.Usage[DesktopOptions.Usage.IndexOf("Exit codes:", StringComparison.Ordinal)..];
        // Line breaks become spaces so that a code at a line's end still matches; the colon or
        // comma in front keeps 5 from being found inside 15.
        foreach (var code in GameCodes) Assert.Matches($@"(:|,) {code} ", help.ReplaceLineEndings(" "));
    }
}
