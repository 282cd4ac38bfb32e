using Raylib_cs;
using Tilewright.Desktop.Input;

namespace Tilewright.Desktop.Tests.Input;

/// <summary>Letter shortcuts follow the keyboard layout: on a German keyboard the key in the US Z place says Y.</summary>
public class KeyboardLayoutTests
{
    // the system's answer for a German layout: Y and Z change places
    private static char? German(KeyboardKey key) => key switch { KeyboardKey.Z => 'y', KeyboardKey.Y => 'z', _ => null };

    [Fact]
    public void A_letter_key_is_named_by_the_layout_s_letter_and_digits_keep_their_place()
    {
        var layout = new KeyboardLayout(German);
        Assert.Equal("Y", Keys.Name(KeyboardKey.Z, layout));
        Assert.Equal("Z", Keys.Name(KeyboardKey.Y, layout));
        Assert.Equal("1", Keys.Name(KeyboardKey.One, layout));
        Assert.Equal("F11", Keys.Name(KeyboardKey.F11, layout));
        // so Ctrl and the key labelled Z undo, wherever the layout puts it
        Assert.Equal("Ctrl+Z", Keys.Chord(Keys.Name(KeyboardKey.Y, layout)!, ctrl: true, alt: false, shift: false));
    }

    [Fact]
    public void Without_the_system_s_answer_a_key_pressed_alone_teaches_its_letter()
    {
        var layout = new KeyboardLayout(_ => null);
        Assert.Equal('Q', layout.LetterOf(KeyboardKey.Q));
        // a French keyboard types "a" on the key in the US Q place
        layout.Learn([KeyboardKey.Q], ['a']);
        Assert.Equal('A', layout.LetterOf(KeyboardKey.Q));
        // two keys in one frame, or a character that is no letter, teach nothing
        layout.Learn([KeyboardKey.W, KeyboardKey.E], ['z']);
        layout.Learn([KeyboardKey.W], ['1']);
        Assert.Equal('W', layout.LetterOf(KeyboardKey.W));
        // a layout without Latin letters keeps the US letter, as shortcuts do elsewhere
        layout.Learn([KeyboardKey.Z], ['я']);
        Assert.Equal('Z', layout.LetterOf(KeyboardKey.Z));
    }

    [Theory]
    [InlineData("Z", true, false, true, "Ctrl+Shift+Z")]
    [InlineData("H", false, false, true, "H")]
    [InlineData("Tab", false, false, true, "Shift+Tab")]
    [InlineData("Enter", false, true, false, "Alt+Enter")]
    [InlineData("Escape", true, false, false, "Escape")]
    [InlineData("Left", false, false, true, "Left")]
    [InlineData("F5", true, false, false, "Ctrl+F5")]
    [InlineData("F10", false, false, true, "Shift+F10")]
    public void Chords_name_the_modifiers_a_key_takes(string key, bool ctrl, bool alt, bool shift, string name) =>
        Assert.Equal(name, Keys.Chord(key, ctrl, alt, shift));
}

