/*
 * Checks how a board drawn in the editor turns into the saved map texts and the level record. The
 * first two classes paint, turn, erase and drag cells through the user interface, save under a
 * name and read the files back. The last calls the writer directly with a list of cell codes. In
 * the texts a line is x and a place in it is z, so the ground, building, turn and road texts
 * describe the same tile at the same position.
 */
namespace Tilewright.Tests.Editor;

public class MapEditorSaveTests
{
    /// <summary>
    /// A building leaves '#' in the ground text and its code in the building text, as at (3, 0). An
    /// erased tile has '#' in both, as at (1, 3).
    /// </summary>
    [Fact]
    public void A_painted_and_turned_board_is_saved_as_the_four_map_texts()
    {
        using var folder = new EditorFolder();
        var game = folder.OpenEditor();
        Assert.True(game.Shown("MapEditorWindow"));

        game.Paint("Palette_Terrain_1", "Cell_0_0", "Cell_0_1");
        game.Paint("Palette_Terrain_A", "Cell_2_0", "Cell_2_1", "Cell_2_2", "Cell_2_3");
        game.Paint("Palette_Building_2", "Cell_3_0");
        game.Paint("Palette_Terrain_#", "Cell_1_3");
        game.Paint("Palette_Terrain_B", "Cell_3_3");
        // Three clicks are saved as digit 2 and the single click on (2, 1) as digit 1; the digit
        // is a code, not the number of clicks.
        for (int i = 0; i < 3; i++) game.RightClick("Cell_3_3");
        game.RightClick("Cell_2_1");
        game.SaveAs("demo");

        Assert.Equal("1100\n000#\nAAAA\n#00B", folder.Read("demo.txt"));
        Assert.Equal("####\n####\n####\n2###", folder.Read("demo-build.txt"));
        Assert.Equal("0000\n0000\n0100\n0002", folder.Read("demo-turns.txt"));
        Assert.Equal("0000\n0000\n0000\n0000", folder.Read("demo-road.txt"));
        // Nine of the 16 tiles were painted and seven are plain ground, so only one painted tile
        // adds to the count.
        Assert.Contains("\"MaxBuildings\": 8", folder.Read("demo.json"));
    }
}

public class MapEditorCellTests
{
    /// <summary>
    /// The digits for two and three quarter turns are 3 and 2, in that order, while the picture
    /// counts turns plainly. The fourth click brings both back to 0.
    /// </summary>
    [Theory]
    [InlineData(1, '1')]
    [InlineData(2, '3')]
    [InlineData(3, '2')]
    [InlineData(4, '0')]
    public void Right_clicks_turn_a_terrain_cell_a_quarter_clockwise_each(int clicks, char digit)
    {
        using var folder = new EditorFolder();
        var game = folder.OpenEditor();
        game.Paint("Palette_Terrain_B", "Cell_1_2");
        for (int i = 0; i < clicks; i++) game.RightClick("Cell_1_2");
        game.SaveAs("turns");

        Assert.Equal(digit, folder.Read("turns-turns.txt")[MapPosition(1, 2)]);
        Assert.Equal(clicks % 4, ((Tilewright.Platform.Ui.UiImage)game.Element("CellImage_1_2")).QuarterTurns);
    }

    /// <summary>
    /// Painting the building must clear the turn left by the terrain, and the later click must not
    /// bring one back. Position 0 in each text is tile (0, 0).
    /// </summary>
    [Fact]
    public void A_building_painted_on_a_turned_cell_stands_unturned_and_cannot_be_turned()
    {
        using var folder = new EditorFolder();
        var game = folder.OpenEditor();
        game.Paint("Palette_Terrain_A", "Cell_0_0");
        game.RightClick("Cell_0_0");
        game.Paint("Palette_Building_1", "Cell_0_0");
        game.RightClick("Cell_0_0");
        game.SaveAs("built");

        Assert.Equal('0', folder.Read("built-turns.txt")[0]);
        Assert.Equal('#', folder.Read("built.txt")[0]);
        Assert.Equal('1', folder.Read("built-build.txt")[0]);
        Assert.Equal(0, ((Tilewright.Platform.Ui.UiImage)game.Element("CellImage_0_0")).QuarterTurns);
    }

    [Fact]
    public void An_erased_cell_writes_empty_land_and_shows_its_picture_again_when_painted()
    {
        using var folder = new EditorFolder();
        var game = folder.OpenEditor();
        game.Paint("Palette_Terrain_#", "Cell_2_2");
        Assert.False(game.Shown("CellImage_2_2"));
        // an erased cell has nothing to turn
        game.RightClick("Cell_2_2");
        game.SaveAs("erased");
        Assert.Equal('#', folder.Read("erased.txt")[MapPosition(2, 2)]);
        Assert.Equal('#', folder.Read("erased-build.txt")[MapPosition(2, 2)]);
        Assert.Equal('0', folder.Read("erased-turns.txt")[MapPosition(2, 2)]);

        game.Paint("Palette_Terrain_3", "Cell_2_2");
        Assert.True(game.Shown("CellImage_2_2"));
        // The cell has to take the picture of the newly chosen entry, not merely become visible
        // again.
        Assert.Equal(((Tilewright.Platform.Ui.UiButton)game.Element("Palette_Terrain_3")).Picture,
            ((Tilewright.Platform.Ui.UiImage)game.Element("CellImage_2_2")).Picture);
    }

    [Fact]
    public void A_drag_paints_every_cell_it_crosses()
    {
        using var folder = new EditorFolder();
        var game = folder.OpenEditor();
        // The entry is chosen first, since the drag paints with whatever is selected. The crossed
        // cells share x = 1, so the second line reads 3330.
        game.Press("Palette_Terrain_3");
        game.Drag("Cell_1_0", "Cell_1_1", "Cell_1_2");
        game.SaveAs("dragged");
        Assert.Equal("0000\n3330\n0000\n0000", folder.Read("dragged.txt"));
    }

    [Fact]
    public void The_size_and_building_set_lists_shape_the_board_and_the_record()
    {
        using var folder = new EditorFolder();
        var game = folder.OpenEditor();
        // The lists are picked by index: entry 1 gives a board of 5 by 5 and building set B. All
        // 25 tiles are still ground, hence the 25 in the record.
        game.Pick("SizeDropdown", 1);
        game.Pick("WorldDropdown", 1);
        Assert.NotNull(game.Ui.Find("Cell_4_4"));
        // the city's big buildings are not offered in a town, the town's wood and wind are
        Assert.False(game.Element("Palette_Building_A").Interactable);
        Assert.True(game.Element("Palette_Building_S").Interactable);
        game.SaveAs("town");

        Assert.Equal(string.Join("\n", Enumerable.Repeat("00000", 5)), folder.Read("town.txt"));
        var record = folder.Read("town.json");
        Assert.Contains("\"buildingSet\": \"B\"", record);
        Assert.Contains("\"width\": 5", record);
        Assert.Contains("\"MaxBuildings\": 25", record);
    }

    /// <summary>
    /// Five is the four tiles of a line plus its line break, so (2, 2) lies at 12. This holds only
    /// for the 4 by 4 board the editor opens with.
    /// </summary>
    private static int MapPosition(int x, int z) => x * 5 + z;
}

public class MapWriterTests
{
    /// <summary>
    /// Nine codes at width 3 make three lines. In the building text '#' stands for no building, and
    /// a break after the last line would fail the comparison.
    /// </summary>
    [Fact]
    public void A_plain_board_writes_ground_lines_without_a_final_break_and_counts_every_tile()
    {
        var texts = Tilewright.Editor.MapWriter.Write(Enumerable.Repeat(Tilewright.Editor.CellCode.Ground, 9).ToList(), 3);
        Assert.Equal("000\n000\n000", texts.World);
        Assert.Equal("###\n###\n###", texts.Building);
        Assert.Equal("000\n000\n000", texts.Turn);
        Assert.Equal("000\n000\n000", texts.Road);
        Assert.Equal(9, texts.MaxBuildings);
    }
}
