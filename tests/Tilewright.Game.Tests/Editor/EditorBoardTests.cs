namespace Tilewright.Tests.Editor;

public class EditorBoardTests
{
    [Fact]
    public void The_editor_board_lies_as_the_3D_board_is_seen()
    {
        using var folder = new EditorFolder();
        var game = folder.OpenEditor();
        var ui = game.Ui;
        (float x, float y) Centre(string name) { var r = ui.RectOf(game.Element(name)); return (r.X + r.Width / 2, r.Y + r.Height / 2); }

        // the 3D board shows tile (0, last) at its far corner, (0, 0) to the right, (last, 0) nearest and (last, last) to
        // the left; turned a quarter to a square the same order runs clockwise from the top left
        const int last = 3;
        var far = Centre($"Cell_0_{last}");
        var right = Centre("Cell_0_0");
        var near = Centre($"Cell_{last}_0");
        var left = Centre($"Cell_{last}_{last}");
        Assert.True(far.x < right.x && far.y == right.y, "the far corner and the right one share the top row, far first");
        Assert.True(near.x == right.x && near.y > right.y, "the nearest corner lies below the right one");
        Assert.True(left.x == far.x && left.y == near.y, "the left corner lies below the far one");

        // the save still writes map order: line x, place z
        game.Paint("Palette_Terrain_1", "Cell_0_0");
        game.Paint("Palette_Terrain_A", $"Cell_{last}_{last}");
        game.SaveAs("corners");
        Assert.Equal("1000\n0000\n0000\n000A", folder.Read("corners.txt"));
    }
}
