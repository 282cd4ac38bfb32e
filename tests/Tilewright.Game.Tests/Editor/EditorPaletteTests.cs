/*
 * Opens the editor and reads the palette's tooltips, the name of the chosen entry and the goal
 * list, first in English and then after a switch to German.
 */
using Tilewright.Editor;
using Tilewright.Platform.Ui;

namespace Tilewright.Tests.Editor;

public class EditorPaletteTests
{
    [Fact]
    public void Every_palette_entry_is_named_in_its_tooltip_and_the_chosen_one_beside_the_board()
    {
        using var folder = new EditorFolder();
        var game = folder.OpenEditor();
        var tips = EditorPalette.All.Select(e => (e, tip: game.Element(e.ButtonName).Tooltip)).ToList();
        // a name, then the code the map text holds: "Water (1)"
        Assert.All(tips, t => Assert.Matches(@"^\p{L}[\p{L}\- ]+ \(.\)$", t.tip));
        Assert.Equal("Water (1)", game.Element("Palette_Terrain_1").Tooltip);
        Assert.Equal("House (1)", game.Element("Palette_Building_1").Tooltip);
        // Codes repeat between terrain and buildings, as with Water (1) and House (1), so the name
        // must keep the tooltips apart.
        Assert.Equal(tips.Count, tips.Select(t => t.tip).Distinct().Count());

        game.Press("Palette_Terrain_F");
        Assert.Equal("Straight rail", game.Text("CurrentPaletteName"));
        // The switch comes while the editor is open, so texts already on screen must be renewed
        // without choosing the entry again.
        game.Menu.taalButton("DE");
        Assert.Equal("Gerades Gleis", game.Text("CurrentPaletteName"));
        Assert.Equal("Wasser (1)", game.Element("Palette_Terrain_1").Tooltip);
        Assert.Equal("Häuser bauen", ((UiDropdown)game.Element("GoalDropdown")).Options[0]);
    }
}
