/*
 * Checks that two readers refuse unknown codes while reading. Maps go through ReadPlan and fail
 * with a LevelLoadException that carries map, line and column; scripts go through
 * ScriptParser.Parse and fail with a ScriptException that carries the line. Tests with valid codes
 * mark the other side of each rule.
 */
using Tilewright.Tests.Harness;
using Tilewright.Level;
using Tilewright.Platform.Scripting;

namespace Tilewright.Tests.Reliability;

/// <summary>Codes that mean nothing are refused before anything runs, with the line and column of the slip.</summary>
public sealed class MapAndScriptTests
{
    /// <summary>
    /// Lines and columns count from 1. In the third case the space in column 3 passes and the ~ in
    /// column 4 is reported.
    /// </summary>
    [Theory]
    [InlineData("000\n000\n000", "###\n#X#\n###", 2, 2)]
    [InlineData("%00\n000\n000", "?##\n###\n###", 1, 1)]
    [InlineData("000\n000\n001", "###\n###\n## ~", 3, 4)]
    public void A_building_code_that_means_nothing_is_refused_also_off_the_empty_tiles(string world, string build, int line, int column)
    {
        var e = Assert.Throws<LevelLoadException>(() => GameHarness.ReadPlan(GameHarness.Board(world, build: build)));
        Assert.StartsWith(LevelMapReader.BuildingMap, e.Map);
        Assert.Equal((line, column), (e.Line, e.Column));
        Assert.Contains("is not a building code", e.Message);
    }

    [Fact]
    public void Real_building_codes_off_the_empty_tiles_are_still_ignored()
    {
        var plan = GameHarness.ReadPlan(GameHarness.Board("000\n000\n000", build: "1H#\n5A9\n###"));
        // The codes are known ones, so reading succeeds, but no tile of this world takes one.
        Assert.All(plan.Tiles, t => Assert.Null(t.BuildingCode));
    }

    /// <summary>
    /// Names are matched by case, and Ctrl+ does not go with every key: Ctrl+Z is accepted below.
    /// </summary>
    [Theory]
    [InlineData("key +", "\"+\" is not a key name")]
    [InlineData("key Escpae", "\"Escpae\" is not a key name")]
    [InlineData("key escape", "\"escape\" is not a key name")]
    [InlineData("key F13", "\"F13\" is not a key name")]
    [InlineData("key Ctrl+Escape", "\"Ctrl+Escape\" is not a key name")]
    public void A_key_the_window_never_reports_is_refused_before_the_script_runs(string line, string problem)
    {
        var e = Assert.Throws<ScriptException>(() => ScriptParser.Parse($"wait 1\n# a comment\n{line}\nquit"));
        Assert.Equal(3, e.Line);
        Assert.Contains(problem, e.Message);
    }

    [Theory]
    [InlineData("Escape")]
    [InlineData("Z")]
    [InlineData("7")]
    [InlineData("F12")]
    [InlineData("Ctrl+Z")]
    [InlineData("Space")]
    public void Keys_the_window_reports_are_accepted(string key) =>
        Assert.Equal(key, Assert.Single(ScriptParser.Parse("key " + key)).Args[0]);
}
