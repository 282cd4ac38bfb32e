using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Editor;

public class MapEditorSaveTests
{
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
        for (int i = 0; i < 3; i++) game.RightClick("Cell_3_3");
        game.RightClick("Cell_2_1");
        game.SaveAs("demo");

        Assert.Equal("1100\n000#\nAAAA\n#00B", folder.Read("demo.txt"));
        Assert.Equal("####\n####\n####\n2###", folder.Read("demo-build.txt"));
        Assert.Equal("0000\n0000\n0100\n0002", folder.Read("demo-turns.txt"));
        Assert.Equal("0000\n0000\n0000\n0000", folder.Read("demo-road.txt"));
        Assert.Contains("\"MaxBuildings\": 8", folder.Read("demo.json"));
    }
}
