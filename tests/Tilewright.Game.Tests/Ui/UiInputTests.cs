/*
 * Drives UiInput against small in-memory UI trees and checks what fields, toggles, sliders and
 * dropdowns hold afterwards. Typing goes to the root, not to a field, so a test first presses a
 * field to choose where the text lands. The text, focus and dropdown tests share the tree built by
 * Tree; the refused-widget test makes its own root.
 */
using Tilewright.Platform.Ui;

namespace Tilewright.Tests.Ui;

public class UiInputTests
{
    private static (UiRoot ui, UiTextField name, UiTextField other, UiDropdown list) Tree()
    {
        var ui = new UiRoot();
        var name = ui.Add(new UiTextField { Name = "LevelNameField", MaxLength = 8 });
        var other = ui.Add(new UiTextField { Name = "Other" });
        var list = ui.Add(new UiDropdown { Name = "List" });
        list.Options.AddRange(new[] { "a", "b" });
        return (ui, name, other, list);
    }

    /// <summary>
    /// The field holds 8 UTF-16 units: in the last case five letters and a space take 6, one house
    /// takes 2 as a surrogate pair, and the rest is cut. In the second case the escape character
    /// goes but the printable [2J behind it stays.
    /// </summary>
    [Theory]
    [InlineData("Town\n1", "Town1")]
    [InlineData("a\u0000b\u001b[2Jc", "ab[2Jc")]
    [InlineData("Lakeside Village", "Lakeside")]
    [InlineData("Szőlő 🏠🏠🏠", "Szőlő 🏠")]
    public void Typed_text_loses_control_characters_and_stops_at_the_limit(string typed, string kept)
    {
        var (ui, name, _, _) = Tree();
        UiInput.Press(name);
        UiInput.Type(ui, typed);
        Assert.Equal(kept, name.Text);
    }

    [Fact]
    public void A_press_moves_the_focus_and_typing_follows_it()
    {
        var (ui, name, other, list) = Tree();
        UiInput.Press(name);
        UiInput.Append(ui, "ab");
        UiInput.Press(other);
        UiInput.Append(ui, "cd");
        UiInput.Backspace(ui);
        Assert.Equal(("ab", "c"), (name.Text, other.Text));
        Assert.True(other.Focused);

        // Opening the list takes the focus from the text field, so the typing below has no target
        // and is refused.
        UiInput.OpenOrClose(list);
        Assert.Null(ui.FocusedField);
        Assert.Throws<UiRefusedException>(() => UiInput.Type(ui, "x"));
    }

    [Fact]
    public void A_field_hidden_while_it_had_the_focus_takes_no_more_text()
    {
        var (ui, name, _, _) = Tree();
        UiInput.Press(name);
        name.Shown = false;
        var error = Assert.Throws<UiRefusedException>(() => UiInput.Type(ui, "x"));
        // The message must name the hidden field as the reason, which tells this refusal from
        // typing with no focus at all.
        Assert.Contains("not shown", error.Message);
        Assert.Equal("", name.Text);
        Assert.Null(ui.FocusedField);
    }

    [Fact]
    public void A_refused_widget_keeps_its_state_and_fires_nothing()
    {
        var ui = new UiRoot();
        var toggle = ui.Add(new UiToggle { Name = "T", Interactable = false });
        var slider = ui.Add(new UiSlider { Name = "S", Shown = false, Min = -40, Max = 0, Value = -20 });
        // Both handlers raise the same counter, so a single 0 at the end proves that neither event
        // fired.
        int fired = 0;
        toggle.ValueChanged += _ => fired++;
        slider.ValueChanged += _ => fired++;

        Assert.Throws<UiRefusedException>(() => UiInput.Toggle(toggle));
        Assert.Throws<UiRefusedException>(() => UiInput.Slide(slider, -5));
        Assert.Equal((false, -20f, 0), (toggle.IsOn, slider.Value, fired));
    }

    [Fact]
    public void A_slide_past_the_end_stops_there_and_a_pick_closes_the_list()
    {
        var (ui, _, _, list) = Tree();
        var slider = ui.Add(new UiSlider { Name = "S", Min = -40, Max = 0 });
        // 12 lies above Max, so the value is cut to 0 rather than refused.
        UiInput.Slide(slider, 12);
        Assert.Equal(0, slider.Value);

        UiInput.OpenOrClose(list);
        Assert.True(list.Open);
        UiInput.Pick(list, 1);
        Assert.Equal((1, false), (list.Value, list.Open));
        Assert.Throws<UiRefusedException>(() => UiInput.Pick(list, 2));
        Assert.Equal(1, list.Value);
    }
}
