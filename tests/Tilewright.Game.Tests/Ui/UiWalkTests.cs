/*
 * Checks the order in which UiRoot.Visit passes over a tree of panels, and where a grid layout
 * puts its cells. Walk turns one visit into a line of names, so a single string comparison covers
 * both order and presence. The tests build a tree, often walk it once, change it and walk again.
 */
using Tilewright.Platform.Ui;

namespace Tilewright.Tests.Ui;

public class UiWalkTests
{
    private static string Walk(UiRoot ui)
    {
        var names = new List<string>();
        UiRoot.Visit(ui, e => names.Add(e.Name));
        return string.Join(" ", names);
    }

    private static (UiRoot ui, UiPanel a, UiPanel b, UiPanel c) Tree()
    {
        var ui = new UiRoot();
        var a = ui.Add(new UiPanel { Name = "a" });
        // Added before c but on a higher layer, so it is walked after c.
        var b = ui.Add(new UiPanel { Name = "b", Layer = 5 });
        var c = ui.Add(new UiPanel { Name = "c" });
        a.Add(new UiPanel { Name = "a1" });
        return (ui, a, b, c);
    }

    [Fact]
    public void Lower_layers_come_first_and_siblings_of_a_layer_keep_their_order()
    {
        var (ui, _, _, _) = Tree();
        Assert.Equal("a a1 c b", Walk(ui));
    }

    // the order is kept between walks, so every change that could move an element must show in the next walk
    [Theory]
    [InlineData("layer", "b a a1 c")]
    [InlineData("add", "a a1 c d b")]
    [InlineData("remove", "a a1 b")]
    [InlineData("hide", "c b")]
    [InlineData("clear", "")]
    public void The_next_walk_sees_a_change_made_after_a_walk(string change, string walked)
    {
        var (ui, a, b, c) = Tree();
        // This walk has to come before the change: on a first walk there would be no kept order
        // that could be out of date.
        Assert.Equal("a a1 c b", Walk(ui));
        switch (change)
        {
            case "layer": b.Layer = -1; break;
            case "add": ui.Add(new UiPanel { Name = "d" }); break;
            case "remove": ui.Remove(c); break;
            // Hiding a also drops its child a1 from the walk.
            case "hide": a.Shown = false; break;
            case "clear": ui.ClearChildren(); break;
        }
        Assert.Equal(walked, Walk(ui));
    }

    [Fact]
    public void A_child_moved_to_another_parent_leaves_the_first_parents_walk()
    {
        var (ui, a, _, _) = Tree();
        // A layer sorts an element among its siblings only: a2 goes ahead of a1 but stays behind
        // its parent a. Once moved under the root, the same -1 puts it ahead of a.
        var moving = a.Add(new UiPanel { Name = "a2", Layer = -1 });
        Assert.Equal("a a2 a1 c b", Walk(ui));
        ui.Add(moving);
        Assert.Equal("a2 a a1 c b", Walk(ui));
    }

    [Fact]
    public void Grid_cells_are_placed_by_their_place_among_the_shown_cells()
    {
        var ui = new UiRoot();
        var grid = ui.Add(new UiGridLayout { Columns = 2, CellWidth = 10, CellHeight = 10, Spacing = 2 });
        var cells = Enumerable.Range(0, 4).Select(i => grid.Add(new UiPanel { Name = $"cell{i}" })).ToList();
        // The hidden cell leaves no gap. cell2 takes the second place, one column on (10 + 2 =
        // 12), and cell3 the third, which wraps to the next row, 12 down.
        cells[1].Shown = false;
        var origin = ui.RectOf(grid);
        Assert.Equal((origin.X + 12, origin.Y), (ui.RectOf(cells[2]).X, ui.RectOf(cells[2]).Y));
        Assert.Equal((origin.X, origin.Y + 12), (ui.RectOf(cells[3]).X, ui.RectOf(cells[3]).Y));
    }
}
