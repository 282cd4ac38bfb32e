/*
 * Checks the levels and tables in GameHarness.DataFolder, and checks that malformed data is
 * refused. The level theories take their names from ShippedLevels, so a level added to the folder
 * is tested without a new row. Reading goes through LevelRecordReader and TemplateFactory. Tests
 * of broken data hand these altered text and expect a DataFileException whose File, Line and Field
 * point at the faulty entry. The last test goes further and starts each level in a play session,
 * where a record that reads well could still fail to build.
 */
using Tilewright.Level;
using Tilewright.Platform;
using Tilewright.Tiles;
using Tilewright.Data;

using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Data;

public class ShippedDataTests
{
    /// <summary>
    /// Reads the folder when the test data is collected, so a theory gets one case per level name
    /// found there.
    /// </summary>
    public static TheoryData<string> ShippedLevels()
    {
        var data = new TheoryData<string>();
        foreach (var name in LevelLibrary.NamesIn(GameHarness.DataFolder)) data.Add(name);
        return data;
    }

    /// <summary>
    /// These four names are pinned separately because ShippedLevels lists only what is present: a
    /// deleted level would drop out of the theories without failing any of them.
    /// </summary>
    [Fact]
    public void The_levels_the_game_names_are_shipped()
    {
        var names = LevelLibrary.NamesIn(GameHarness.DataFolder).ToList();
        foreach (var needed in new[] { "sample", "sample-town", "tiny", "harbour" }) Assert.Contains(needed, names);
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void Every_shipped_level_is_square_complete_and_readable(string name)
    {
        var resources = new FileTextResources(GameHarness.DataFolder);
        var level = LevelRecordReader.Load(name, resources, GameHarness.Data);
        Assert.Equal(level.width, level.height);
        Assert.InRange(level.width, 3, 10);
        level.MapResources = resources;
        // the reader checks every line and every code of the four maps
        var plan = GameHarness.ReadPlan(level);
        // One tile per cell, so a level of width 3 needs 9 tiles and one of width 10 needs 100.
        Assert.Equal(level.width * level.height, plan.Tiles.Count);
        Assert.Equal(plan.MaxBuildings, level.MaxBuildings);
        Assert.NotEmpty(level.levelIcon);
    }

    [Fact]
    public void Every_template_has_a_look_and_a_tag_and_the_tables_are_full()
    {
        var data = GameHarness.Data;
        Assert.All(data.Templates.Values, t =>
        {
            Assert.False(string.IsNullOrEmpty(t.VisualKey), t.Name);
            Assert.False(string.IsNullOrEmpty(t.Tag), t.Name);
        });
        // Both arrays follow the same order, so a mismatch at position 2, for example, means
        // BuildingBlocks no longer has 19 entries. The loop over sets A and B below relies on
        // their 24.
        Assert.Equal(new[] { 24, 24, 19, 16, 16, 3 },
            new[] { data.allLevelBlocksA.Count, data.allLevelBlocksB.Count, data.BuildingBlocks.Count,
                    data.Buildings.Count, data.allBuildOptions.Count, data.allLevelBlocks_Harbor.Count });
        Assert.Equal(8, data.cameraPlacement.Count);
        // set B is the rainy version of set A, piece for piece
        for (int i = 0; i < 24; i++) Assert.Equal("town-" + data.allLevelBlocksA[i].VisualKey, data.allLevelBlocksB[i].VisualKey);
        Assert.All(data.allBuildOptions, p => Assert.StartsWith("preview:", p.VisualKey));
    }

    /// <summary>
    /// The index is a position in Buildings, the same number a menu press uses, so reordering the
    /// buildings changes what a button builds. Big versions keep the class of the small building
    /// and differ by name and bigVersion.
    /// </summary>
    [Theory]
    [InlineData(0, "House", "House", false)]
    [InlineData(7, "AppartmentBuilding", "House", true)]
    [InlineData(8, "BigOffice", "Office", true)]
    [InlineData(13, "Train Station", "Train Station", false)]
    [InlineData(15, "Park v2", "Park v2", false)]
    public void The_build_menu_lists_its_buildings_in_order(int index, string name, string buildingClass, bool big)
    {
        var t = GameHarness.Data.Buildings[index];
        var tile = t.TileRecordOf()!;
        Assert.Equal((name, buildingClass, big), (t.Name, tile.CubeClass, tile.bigVersion));
    }

    [Theory]
    [InlineData("{\"templates\": [ {\"name\": \"x\", \"visualKey\": \"\", \"tag\": \"t\"} ]}", 2, "templates[0].visualKey")]
    [InlineData("{\"templates\": [\n {\"name\": \"x\",\n \"visualKey\": \"k\", \"tag\": \"t\", \"colour\": 3} ]}", 3, "templates[0].colour")]
    [InlineData("{\"templates\": [\n {\"name\": \"x\",\n \"visualKey\": \"k\", \"tag\": \"t\", \"hasSound\": \"yes\"} ]}", 3, "templates[0].hasSound")]
    public void A_wrong_template_file_names_its_line_and_field(string buildings, int line, string field)
    {
        var res = new FileTextResources(GameHarness.DataFolder);
        // Only the middle text is faulty; the other two are the shipped ones, so the error has to
        // name BuildingsFile.
        var e = Assert.Throws<DataFileException>(() =>
            TemplateFactory.FromTexts(res.Load(GameData.TemplatesFile), buildings.Replace("[ {", "[\n {"), res.Load(GameData.TablesFile)));
        Assert.Equal((GameData.BuildingsFile, line, field), (e.File, e.Line, e.Field));
        Assert.Contains($"{GameData.BuildingsFile}, line {line}, field {field}", e.Message);
    }

    [Fact]
    public void A_table_naming_an_unknown_template_is_refused_at_its_entry()
    {
        var res = new FileTextResources(GameHarness.DataFolder);
        // The quotes are part of the search text, so only the complete value is swapped. If the
        // tables stopped naming town-boat, nothing would be replaced and no exception would come.
        var tables = res.Load(GameData.TablesFile)!.Replace("\"town-boat\"", "\"town-yacht\"");
        var e = Assert.Throws<DataFileException>(() =>
            TemplateFactory.FromTexts(res.Load(GameData.TemplatesFile), res.Load(GameData.BuildingsFile), tables));
        // The expected entry is 23, the last of the 24 in set B.
        Assert.Equal("allLevelBlocksB[23]", e.Field);
        Assert.Contains("town-yacht", e.Message);
        Assert.True(e.Line > 1);
    }

    [Theory]
    [InlineData("{\"width\": 3,\n \"height\": 3,\n \"buildingSet\": \"C\"}", 3, "buildingSet")]
    [InlineData("{\"width\": 3,\n \"height\": 3, \"buildingSet\": \"A\",\n \"needToBuildList\": [\"House\", \"Castle\"]}", 3, "needToBuildList[1]")]
    [InlineData("{\"width\": \"three\"}", 1, "width")]
    [InlineData("{\"width\": 3,\n \"startgold\": 5}", 2, "startgold")]
    public void A_wrong_level_record_names_file_line_and_field(string json, int line, string field)
    {
        var res = new MemoryTextResources();
        res.Texts["levels/bad.json"] = json;
        var e = Assert.Throws<DataFileException>(() => LevelRecordReader.Load("bad", res, GameHarness.Data));
        Assert.Equal(("levels/bad.json", line, field), (e.File, e.Line, e.Field));
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("a/b")]
    [InlineData("")]
    public void Level_names_cannot_reach_outside_the_levels_folder(string name)
    {
        var e = Assert.Throws<DataFileException>(() => LevelRecordReader.Load(name, new FileTextResources(GameHarness.DataFolder), GameHarness.Data));
        // Checking the message ties the exception to the rule for names; another data error would
        // not pass.
        Assert.Contains("letters, digits", e.Message);
    }

    [Fact]
    public void A_loaded_record_is_shared_and_fills_its_maps_by_the_editor_names()
    {
        var s = GameHarness.Session();
        var level = s.LoadLevel("sample");
        // Both loads give the same object, so a change made to a record is seen by later loads in
        // that session.
        Assert.Same(level, s.LoadLevel("sample"));
        // The four paths come from the level name: the bare name for the map, then the endings
        // -turns, -build and -road.
        Assert.Equal(("levels/sample.txt", "levels/sample-turns.txt", "levels/sample-build.txt", "levels/sample-road.txt"),
            (level.map, level.turnMap, level.buildingMap, level.RoadMap));
        Assert.Equal("", s.LoadLevel("tiny").buildingMap);
        Assert.Equal(4, level.needToBuildList.Count);
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void Every_shipped_level_builds_in_a_play_scene(string name)
    {
        var s = GameHarness.Session();
        var level = s.StartLevel(name);
        // The wait grows with the level, 0.05 seconds per tile plus 2.7: a 3 by 3 level gets 3.15
        // seconds and a 10 by 10 level 7.7. The checks below expect building to be over and the
        // win check to be running by then.
        s.Run(level.width * level.height * 0.05f + 2.7f);
        Assert.Null(s.GridBuilder.LastLevelError);
        Assert.True(s.WinCondisions.CheckingResultesActive);
        Assert.Equal(level.width * level.height, s.GridBuilder.currentCubesellections.Count);
        Assert.All(s.GridBuilder.currentCubesellections.Where(t => t.CubeClass != ""), t => Assert.True(t.hasBuilding));
    }
}
