/*
 * Tests the box that describes a built tile, by calling HoverInfoBox.AddBuildingInfo directly with
 * a type, a happiness and a yield. The type selects the picture and the form of the second line,
 * while the happiness fills the first line. Other tests cover the window's place beside the
 * pointer and the on/off toggle, whose state is kept in the preferences and read by the next game
 * started over them.
 */
using Tilewright.Feedback;
using Tilewright.Platform;

using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Feedback;

public sealed class TileInfoBoxTests
{
    /// <summary>
    /// Zero happiness reads "--" with the happy icon. The second line depends on the type as well
    /// as the yield: Energy shows 10 for a yield of 0, Forest shows "*", and Train Station shows
    /// "x2" for a yield of 4. Park v2 and Trafic have no yield to show and fall back to "--".
    /// </summary>
    [Theory]
    [InlineData("House", 0f, 2f, "--", "icon:happy", "2", "icon:population", "model:house")]
    [InlineData("Shop", -1.5f, 3f, "-1.5", "icon:sad", "3", "icon:gold", "model:shop")]
    [InlineData("BigHouse", 2f, -1f, "2", "icon:happy", "-1", "icon:population", "model:apartment")]
    [InlineData("Energy", 0f, 0f, "--", "icon:happy", "10", "icon:power", "model:energy")]
    [InlineData("Forest", 1f, 0f, "1", "icon:happy", "*", "icon:wood", "model:forest")]
    [InlineData("Train Station", 0f, 4f, "--", "icon:happy", "x2", "icon:gold", "model:station")]
    [InlineData("Park v2", 1f, 0f, "1", "icon:happy", "--", "icon:happy", "model:park-v2")]
    [InlineData("Trafic", 0f, 0f, "--", "icon:happy", "--", "icon:happy", "model:road-straight")]
    public void The_box_shows_happiness_and_yield_of_a_built_tile(string type, float happiness, float yield,
        string line1, string icon1, string line2, string icon2, string picture)
    {
        var f = GameHarness.PlayTown();
        var box = f.HoverInfoBox;
        box.AddBuildingInfo(type, happiness, yield);
        Assert.True(box.HoverWindow!.IsShown);
        Assert.Equal((line1, icon1, line2, icon2, picture),
            (box.line1Text!.Text, box.line1icon!.Picture, box.line2Text!.Text, box.line2icon!.Picture, box.icon!.Picture));
        // Only a value below zero takes the negative colour, and each line is judged by its own
        // value.
        Assert.Equal(happiness < 0, box.line1Text.Colour == HoverInfoBox.NegativeColour);
        Assert.Equal(yield < 0, box.line2Text.Colour == HoverInfoBox.NegativeColour);
    }

    [Fact]
    public void A_type_without_a_row_keeps_the_picture_and_yield_of_the_last_box()
    {
        var f = GameHarness.PlayTown();
        f.HoverInfoBox.AddBuildingInfo("Farm", 0, 7);
        // An unknown type still updates the happiness line, so the box ends up mixing the new -1
        // with the farm's picture and its 7.
        f.HoverInfoBox.AddBuildingInfo("Mystery", -1, 0);
        Assert.Equal(("model:farm", "7", "-1"), (f.HoverInfoBox.icon!.Picture, f.HoverInfoBox.line2Text!.Text, f.HoverInfoBox.line1Text!.Text));
    }

    [Fact]
    public void The_box_sits_beside_the_pointer_and_stays_on_screen()
    {
        var f = GameHarness.PlayTown();
        var box = f.HoverInfoBox;
        f.Scene.Ui.Pointer = (400, 300);
        box.AddBuildingInfo("House", 0, 2);
        Assert.Equal((400 + box.mouseOffset.X, 300 + box.mouseOffset.Y), (box.HoverWindow!.X, box.HoverWindow.Y));
        // Ten units from the right edge of a 1280 by 720 screen, where the plain offset could push
        // the box outside.
        f.Scene.Ui.Pointer = (1270, 10);
        box.AddBuildingInfo("House", 0, 2);
        // The resolved rectangle is compared, since the whole box must fit and not just its
        // corner.
        var rect = f.Scene.Ui.RectOf(box.HoverWindow);
        Assert.True(rect.X >= 0 && rect.Y >= 0 && rect.X + rect.Width <= 1280 && rect.Y + rect.Height <= 720);
        box.mouseExitBuilding();
        Assert.False(box.HoverWindow.Shown);
    }

    [Fact]
    public void Switched_off_the_box_shows_nothing_and_the_choice_survives_a_restart()
    {
        var prefs = new MemoryPreferences();
        var f = GameHarness.PlayTown(preferences: prefs);
        f.HoverInfoBox.optionToggle!.IsOn = false;
        // The stored number means "switched off": 1 hides the box, and 0 lets it show.
        Assert.Equal(1, prefs.GetInt(HoverInfoBox.PreferenceKey));
        f.HoverInfoBox.AddBuildingInfo("House", 0, 2);
        Assert.False(f.HoverInfoBox.HoverWindow!.Shown);

        // A second game over the same preferences stands for a restart; both the flag and the
        // toggle must take up the stored choice.
        var again = GameHarness.PlayTown(preferences: prefs);
        Assert.True(again.HoverInfoBox.turnedOff);
        Assert.False(again.HoverInfoBox.optionToggle!.IsOn);
        again.HoverInfoBox.AddBuildingInfo("House", 0, 2);
        Assert.False(again.HoverInfoBox.HoverWindow!.Shown);

        again.HoverInfoBox.optionToggle.IsOn = true;
        Assert.Equal(0, prefs.GetInt(HoverInfoBox.PreferenceKey));
        again.HoverInfoBox.AddBuildingInfo("House", 0, 2);
        Assert.True(again.HoverInfoBox.HoverWindow.Shown);
    }
}
