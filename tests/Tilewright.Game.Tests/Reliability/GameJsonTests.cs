/*
 * Edits the shipped level record and gallery list in memory and checks what their readers make of
 * them. LoadRecord hands a record to LevelRecordReader, which refuses bad input with a
 * DataFileException. LoadGallery hands a list to GalleryData.Load, which does not throw but
 * returns empty data with a Problem and logs the reason. The last two tests go on to the screen,
 * where an unreadable list must show its notice and the shipped one none.
 */
using Tilewright.Flow.Gallery;
using Tilewright.Tests.Harness;
using Tilewright.Data;
using Tilewright.Flow;
using Tilewright.Level;
using Tilewright.Platform;

namespace Tilewright.Tests.Reliability;

/// <summary>Level records and the gallery list: nulls, misspellings, negative values and repeats are refused
/// with the file, the member and the line, and never crash the game.</summary>
public sealed class GameJsonTests
{
    private static readonly string World11 = File.ReadAllText(Path.Combine(GameHarness.DataFolder, "levels", "world1-1.json"));
    private static readonly string Gallery = File.ReadAllText(Path.Combine(GameHarness.DataFolder, "gallery.json"));

    /// <summary>
    /// The record is stored under the made-up name x, which is why the errors are expected to name
    /// levels/x.json and not the shipped file the text came from.
    /// </summary>
    private static levelScriptable LoadRecord(string json)
    {
        var resources = new MemoryTextResources();
        resources.Texts[LevelRecordReader.RecordFile("x")] = json;
        return LevelRecordReader.Load("x", resources, GameHarness.Data);
    }

    /// <summary>
    /// Each case gives a piece of world1-1.json, its replacement, the member the error must name
    /// and part of the message. Pieces that span lines match only while the shipped file keeps its
    /// bare line feeds and its indentation. The misspelt startgold must be reported itself, not the
    /// startGold that is then missing.
    /// </summary>
    [Theory]
    [InlineData("\"needToBuildList\": [\n    \"House\",\n    \"House\"\n  ]", "\"needToBuildList\": null", "needToBuildList", "cannot be null")]
    [InlineData("\"needToBuildList\": [\n    \"House\",\n    \"House\"\n  ]", "\"needToBuildList\": [null]", "needToBuildList[0]", "cannot be null")]
    [InlineData("\"startGold\": 4", "\"startGold\": -1", "startGold", "cannot be negative")]
    [InlineData("\"MaxPopulation\": 2", "\"MaxPopulation\": -2", "MaxPopulation", "cannot be negative")]
    [InlineData("\"MaxBuildings\": 6", "\"MaxBuildings\": -6", "MaxBuildings", "cannot be negative")]
    [InlineData("\"needToBuildAmount\": 2", "\"needToBuildAmount\": -2", "needToBuildAmount", "cannot be negative")]
    [InlineData("\"needToBuildAmount\": 2", "\"needToBuildAmount\": 2, \"EarnGold\": -5", "EarnGold", "cannot be negative")]
    [InlineData("\"levelGoalText\": \"\"", "\"levelGoalText\": null", "levelGoalText", "cannot be null")]
    [InlineData("\"AvatarText\": \"guide\"", "\"AvatarText\": null", "AvatarText", "cannot be null")]
    [InlineData("\"levelIcon\": \"model:house\"", "\"levelIcon\": null", "levelIcon", "cannot be null")]
    [InlineData("\"startGold\": 4", "\"startGold\": \"4\"", "startGold", "must be a whole number")]
    [InlineData("\"startGold\": 4", "\"startgold\": 4", "startgold", "is not a known member")]
    [InlineData("\"width\": 3,", "", "width", "is required but missing")]
    public void A_bad_level_record_is_refused_naming_the_file_member_and_line(string from, string to, string member, string problem)
    {
        // Replace returns the text unchanged when nothing matches, so without this check an edit
        // to the shipped file would show up only as an exception that never came.
        Assert.Contains(from, World11);
        var json = World11.Replace(from, to, StringComparison.Ordinal);

        var e = Assert.Throws<DataFileException>(() => LoadRecord(json));

        Assert.Equal("levels/x.json", e.File);
        Assert.Equal(member, e.Field);
        Assert.Contains(problem, e.Message);
        Assert.Equal(member == "width" ? 1 : JsonData.LineOf(json, member), e.Line);
        // The comparison above would also hold if both sides gave no line, so a real line number
        // is asked for separately.
        Assert.True(e.Line > 0, e.Message);
    }

    /// <summary>
    /// Only the list comes from memory. The levels it names are looked up in the shipped data
    /// folder, so world1-1 can be found and no-such-level cannot.
    /// </summary>
    private static (GalleryData Data, MemoryLog Log) LoadGallery(string json)
    {
        var resources = new MemoryTextResources();
        resources.Texts["gallery"] = json;
        var log = new MemoryLog();
        var levels = new LevelLibrary(new FileTextResources(GameHarness.DataFolder), GameHarness.Data);
        return (GalleryData.Load(resources, levels.Get, log), log);
    }

    /// <summary>
    /// A well-formed list can fail too, when none of its names leads to a readable level. The last
    /// text breaks off before its closing brackets, so only the file name is expected of its
    /// message.
    /// </summary>
    [Theory]
    [InlineData("{\"allLevels\": [null]}", "allLevels[0]: cannot be null")]
    [InlineData("{\"allLevels\": null}", "allLevels: cannot be null")]
    [InlineData("{\"allLevels\": [\"world1-1\"], \"extraSets\": [null]}", "extraSets[0]: cannot be null")]
    [InlineData("{\"allLevels\": [], \"extraSets\": [{\"puzzleSetName\": null, \"puzzleList\": [\"harbour1-1\"]}]}", "extraSets[0].puzzleSetName: cannot be null")]
    [InlineData("{}", "allLevels: is required but missing")]
    [InlineData("{\"allLevel\": [\"world1-1\"]}", "allLevel: is not a known member")]
    [InlineData("{\"allLevels\": [\"no-such-level\"]}", "names no puzzle that can be read")]
    [InlineData("{\"allLevels\": [\"world1-1\"", "gallery.json")]
    public void A_gallery_list_that_cannot_be_read_leaves_an_empty_gallery_and_says_why(string json, string expected)
    {
        var (data, log) = LoadGallery(json);

        // One bad entry empties both lists: in the third case world1-1 is a good level, yet the
        // null extra set leaves AllLevels empty as well.
        Assert.Empty(data.AllLevels);
        Assert.Empty(data.ExtraSets);
        Assert.NotNull(data.Problem);
        Assert.Contains(expected, data.Problem);
        Assert.Contains("gallery.json", data.Problem);
        Assert.True(log.Contains(expected), string.Join("\n", log.Lines));
    }

    [Fact]
    public void A_level_listed_twice_is_logged_and_kept_in_its_first_place_only()
    {
        // The shipped list goes through the same loader to give the expected result, so the test
        // does not have to spell out the levels.
        var (shipped, _) = LoadGallery(Gallery);
        var (data, log) = LoadGallery(Gallery.Replace("\"world1-3\",", "\"world1-3\",\n    \"" + ShippedGallery.First + "\",", StringComparison.Ordinal)
            .Replace("\"harbour1-3\"", "\"harbour1-3\", \"world1-2\"", StringComparison.Ordinal));

        // A repeat does not make the list unreadable: Problem stays null and the log alone tells
        // of it.
        Assert.Null(data.Problem);
        // Comparing in order, and not just by count, catches a later copy being kept in place of
        // the first.
        Assert.Equal(shipped.AllLevels.Select(l => l.ToString()), data.AllLevels.Select(l => l.ToString()));
        Assert.Equal(shipped.ExtraSets.Select(s => s.puzzleList.Count), data.ExtraSets.Select(s => s.puzzleList.Count));
        Assert.True(log.Contains($"level \"{ShippedGallery.First}\" is listed again in allLevels"));
        Assert.True(log.Contains("level \"world1-2\" is listed again in the extra set \"Harbour Town\""));
    }

    [Fact]
    public void An_unreadable_gallery_list_is_said_on_the_gallery_screen()
    {
        var prefs = new MemoryPreferences();
        // The notice is matched by its English words below, so the language is fixed before the
        // game is made.
        prefs.SetString(PreferenceKeys.Language, "EN");
        var game = GameHarness.Game(prefs, fromStartUp: false);
        // The text {} lacks the required allLevels, so the scene is handed empty data that carries
        // a Problem.
        var session = MainSceneBuilder.Create(game.Director, LoadGallery("{}").Data);
        session.Scene.Start();
        session.Scene.Tick(GameHarness.Frame);
        session.GameMenu.OpenGallery();
        session.Scene.Tick(GameHarness.Frame);

        var ui = session.Scene.Ui;
        Assert.True(ui.Find("GalleryUnreadableText")?.IsShown);
        Assert.Contains("could not be read", ((Platform.Ui.UiLabel)ui.Find("GalleryUnreadableText")!).Text);
        // The gallery is empty here as well, but only the unreadable notice may show. An element
        // that is not found counts as hidden, whereas the notice above has to exist.
        Assert.False(ui.Find("GalleryEmptyText")?.IsShown ?? false);
    }

    [Fact]
    public void The_shipped_gallery_shows_neither_notice()
    {
        var game = GameHarness.MainScene();
        game.Press("PlayButton");
        Assert.False(game.Shown("GalleryUnreadableText"));
        Assert.False(game.Shown("GalleryEmptyText"));
    }
}
