/*
 * Checks how FilePreferences opens a stored preference file: refused content is moved aside and
 * reported through ReadProblem and the log, while readable content loads with no problem set. Each
 * test writes the raw file first and only then builds FilePreferences, because the reading and
 * clean-up under test happen in the constructor. The last two tests hand the preferences to the
 * main scene and check that the notice follows ReadProblem.
 */
using Tilewright.Tests.Harness;
using Tilewright.Flow;
using Tilewright.Platform;

namespace Tilewright.Tests.Reliability;

/// <summary>A preference file that cannot be read whole is kept aside, logged and shown; nothing is lost silently.</summary>
public sealed class PreferenceFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every row of the theory gets its own
    /// empty folder and finds no copies left by another row.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("tw-prefs-rel").FullName;
    private string PrefsPath => Path.Combine(_dir, "preferences.json");

    public void Dispose() => Directory.Delete(_dir, true);

    /// <summary>
    /// Each row pairs a file's content with a part of the message it must produce. They cover null
    /// or wrongly typed members, an unknown member name, a missing closing brace and escapes that
    /// form half a surrogate pair.
    /// </summary>
    [Theory]
    [InlineData("{\"Ints\":null}", "member Ints: cannot be null")]
    [InlineData("{\"Strings\":null}", "member Strings: cannot be null")]
    [InlineData("{\"Strings\":{\"Language2\":null}}", "member Strings.Language2: cannot be null")]
    [InlineData("{\"ints\":{\"puzzle 1\":4},\"Strings\":{\"Language2\":\"NL\"}}", "member ints: is not a known member")]
    [InlineData("{\"Ints\":{\"puzzle 1\":\"4\"}}", "member Ints.puzzle 1: must be a whole number")]
    [InlineData("{\"Ints\":[]}", "member Ints: must be an object")]
    [InlineData("null", "holds null")]
    [InlineData("{\"Ints\":{\"puzzle 1\":4}", "preferences.json")]
    [InlineData("{\"\\uD800\":1}", "preferences.json, line 1: the text holds characters that are not valid Unicode")]
    [InlineData("{\"Ints\":{\"puzzle\\uDC001\":4}}", "member Ints: the text holds characters that are not valid Unicode")]
    [InlineData("{\n\"Strings\":{\"Language2\":\"N\\uD83DL\"}}", "line 2, member Strings.Language2: the text holds characters that are not valid Unicode")]
    public void A_file_that_cannot_be_read_whole_is_kept_aside_with_its_place_named(string content, string expected)
    {
        File.WriteAllText(PrefsPath, content);
        var log = new MemoryLog();
        var prefs = new FilePreferences(PrefsPath, log);

        Assert.NotNull(prefs.ReadProblem);
        Assert.Contains(expected, prefs.ReadProblem);
        Assert.StartsWith("preferences.json", prefs.ReadProblem);
        Assert.True(log.Contains("kept aside"));
        // Assert.Single demands exactly one kept copy, and its text must equal what was written,
        // so the player's data can still be recovered by hand.
        Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(_dir, "preferences.json.corrupt-*"))));
        // Nothing may be loaded in part: the row with the unknown member "ints" also holds a valid
        // Language2 of "NL", yet the language must read as unset.
        Assert.False(prefs.HasKey("puzzle 1"));
        Assert.Equal("", prefs.GetString(PreferenceKeys.Language));
    }

    [Fact]
    public void A_file_with_comments_and_trailing_commas_loads_as_before()
    {
        File.WriteAllText(PrefsPath, "{ \"Ints\": { \"puzzle 1\": 4, }, // progress\n \"Strings\": { \"Language2\": \"NL\" } }");
        var prefs = new FilePreferences(PrefsPath, new MemoryLog());
        Assert.Null(prefs.ReadProblem);
        Assert.Equal(4, prefs.GetInt("puzzle 1"));
        Assert.Equal("NL", prefs.GetString(PreferenceKeys.Language));
    }

    [Fact]
    public void Temporary_files_left_by_interrupted_writes_are_removed_at_start_and_others_stay()
    {
        File.WriteAllText(PrefsPath, "{\"Ints\":{\"puzzle 1\":2}}");
        // These names carry the preference file's own name between the leading dot and the ".tmp"
        // ending; the file written next differs only in that name, so the clean-up has to match on
        // it.
        for (int i = 0; i < 3; i++) File.WriteAllText(Path.Combine(_dir, $".preferences.json.dead{i}.tmp"), "{\"Ints\":");
        File.WriteAllText(Path.Combine(_dir, ".other.json.dead.tmp"), "not ours");

        var prefs = new FilePreferences(PrefsPath, new MemoryLog());

        Assert.Equal(2, prefs.GetInt("puzzle 1"));
        // Directory.GetFiles promises no order, so the names are sorted ordinally, which puts the
        // leading "." before "p".
        Assert.Equal(new[] { ".other.json.dead.tmp", "preferences.json" },
            Directory.GetFiles(_dir).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void The_player_is_told_when_the_stored_progress_was_kept_aside_and_can_close_the_notice()
    {
        // The lower-case "ints" is an unknown member, so this file is refused although it is valid
        // JSON.
        File.WriteAllText(PrefsPath, "{\"ints\":{\"puzzle 1\":4}}");
        var prefs = new FilePreferences(PrefsPath, new MemoryLog());
        var game = GameHarness.MainScene(prefs);
        game.Run(GameHarness.Frame);

        Assert.True(game.Shown("PreferencesNotice"));
        Assert.Contains("could not be read", game.Text("PreferencesNotice"));
        game.Press("PreferencesNotice");
        Assert.False(game.Shown("PreferencesNotice"));
    }

    [Fact]
    public void A_readable_file_shows_no_notice()
    {
        File.WriteAllText(PrefsPath, "{\"Ints\":{},\"Strings\":{\"Language2\":\"EN\"}}");
        var game = GameHarness.MainScene(new FilePreferences(PrefsPath, new MemoryLog()));
        game.Run(GameHarness.Frame);
        Assert.False(game.Shown("PreferencesNotice"));
    }
}
