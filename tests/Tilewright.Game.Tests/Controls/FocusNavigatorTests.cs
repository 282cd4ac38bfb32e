/*
 * Builds small scenes by hand, feeds key names into their input and ticks them, then reads which
 * element the scene's focus rests on. One test covers order and skipping in a flat scene, the
 * other a modal window that holds the focus until it is hidden.
 */
using Tilewright.Platform;
using Tilewright.Platform.Ui;

namespace Tilewright.Tests.Controls;

/// <summary>The focus goes only where a pointer could: shown, usable controls not covered, within the top window.</summary>
public class FocusNavigatorTests
{
    private static UiButton Button(UiElement parent, string name, float x, float y)
    {
        var b = parent.Add(new UiButton { Name = name, X = x, Y = y, Width = 100, Height = 40 });
        return b;
    }

    /// <summary>
    /// Sends one key press per tick and notes the focused name after each, so the list has one
    /// entry per press, null where nothing is focused.
    /// </summary>
    private static List<string?> Tabs(Scene scene, int count, string key = "Tab")
    {
        var seen = new List<string?>();
        for (int i = 0; i < count; i++)
        {
            scene.Input.KeysPressed.Add(key);
            scene.Tick(0.02f);
            seen.Add(scene.Focus.Focused?.Name);
        }
        return seen;
    }

    [Fact]
    public void Tab_goes_in_reading_order_past_hidden_greyed_and_covered_controls_and_wraps()
    {
        var scene = new Scene("test", GameServices.ForTests());
        // Added as b, a, c, so the expected a, b, c can only come from position: top row first,
        // then left to right.
        Button(scene.Ui, "b", 300, 100);
        Button(scene.Ui, "a", 100, 100);
        Button(scene.Ui, "c", 100, 300);
        Button(scene.Ui, "hidden", 300, 300).Shown = false;
        Button(scene.Ui, "grey", 500, 300).Interactable = false;
        Button(scene.Ui, "covered", 700, 300);
        scene.Ui.Add(new UiPanel { Name = "cover", X = 690, Y = 290, Width = 200, Height = 80, BlocksPointer = true });

        Assert.Equal(["a", "b", "c", "a"], Tabs(scene, 4));
        // The wrap left the focus on a, so going back wraps to c first and then reaches b.
        Assert.Equal(["c", "b"], Tabs(scene, 2, "Shift+Tab"));
    }

    [Fact]
    public void A_window_keeps_the_focus_among_its_controls_and_Enter_presses_the_focused_one()
    {
        var scene = new Scene("test", GameServices.ForTests());
        Button(scene.Ui, "under", 100, 100);
        var window = scene.Ui.Add(new UiPanel { Name = "window", Anchor = Anchor.Stretch, BlocksPointer = true, Modal = true });
        var ok = Button(window, "ok", 600, 400);
        int pressed = 0;
        ok.Clicked += () => pressed++;

        // With one usable control in the window, Tab wraps from ok to itself and never reaches
        // under.
        Assert.Equal(["ok", "ok"], Tabs(scene, 2));
        scene.Input.KeysPressed.Add("Enter");
        scene.Tick(0.02f);
        Assert.Equal(1, pressed);

        // the window goes: the focus it held is lost and, the keyboard being in use, moves to what is left
        window.Shown = false;
        scene.Tick(0.02f);
        Assert.Equal("under", scene.Focus.Focused?.Name);
    }
}
