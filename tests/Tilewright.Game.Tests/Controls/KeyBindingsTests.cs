/*
 * Checks the key bindings directly on an in-memory preference store, without a game or a scene.
 * Rebinds go through the bindings, which answer with a result and write the store; a second
 * instance on the same store, or a value written there by hand, shows what a start reads back. The
 * last tests cover matching presses against keys and pad buttons, the prompt texts and the
 * spelling of chords.
 */
using Tilewright.Platform;
using Tilewright.Platform.Controls;

namespace Tilewright.Tests.Controls;

/// <summary>The player's keys: defaults, a rebind kept in the store, refusals that change nothing, and the reset.</summary>
public class KeyBindingsTests
{
    [Fact]
    public void A_rebind_is_stored_and_read_back_by_the_next_start()
    {
        var prefs = new MemoryPreferences();
        var bindings = new KeyBindings(prefs);
        Assert.Equal(["Ctrl+Y", "Ctrl+Shift+Z"], bindings.KeysOf(ControlActions.Redo));
        Assert.Equal(RebindResult.Bound, bindings.Rebind(ControlActions.Hint, "G").Result);

        // A second instance on the same preferences plays the next start. G has replaced the
        // default, so H now belongs to no action.
        var again = new KeyBindings(prefs);
        Assert.Equal(["G"], again.KeysOf(ControlActions.Hint));
        Assert.Equal(ControlActions.Hint, again.ActionOf("G"));
        Assert.Null(again.ActionOf("H"));
    }

    /// <summary>
    /// R comes back as Taken with Restart as its owner, while the reserved and unknown keys name no
    /// owner. Ctrl+Alt+U is the accepted case for contrast, so it returns before the checks that
    /// nothing changed.
    /// </summary>
    [Theory]
    [InlineData("R", RebindResult.Taken, ControlActions.Restart)]
    [InlineData("Tab", RebindResult.Reserved, null)]
    [InlineData("Enter", RebindResult.Reserved, null)]
    [InlineData("Ctrl+Alt+U", RebindResult.Bound, null)]
    [InlineData("Hyper+Q", RebindResult.Unknown, null)]
    public void A_key_another_action_or_the_focus_needs_is_refused_and_nothing_changes(string key, RebindResult expected, string? owner)
    {
        var prefs = new MemoryPreferences();
        var bindings = new KeyBindings(prefs);
        var answer = bindings.Rebind(ControlActions.Undo, key);
        Assert.Equal((expected, owner), (answer.Result, answer.Owner));
        if (expected == RebindResult.Bound) return;
        Assert.Equal(["Ctrl+Z"], bindings.KeysOf(ControlActions.Undo));
        Assert.False(prefs.HasKey(KeyBindings.PreferencePrefix + ControlActions.Undo));
    }

    [Fact]
    public void Reset_gives_every_action_its_defaults_and_forgets_the_stored_keys()
    {
        var prefs = new MemoryPreferences();
        var bindings = new KeyBindings(prefs);
        // Restart must leave R first, or Undo would be refused it. Reset then has to hand R back
        // although another action holds it.
        bindings.Rebind(ControlActions.Restart, "T");
        bindings.Rebind(ControlActions.Undo, "R");
        bindings.ResetToDefaults();
        Assert.Equal(["Ctrl+Z"], bindings.KeysOf(ControlActions.Undo));
        Assert.Equal(["R"], bindings.KeysOf(ControlActions.Restart));
        Assert.False(prefs.HasKey(KeyBindings.PreferencePrefix + ControlActions.Restart));
    }

    [Theory]
    [InlineData("")]
    [InlineData("Tab")]
    [InlineData("Nonsense")]
    [InlineData("Ctrl+Z")] // undo's key: a hand-edited store may not give one key two actions
    public void A_stored_value_that_cannot_be_used_falls_back_to_the_defaults(string stored)
    {
        var prefs = new MemoryPreferences();
        // Written straight to the store, so the checks in Rebind are bypassed and the constructor
        // has to reject the value itself.
        prefs.SetString(KeyBindings.PreferencePrefix + ControlActions.Hint, stored);
        Assert.Equal(["H"], new KeyBindings(prefs).KeysOf(ControlActions.Hint));
    }

    [Fact]
    public void An_action_fires_on_its_keys_and_on_its_pad_buttons_and_prompts_follow_the_device()
    {
        var bindings = new KeyBindings(new MemoryPreferences());
        var input = new InputState();
        input.KeysPressed.Add("Ctrl+Shift+Z");
        Assert.True(bindings.Pressed(input, ControlActions.Redo));
        // A chord matches as a whole: Ctrl+Shift+Z fires Redo's second key and does not count as
        // Undo's Ctrl+Z.
        Assert.False(bindings.Pressed(input, ControlActions.Undo));
        input.Clear();
        input.PadPressed.Add("X");
        Assert.True(bindings.Pressed(input, ControlActions.Undo));

        Assert.Equal("Ctrl+Z", bindings.Prompt(ControlActions.Undo, bindings.Device));
        Assert.Equal("Esc", bindings.Prompt(ControlActions.Pause, InputDevice.Keyboard));
        // Changing the device raises the version by exactly one, and the prompt for the same
        // action turns from Ctrl+Z to X.
        int version = bindings.Version;
        bindings.Device = InputDevice.Pad;
        Assert.Equal(("X", version + 1), (bindings.Prompt(ControlActions.Undo, bindings.Device), bindings.Version));
    }

    /// <summary>
    /// Ctrl has to come before Shift, so Shift+Ctrl+Z is unknown although it means the same keys,
    /// and a modifier with no key after it is no name either.
    /// </summary>
    [Theory]
    [InlineData("Shift+Tab", true)]
    [InlineData("Ctrl+Shift+Z", true)]
    [InlineData("Ctrl+Y", true)]
    [InlineData("Alt+Enter", true)]
    [InlineData("Shift+Ctrl+Z", false)]
    [InlineData("Ctrl+", false)]
    [InlineData("Shift+Alt+Enter", false)]
    public void Chords_name_their_modifiers_in_one_order(string name, bool known) => Assert.Equal(known, KeyNames.IsKnown(name));
}
