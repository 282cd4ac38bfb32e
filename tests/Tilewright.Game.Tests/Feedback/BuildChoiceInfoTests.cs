/*
 * Checks what BuildChoiceInfo.For works out for the build menu's window from a building type, the
 * state of the economy and the words for the three resources. The answer is plain data, three
 * slots with a cost line, a name key and pictures, so no scene is needed. The large table compares
 * slots as short strings made by Describe; the other tests read the tints, icons and flags that
 * those strings leave out.
 */
using Tilewright.Feedback;

namespace Tilewright.Tests.Feedback;

public sealed class BuildChoiceInfoTests
{
    /// <summary>
    /// These words end up in the cost line, so the expected texts such as "- 4 Food" depend on
    /// them.
    /// </summary>
    private static readonly ChoiceWords Words = new("Gold", "Food", "Energy");

    // Slot texts end in "!" when the slot is a warning (red, pulsing); "hidden" is a slot that is not shown.
    [Theory]
    [InlineData("Energy", 5, 5, 5, 5, 2, 0, 0, 0, "-4", "-", "+10", "- 2 Gold")]
    [InlineData("Energy", 3, 5, 5, 5, 2, 0, 0, 0, "1!", "-", "+10", "- 2 Gold")]
    [InlineData("Industrie", 5, 5, 5, 5, 3, 0, 0, 0, "-1", "-", "-1", "+ 2 Gold")]
    [InlineData("Industrie", 0.5f, 5, 5, 5, 3, 0, 0, 0, "-0.5!", "-", "-1", "+ 2 Gold")]
    [InlineData("Industrie", 5, 5, 0, 5, 2, 0, 0, 0, "-", "-", "1!", "+ 2 Gold")]
    [InlineData("Park", 5, 5, 5, 5, 1, 0, 0, 0, "-2", "+", "hidden", "- 3 Gold")]
    [InlineData("Park", 1, 5, 5, 5, 0, 0, 0, 0, "-2!", "+", "hidden", "- 3 Gold")]
    [InlineData("Shop", 5, 5, 5, 5, 1, 0, 0, 2, "+2", "+", "-1", "+1 Gold")]
    [InlineData("Shop", 5, 5, 5, 5, 0, 0, 0, 5, "+0", "+", "-1", "+0 Gold")]
    [InlineData("Hotel", 2, 5, 5, 5, 0, -1, 0, 0, "1!", "-4", "-2", "3 Gold")]
    [InlineData("Hotel", 5, 5, 5, 5, 0, -1, 0, 0, "-3", "-4", "-2", "3 Gold")]
    [InlineData("Hotel", 5, 3, 1, 5, 0, 4, 0, 0, "+2", "1!", "1!", "+ 2 Gold")]
    [InlineData("Appartment", 5, 5, 5, 1.5f, 0, 0, 0, 0, "!!", "-4", "-2", "- 4 Food")]
    [InlineData("House", 5, 1, 0, 5, 0, 0, 0, 0, "+2", "0!", "1!", "")]
    [InlineData("Farm", 1.5f, 5, 0.5f, 5, 0, 0, 0, 0, "0.5!", "+5", "-1", "- 2 Gold")]
    [InlineData("Farm", 5, 5, 0, 5, 0, 0, 0, 0, "-2", "+5", "1!", "- 2 Gold")]
    [InlineData("Forest", 2, 5, 5, 5, 0, 0, 0, 0, "1!", "+", "+", "- 3 Gold")]
    [InlineData("WindPark", 3, 5, 5, 5, 0, 0, 0, 0, "1!", "+5", "hidden", "- 4 Gold")]
    [InlineData("TownHall", 5, 5, 1, 5, 0, 0, 4, 0, "-4", "-4", "1!", "-2 Energy")]
    [InlineData("TrainStation", 5, 5, 5, 5, 0, 0, 0, 0, "+", "-", "-2", "x2 Gold")]
    [InlineData("Big Office", 5, 5, 1.5f, 5, 0, 0, 0, 0, "+4", "-", "0.5!", "+ 4 Gold")]
    public void Slots_and_cost_line_show_the_building_and_what_is_short(string type, float gold, float food, float energy,
        float housesLeft, int hotels, int hotelProfit, int penalty, int shops, string slot1, string slot2, string slot3, string cost)
    {
        // A slot shows the change when it can be paid and the missing amount when it cannot. A
        // power plant costs 2 gold plus 1 for each hotel: with two hotels that is 4, so 5 gold
        // gives "-4" and 3 gold gives the warning "1!". The cost line keeps the base price of 2.
        // The closing false means that no forest stands, which matters to the saw mill.
        var info = BuildChoiceInfo.For(type, new ChoiceEconomy(gold, food, energy, housesLeft, hotels, hotelProfit, penalty, shops, false), Words);
        // The "!!" in the Appartment row is the slot's own text "!" followed by the warning mark
        // that Describe adds.
        Assert.Equal(slot1, Describe(info.Slot1));
        Assert.Equal(slot2, Describe(info.Slot2));
        Assert.Equal(slot3, Describe(info.Slot3));
        Assert.Equal(cost, info.CostLine);
    }

    [Fact]
    public void Gains_are_green_and_the_first_slot_starts_green()
    {
        var shop = BuildChoiceInfo.For("Shop", new ChoiceEconomy(5, 5, 5, 5, 0, 0, 0, 0, false), Words);
        Assert.Equal((SlotTint.Gain, SlotTint.Gain, SlotTint.Plain), (shop.Slot1.Tint, shop.Slot2.Tint, shop.Slot3.Tint));
        Assert.Equal(("Shop", 3), (shop.NameKey, shop.PictureIndex));
        // The type is "Industrie" but its name key is "Factory", so the type cannot be used to
        // look up the name. With no hotels the first slot is a gain of 2; the table shows it
        // falling to -1 with three.
        var factory = BuildChoiceInfo.For("Industrie", new ChoiceEconomy(5, 5, 5, 5, 0, 0, 0, 0, false), Words);
        Assert.Equal(("Factory", 5, "+2"), (factory.NameKey, factory.PictureIndex, factory.Slot1.Text));
    }

    [Theory]
    [InlineData(false, SlotTint.Warning, true, false)]
    [InlineData(true, SlotTint.Plain, false, true)]
    public void The_saw_mill_marks_the_wood_slot_by_whether_a_forest_stands(bool forest, SlotTint tint, bool iconRed, bool pulse)
    {
        // The text is "!" in both cases, and only tint, icon colour and pulse tell them apart.
        // Describe would return the same string for both, since it wants warning tint and pulse
        // together, so the fields are compared directly.
        var mill = BuildChoiceInfo.For("SawMill", new ChoiceEconomy(5, 5, 5, 5, 0, 0, 0, 0, forest), Words);
        Assert.Equal(("!", tint, iconRed, pulse), (mill.Slot2.Text, mill.Slot2.Tint, mill.Slot2.IconRed, mill.Slot2.Pulse));
    }

    [Theory]
    [InlineData("House", "")]
    [InlineData("Farm", "icon:gold")]
    [InlineData("Appartment", "icon:food")]
    [InlineData("TownHall", "icon:power")]
    public void The_cost_line_shows_what_the_cost_is_paid_in(string type, string icon)
    {
        // The icon follows the resource named in the cost line: the town hall is paid in energy
        // and gets the power icon. A house has an empty cost line and so an empty icon.
        Assert.Equal(icon, BuildChoiceInfo.For(type, new ChoiceEconomy(5, 5, 5, 5, 0, 0, 0, 0, false), Words).CostIcon);
    }

    [Fact]
    public void An_unknown_type_leaves_the_window_as_it_was()
    {
        // Trafic is a tile class, not a building this window describes. The call still returns an
        // object, and Known is what tells the caller that there is nothing to show.
        Assert.False(BuildChoiceInfo.For("Trafic", new ChoiceEconomy(5, 5, 5, 5, 0, 0, 0, 0, false), Words).Known);
    }

    private static string Describe(InfoSlot s)
    {
        // Tested first, so text left in a hidden slot does not count. The mark needs both the
        // warning tint and the pulse; a slot with only one of them reads as an ordinary text.
        if (!s.Shown) return "hidden";
        bool warning = s.Tint == SlotTint.Warning && s.Pulse;
        return s.Text + (warning ? "!" : "");
    }
}
