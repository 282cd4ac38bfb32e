/*
 * Drives the map editor and the My levels page through the game's own controls and checks what is
 * shown and which files lie on disk. Each test owns an EditorFolder, disposed at its end, and
 * starts a game on its user folder, so what one save leaves there is what a later page or a second
 * game reads. The usual path is to paint, save under a name, close the editor, open My levels and
 * press a control whose name ends in the level's name. WaitForLevel has to come before tiles are
 * read or built on. The share tests reuse the demo board and its winning builds.
 */
using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Editor;

public class MyLevelsTests
{
    /// <summary>The board of the demo: water and ground, a road across, a power plant, three houses to build.</summary>
    internal static void PaintHousesLevel(GameHarness game)
    {
        // Cells are named by x, then z. Cell_0_0 and Cell_0_1 become the water that the first test
        // reads at Tile(0, 0) and Tile(0, 1), the next brush lays the road along all four cells of
        // x = 2, and cells left unpainted stay ground, which is where the builds go.
        game.Paint("Palette_Terrain_1", "Cell_0_0", "Cell_0_1");
        game.Paint("Palette_Terrain_A", "Cell_2_0", "Cell_2_1", "Cell_2_2", "Cell_2_3");
        game.Paint("Palette_Building_2", "Cell_3_0");
        // Entry 0 is the house goal and the slider is its count, so the level's goal reads "Build
        // 3 houses". The gold of 4 is saved as startGold, which a share test looks for by that
        // number.
        game.Pick("GoalDropdown", 0);
        game.Slide("GoalAmountSlider", 3);
        game.Slide("StartGoldSlider", 4);
    }

    /// <summary>The demo board saved as "houses" and started from My levels.</summary>
    private static GameHarness PlaySavedHousesLevel(EditorFolder folder)
    {
        // The caller owns the folder and must keep it until the game is done, since a restart
        // reads the level's files again.
        var game = folder.OpenEditor();
        PaintHousesLevel(game);
        game.SaveAs("houses");
        game.Press("EditorCloseButton");
        game.OpenMyLevels();
        game.Press("MyLevelPlay_houses");
        game.WaitForLevel();
        return game;
    }

    /// <summary>
    /// The first number is the index in the build menu, 2 for a farm and 0 for a house, followed by
    /// x and z. The houses stand at x = 1 beside the road and meet the goal of 3; the farms need
    /// the ground at (0, 2) and (0, 3), so those tiles must be empty beforehand.
    /// </summary>
    internal static void BuildThreeHousesAndTwoFarms(GameHarness game)
    {
        game.Build(2, 0, 2);
        game.Build(2, 0, 3);
        game.Build(0, 1, 2);
        game.Build(0, 1, 3);
        game.Build(0, 1, 1);
        // Lets game time pass so that callers can read the win screen straight after this call.
        game.Run(1.5f);
    }

    [Fact]
    public void A_saved_level_is_listed_in_my_levels_and_plays_to_a_win()
    {
        using var folder = new EditorFolder();
        var game = folder.OpenEditor();
        PaintHousesLevel(game);
        game.SaveAs("houses");
        game.Press("EditorCloseButton");

        game.OpenMyLevels();
        Assert.Contains("4 × 4", game.Text("MyLevelStatus_houses"));
        game.Press("MyLevelPlay_houses");
        game.WaitForLevel();
        Assert.False(game.Shown("GalleryWindow"));
        Assert.Equal(["water", "water", "ground", "ground"], Enumerable.Range(0, 4).Select(z => game.Tile(0, z).Object.Template!.Name));
        Assert.Equal("Placed Energy", game.Tile(3, 0).Object.Template!.Name);

        BuildThreeHousesAndTwoFarms(game);
        Assert.Equal("win", game.Screen);
    }

    /// <summary>
    /// The same four stars are checked twice, because hiding them for My levels must not outlast
    /// the page: Back returns to a set that shows them.
    /// </summary>
    [Fact]
    public void My_levels_wear_no_difficulty_stars_and_the_set_before_it_wears_them_again()
    {
        using var folder = new EditorFolder();
        var game = folder.OpenEditor();
        game.Press("EditorCloseButton");

        game.OpenMyLevels();
        Assert.All(Enumerable.Range(0, 4), i => Assert.False(game.Shown("Star_" + i)));
        game.Press("GalleryBackButton");
        Assert.All(Enumerable.Range(0, 4), i => Assert.True(game.Shown("Star_" + i)));
    }

    /// <summary>
    /// Runs once per language, since the expected message is looked up after the switch and has to
    /// match in both.
    /// </summary>
    [Theory]
    [InlineData("EN", "RestartInGameButton")]
    [InlineData("DE", "RestartInGameButton")]
    public void A_level_deleted_while_it_is_played_is_told_in_plain_words(string language, string again)
    {
        using var folder = new EditorFolder();
        var game = PlaySavedHousesLevel(folder);
        game.Menu.taalButton(language);
        // The level goes on running from memory; the loss comes to light when the restart has to
        // load it again.
        foreach (var file in Directory.GetFiles(folder.Levels)) File.Delete(file);

        game.Press(again);
        game.Run(1f);

        Assert.True(game.Shown("LevelErrorPanel"));
        var text = game.Text("LevelErrorText");
        Assert.Equal(new Tilewright.Localisation.LocalisedString("Level Gone").value, text);
        // The player's text must hold neither the folder's path nor the name of a map file such as
        // houses-turns.txt; the level's name is looked for in the log instead.
        Assert.DoesNotContain(folder.UserDir, text);
        Assert.DoesNotContain("houses-", text);
        Assert.True(game.Log.Contains("houses"));
        game.Press("LevelErrorOk");
        Assert.True(game.Shown("GalleryWindow"));
    }

    [Fact]
    public void A_made_level_s_goal_follows_a_language_change_while_it_is_played()
    {
        using var folder = new EditorFolder();
        var game = PlaySavedHousesLevel(folder);
        Assert.Equal("Build 3 houses", game.Text("LevelGoal"));

        game.Press("PauseButton");
        game.Press("LanguageButton");
        game.Press("Lang_DE");
        game.Press("ResumeButton");
        // The expected text is built after the switch, so it follows the new language. The check
        // below rules out that both sides stayed English, as the English goal begins with "Build".
        Assert.Equal(Tilewright.Flow.GameMenu.GoalText("House", 3), game.Text("LevelGoal"));
        Assert.DoesNotContain("Build", game.Text("LevelGoal"));
    }

    [Fact]
    public void The_test_control_plays_the_board_at_once_without_saving_it()
    {
        using var folder = new EditorFolder();
        var game = folder.OpenEditor();
        PaintHousesLevel(game);
        game.Press("TestButton");
        game.WaitForLevel();

        Assert.False(game.Shown("MapEditorWindow"));
        Assert.Equal(4, game.Grid.currentLevelToLoad!.width);
        // Opening the editor does not create the levels folder, a save does, so its absence proves
        // that the test run wrote no level.
        Assert.False(Directory.Exists(folder.Levels));
        BuildThreeHousesAndTwoFarms(game);
        Assert.Equal("win", game.Screen);
    }

    /// <summary>
    /// Saves a level, loads it in a second game and saves it again; all five texts must come out
    /// equal. The extra tiles, the turned cell and the picked world give the round trip more to
    /// lose than the demo board would.
    /// </summary>
    [Fact]
    public void A_level_opened_again_in_a_new_run_of_the_game_saves_the_same_texts()
    {
        using var folder = new EditorFolder();
        var first = folder.OpenEditor();
        PaintHousesLevel(first);
        first.Paint("Palette_Terrain_#", "Cell_1_3");
        first.Paint("Palette_Terrain_B", "Cell_3_3");
        first.RightClick("Cell_3_3");
        first.RightClick("Cell_3_3");
        first.Pick("WorldDropdown", 1);
        first.SaveAs("again");
        var files = new[] { "again.txt", "again-build.txt", "again-turns.txt", "again-road.txt", "again.json" };
        // Read now, because the second game's save overwrites these same files.
        var saved = files.Select(folder.Read).ToList();

        var second = GameHarness.MainScene(userDir: folder.UserDir);
        second.OpenMyLevels();
        second.Press("MyLevelEdit_again");
        Assert.True(second.Shown("MapEditorWindow"));
        Assert.Equal("again", second.Text("LevelNameField"));
        // Two right clicks made two quarter turns; seeing them here shows that they came back from
        // disk, not only that the texts agree.
        Assert.Equal(2, ((Tilewright.Platform.Ui.UiImage)second.Element("CellImage_3_3")).QuarterTurns);
        // The name is already taken, so the save waits for the Yes button below.
        second.Press("SaveButton");
        second.Press("OverwriteYesButton");

        Assert.Equal(saved, files.Select(folder.Read).ToList());
    }

    [Fact]
    public void A_broken_file_is_listed_as_broken_with_its_reason_and_can_be_deleted_after_a_question()
    {
        using var folder = new EditorFolder();
        var game = folder.OpenEditor();
        game.SaveAs("good");
        game.Press("EditorCloseButton");
        // The garbled record breaks off in the middle of its JSON, so its status names the file.
        // The short one has a sound record for a 4 by 4 board but a world map of two rows, so its
        // status has to blame the map.
        File.WriteAllText(Path.Combine(folder.Levels, "garbled.json"), "{ \"width\": 4, ");
        File.WriteAllText(Path.Combine(folder.Levels, "short.json"), folder.Read("good.json"));
        File.WriteAllText(Path.Combine(folder.Levels, "short.txt"), "0000\n0000");
        File.WriteAllText(Path.Combine(folder.Levels, "short-turns.txt"), folder.Read("good-turns.txt"));

        game.OpenMyLevels();
        Assert.StartsWith("Cannot be played:", game.Text("MyLevelStatus_garbled"));
        Assert.Contains("garbled.json", game.Text("MyLevelStatus_garbled"));
        Assert.Contains("world map", game.Text("MyLevelStatus_short"));
        Assert.False(game.Shown("MyLevelPlay_short"));
        Assert.True(game.Shown("MyLevelPlay_good"));

        // Answering No must leave the files alone. The question is then asked anew for Yes, which
        // removes the map text along with the record, while the good level keeps its row.
        game.Press("MyLevelDelete_short");
        Assert.True(game.Shown("DeleteLevelWindow"));
        game.Press("DeleteNoButton");
        Assert.True(File.Exists(Path.Combine(folder.Levels, "short.json")));
        game.Press("MyLevelDelete_short");
        game.Press("DeleteYesButton");
        Assert.False(File.Exists(Path.Combine(folder.Levels, "short.json")));
        Assert.False(File.Exists(Path.Combine(folder.Levels, "short.txt")));
        Assert.Null(game.Ui.Find("MyLevelRow_short"));
        Assert.NotNull(game.Ui.Find("MyLevelRow_good"));
    }

    public static TheoryData<string, string> ForeignMapCases => new()
    {
        // the record's member, and a file of the user folder outside the level that it names
        { "map", "preferences.json" },
        { "turnMap", "levels/good-turns.txt" },
        { "buildingMap", "levels/good-build.txt" },
    };

    /// <summary>
    /// Each case builds a level "peek" from a good one and points one member of its record at
    /// another file. The level must be refused with that path in its status, so neither following
    /// the path nor quietly falling back to peek's own maps would pass.
    /// </summary>
    [Theory]
    [MemberData(nameof(ForeignMapCases))]
    public void A_saved_level_reads_only_its_own_map_texts_whatever_its_record_names(string member, string named)
    {
        using var folder = new EditorFolder();
        var game = folder.OpenEditor();
        game.SaveAs("good");
        game.Press("EditorCloseButton");
        // a file outside the level that happens to hold a readable map
        File.WriteAllText(Path.Combine(folder.UserDir, "preferences.json"), folder.Read("good.txt"));
        foreach (var file in new[] { ".txt", "-turns.txt" }) File.Copy(Path.Combine(folder.Levels, "good" + file), Path.Combine(folder.Levels, "peek" + file));
        // The record is edited as parsed JSON, so the other members stay as they were saved and
        // the changed one decides the case.
        var record = System.Text.Json.Nodes.JsonNode.Parse(folder.Read("good.json"))!.AsObject();
        record[member] = named;
        File.WriteAllText(Path.Combine(folder.Levels, "peek.json"), record.ToJsonString());
        // what the level's own files would give, so a read of the other file shows as a difference
        File.WriteAllText(Path.Combine(folder.Levels, "peek.txt"), "1111\n1111\n1111\n1111");

        game.OpenMyLevels();
        Assert.StartsWith("Cannot be played:", game.Text("MyLevelStatus_peek"));
        Assert.Contains(named, game.Text("MyLevelStatus_peek"));
        Assert.False(game.Shown("MyLevelPlay_peek"));
        Assert.True(game.Shown("MyLevelPlay_good"));
    }

    [Theory]
    [InlineData("{\"\\uD800\":1}", "line 1")]
    [InlineData("{\n  \"width\": 4,\n  \"AvatarText\": \"a\\uDC00b\"\n}", "line 3, field AvatarText")]
    public void A_level_holding_half_a_surrogate_pair_is_listed_as_broken_and_can_be_deleted(string json, string place)
    {
        using var folder = new EditorFolder();
        Directory.CreateDirectory(folder.Levels);
        File.WriteAllText(Path.Combine(folder.Levels, "odd.json"), json);
        var game = GameHarness.MainScene(userDir: folder.UserDir);

        game.OpenMyLevels();
        Assert.StartsWith("Cannot be played:", game.Text("MyLevelStatus_odd"));
        Assert.Contains("levels/odd.json, " + place, game.Text("MyLevelStatus_odd"));
        Assert.Contains("not valid Unicode", game.Text("MyLevelStatus_odd"));
        // Deleting has to work without a readable record, or the player could not get rid of the
        // broken row.
        game.Press("MyLevelDelete_odd");
        game.Press("DeleteYesButton");
        Assert.False(File.Exists(Path.Combine(folder.Levels, "odd.json")));
        Assert.Null(game.Ui.Find("MyLevelRow_odd"));
    }

    [Fact]
    public void A_levels_folder_that_is_a_link_receives_no_save_and_the_player_is_told()
    {
        using var folder = new EditorFolder();
        using var elsewhere = new EditorFolder();
        // The link takes the place of the levels folder, so it must be made while that path is
        // still free, before any save.
        Directory.CreateSymbolicLink(folder.Levels, elsewhere.UserDir);
        var game = folder.OpenEditor();
        game.SaveAs("linked");

        Assert.Empty(Directory.GetFileSystemEntries(elsewhere.UserDir));
        Assert.Contains("could not be saved", game.Text("EditorMessage"));
        Assert.Contains("link", game.Text("EditorMessage"));

        // nor does it lose files to a delete: the row stays and says why
        File.WriteAllText(Path.Combine(elsewhere.UserDir, "theirs.json"), "{}");
        game.Press("EditorCloseButton");
        game.OpenMyLevels();
        // The foreign file is listed through the link, and the delete question comes up as usual;
        // the refusal follows only after Yes.
        game.Press("MyLevelDelete_theirs");
        game.Press("DeleteYesButton");
        Assert.True(File.Exists(Path.Combine(elsewhere.UserDir, "theirs.json")));
        Assert.StartsWith("Could not be deleted:", game.Text("MyLevelStatus_theirs"));
    }

    /// <summary>
    /// A missing levels folder has to count as having no levels, not as an error.
    /// </summary>
    [Fact]
    public void Without_saved_levels_the_page_says_how_to_make_one()
    {
        using var folder = new EditorFolder();
        var game = GameHarness.MainScene(userDir: folder.UserDir);
        game.OpenMyLevels();
        Assert.True(game.Shown("MyLevelsEmptyText"));
        Assert.False(game.Shown("PuzzleSlot_0"));
    }
}
