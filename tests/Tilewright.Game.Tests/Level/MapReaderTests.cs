/*
 * Checks how the text maps of a level become a plan of tiles, without a scene or a clock. Each
 * test builds a small level and has the harness read it, then looks either at the templates,
 * indices and counts of the plan or at the exception raised for a bad map. That exception carries
 * the level, the map, and a line and column that both start at 1, so a level author can find the
 * faulty character.
 */
using Tilewright.Level;

using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Level;

public class MapReaderTests
{
    private static string[] Names(GridPlan plan) => plan.Tiles.Select(t => t.Template.Name).ToArray();

    /// <summary>
    /// Four spellings of one 3 by 3 map. In the last, each \0 is a NUL character followed by an
    /// ordinary digit, so the first line holds 0, NUL, 1, NUL, 2.
    /// </summary>
    [Theory]
    [InlineData("012\n345\n678")]
    [InlineData("012\n345\n678\n")]
    [InlineData("0 1 2\n3 4 5 \n 6 7 8\n")]
    [InlineData("0\01\02\n345\n678")]
    public void Final_line_break_spaces_and_nuls_do_not_change_the_grid(string world)
    {
        var plan = GameHarness.ReadPlan(GameHarness.Board(world));
        var expected = new[] { "ground", "water", "shore", "trees", "rocks", "hill", "shore-corner", "pond", "plaza" };
        Assert.Equal(expected, Names(plan));
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8 }, plan.Tiles.Select(t => t.Index));
        // The line number becomes X and the position in the line becomes Z, so the seventh code is
        // (2, 0).
        Assert.Equal((2, 0), (plan.Tiles[6].X, plan.Tiles[6].Z));
    }

    [Fact]
    public void A_text_with_carriage_returns_is_refused_at_the_first_line_end()
    {
        var e = Assert.Throws<LevelLoadException>(() => GameHarness.ReadPlan(GameHarness.Board("000\r\n000\r\n000\r\n")));
        Assert.Equal("test", e.Level);
        Assert.StartsWith(LevelMapReader.WorldMap, e.Map);
        Assert.Equal((1, 4), (e.Line, e.Column));
        Assert.Contains("carriage return", e.Message);
    }

    [Theory]
    [InlineData("000\n0X0\n000", LevelMapReader.WorldMap, 2, 2, "\"X\" is not a terrain code")]
    [InlineData("000\n00\n000", LevelMapReader.WorldMap, 2, 3, "line 2 has only 2 codes")]
    [InlineData("000\n000", LevelMapReader.WorldMap, 2, 4, "ends after 2 lines")]
    [InlineData("000\n0000\n000", LevelMapReader.WorldMap, 2, 4, "longer than 3")]
    [InlineData("000\n000\n000\n000", LevelMapReader.WorldMap, 4, 1, "goes on after line 3")]
    public void Broken_world_maps_name_line_and_column(string world, string map, int line, int column, string problem)
    {
        var e = Assert.Throws<LevelLoadException>(() => GameHarness.ReadPlan(GameHarness.Board(world)));
        Assert.StartsWith(map, e.Map);
        Assert.Equal((line, column), (e.Line, e.Column));
        Assert.Contains(problem, e.Message);
        Assert.Contains($"line {line}, column {column}", e.Message);
    }

    /// <summary>
    /// The x is the third code of its line but the fifth character, and the character position is
    /// what an editor shows.
    /// </summary>
    [Fact]
    public void Columns_count_the_text_as_written_including_spaces()
    {
        var e = Assert.Throws<LevelLoadException>(() => GameHarness.ReadPlan(GameHarness.Board("000\n0 0 x\n000")));
        Assert.Equal((2, 5), (e.Line, e.Column));
    }

    [Fact]
    public void Bad_turn_and_building_codes_and_missing_maps_are_refused()
    {
        var turn = Assert.Throws<LevelLoadException>(() => GameHarness.ReadPlan(GameHarness.Board("000\n000\n000", turns: "000\n00a\n000")));
        Assert.StartsWith(LevelMapReader.TurnMap, turn.Map);
        Assert.Equal((2, 3), (turn.Line, turn.Column));

        // Digit 7 is a known turn code, yet it is refused because the tile under it is ground.
        var sameTurnOnGround = Assert.Throws<LevelLoadException>(() => GameHarness.ReadPlan(GameHarness.Board("000\n000\n000", turns: "700\n000\n000")));
        Assert.Contains("road and rail", sameTurnOnGround.Message);

        var building = Assert.Throws<LevelLoadException>(() => GameHarness.ReadPlan(GameHarness.Board("#00\n000\n000", build: "Q##\n###\n###")));
        Assert.StartsWith(LevelMapReader.BuildingMap, building.Map);
        Assert.Equal((1, 1), (building.Line, building.Column));

        var noTurns = GameHarness.Board("000\n000\n000");
        noTurns.turnMap = "";
        Assert.Contains("turn map is missing", Assert.Throws<LevelLoadException>(() => GameHarness.ReadPlan(noTurns)).Message);

        // An unknown building set is not a fault in any text, so the exception names the level's
        // field instead of a map.
        var set = Assert.Throws<LevelLoadException>(() => GameHarness.ReadPlan(GameHarness.Board("000\n000\n000", set: "C")));
        Assert.Equal("buildingSet", set.Map);
    }

    /// <summary>
    /// Set B is used to tell the two sources apart: 0 gives the town's ground, while percent still
    /// gives the mountain. Percent also lowers the building count and is not treated as a terrain
    /// code, which matters for where that count is taken.
    /// </summary>
    [Fact]
    public void W_and_J_give_the_same_terrain_and_percent_is_always_from_set_A()
    {
        var town = GameHarness.ReadPlan(GameHarness.Board("WJ%\n000\n000", set: "B"));
        Assert.Equal("town-road-living", town.Tiles[0].Template.Name);
        Assert.Same(town.Tiles[0].Template, town.Tiles[1].Template);
        Assert.Equal("mountain", town.Tiles[2].Template.Name);
        Assert.Equal("town-ground", town.Tiles[3].Template.Name);
        Assert.True(town.Tiles[2].Subtract);
        Assert.False(town.Tiles[2].TerrainCode);
    }

    /// <summary>
    /// The terrain under the building code is a hash, so the first tile's template comes from the
    /// building map alone.
    /// </summary>
    [Theory]
    [InlineData('5', "Placed Park", "Placed Park v2")]
    [InlineData('4', "Placed Shop", "Placed Shop")]
    [InlineData('6', "Placed Office", "Placed Office")]
    public void Building_code_5_differs_between_the_sets_and_4_and_6_do_not(char code, string inA, string inB)
    {
        var build = $"{code}##\n###\n###";
        Assert.Equal(inA, GameHarness.ReadPlan(GameHarness.Board("#00\n000\n000", build: build, set: "A")).Tiles[0].Template.Name);
        Assert.Equal(inB, GameHarness.ReadPlan(GameHarness.Board("#00\n000\n000", build: build, set: "B")).Tiles[0].Template.Name);
    }

    /// <summary>
    /// With three table entries the index is 2 minus the number of pieces before it, held at 0. The
    /// fourth piece would reach -1 and so reuses entry 0.
    /// </summary>
    [Fact]
    public void The_nth_harbour_piece_counts_down_the_table_and_never_below_index_0()
    {
        var plan = GameHarness.ReadPlan(GameHarness.Board("####\n####\n0000\n0000", build: "HHHH\n####\n####\n####", width: 4));
        var table = GameHarness.Data.allLevelBlocks_Harbor;
        Assert.Equal(3, table.Count);
        Assert.Equal(new[] { 2, 1, 0, 0 }, plan.Tiles.Take(4).Select(t => t.HarbourIndex));
        Assert.Equal(new[] { table[2], table[1], table[0], table[0] }, plan.Tiles.Take(4).Select(t => t.Template));
    }

    /// <summary>
    /// Of nine tiles, the water tile is taken off in both cases. Without a building map the two
    /// hashes count, giving 8, and with one that leaves them empty they are taken off too, giving
    /// 6.
    /// </summary>
    [Fact]
    public void Empty_tiles_count_towards_the_full_map_only_without_a_building_map()
    {
        var withoutBuildingMap = GameHarness.ReadPlan(GameHarness.Board("##0\n000\n001"));
        Assert.All(withoutBuildingMap.Tiles.Take(2), t => Assert.Same(GameHarness.Data.emptyCube, t.Template));
        Assert.Equal(8, withoutBuildingMap.MaxBuildings);

        // The insert completes the first line to three hashes, so the building map is nine hashes.
        var erased = GameHarness.ReadPlan(GameHarness.Board("##0\n000\n001", build: "##\n###\n###".Insert(0, "#")));
        Assert.Same(GameHarness.Data.emptyCube, erased.Tiles[0].Template);
        Assert.Equal(6, erased.MaxBuildings);
    }
}
