/*
 * Checks the window that describes a building when its menu button is pointed at or, in touch
 * mode, tapped. Each test starts a town, sets up what it needs, then hovers or presses a Build_
 * button and reads the window at once, since the hover itself fills it. Only the pulsing test has
 * to let game time pass.
 */
using Tilewright.Feedback;
using Tilewright.Platform;
using Tilewright.Platform.Ui;

using Tilewright.Tests.Harness;

namespace Tilewright.Tests.Feedback;

public sealed class BuildChoiceWindowTests
{
    private static UiButton MenuButton(GameHarness f, int index) => f.Scene.Ui.Find<UiButton>("Build_" + index)!;

    [Fact]
    public void Pointing_at_a_menu_button_shows_the_window_above_it_and_leaving_hides_it()
    {
        var f = GameHarness.PlayTown(new[] { "Hotel", "Hotel" });
        var w = f.BuildChoiceWindow;
        f.GameManager.TotalGoldCount = 3;
        MenuButton(f, 1).SetHovered(true);

        var window = f.Scene.Ui.Find(HoverWindowManager.WindowName)!;
        Assert.Same(w.HoverWindow, window);
        Assert.True(window.IsShown);
        Assert.Equal(("Power Plant", "model:energy", "1", "- 2 Gold"), (w.NameTag!.Text, w.toBuildIcon!.Picture, w.text1!.Text, w.costText!.Text));
        Assert.Equal(HoverWindowManager.WarningText, w.text1.Colour);
        Assert.Equal(w.newGreen, w.text3!.Colour);
        Assert.True(w.icon1ani.TurnOn && w.icon1ani.Enabled);
        Assert.False(w.icon2ani.Enabled);
        Assert.Contains("click", f.Scene.Services.Audio.History);
        var button = f.Scene.Ui.RectOf(MenuButton(f, 1));
        var placed = f.Scene.Ui.RectOf(window);
        // Y grows downwards, so "above" means that the window's lower edge does not pass the
        // button's top.
        Assert.True(placed.Y + placed.Height <= button.Y, "the window sits above the button");

        MenuButton(f, 1).SetHovered(false);
        Assert.False(window.Shown);
    }

    [Fact]
    public void A_warning_slot_pulses_while_its_animation_runs()
    {
        var f = GameHarness.PlayTown();
        f.GameManager.TotalGoldCount = 0;
        MenuButton(f, 10).SetHovered(true);
        var sizes = new HashSet<float>();
        // Twelve steps of 0.05 cover 0.6 seconds. More than three different widths mean that the
        // first slot is moving, while the second keeps its 40.
        for (int i = 0; i < 12; i++)
        {
            f.Run(0.05f);
            sizes.Add(f.BuildChoiceWindow.icon1!.Width);
        }
        Assert.True(sizes.Count > 3);
        Assert.Equal(40f, f.BuildChoiceWindow.icon2!.Width);
    }

    [Fact]
    public void Hidden_slots_take_their_backing_with_them()
    {
        var f = GameHarness.PlayTown();
        MenuButton(f, 6).SetHovered(true);
        Assert.False(f.BuildChoiceWindow.icon3!.IsShown || f.BuildChoiceWindow.text3!.IsShown);
        // Moves on without leaving button 6 first, so the third slot must come back in a window
        // that is already open.
        MenuButton(f, 0).SetHovered(true);
        Assert.True(f.BuildChoiceWindow.icon3.IsShown && f.BuildChoiceWindow.text3.IsShown);
    }

    [Fact]
    public void In_touch_mode_pointing_does_nothing_and_a_tap_opens_the_window()
    {
        var prefs = new MemoryPreferences();
        // The preference has to be stored before the town starts, as the mode is already set when
        // PlayTown returns.
        prefs.SetInt(HoverWindowManager.TouchPreferenceKey, 1);
        var f = GameHarness.PlayTown(preferences: prefs);
        Assert.True(f.BuildChoiceWindow.isAndroid);
        MenuButton(f, 3).SetHovered(true);
        Assert.False(f.BuildChoiceWindow.HoverWindow!.Shown);
        f.Press(3);
        Assert.True(f.BuildChoiceWindow.HoverWindow.Shown);
        Assert.Equal("Shop", f.BuildChoiceWindow.NameTag!.Text);
        // A window opened by a tap must outlast the pointer's leaving, unlike one opened by
        // hovering.
        MenuButton(f, 3).SetHovered(false);
        Assert.True(f.BuildChoiceWindow.HoverWindow.Shown);
    }

    [Fact]
    public void Leaving_the_button_puts_back_the_chosen_picture_and_clears_the_refusal_markers()
    {
        var f = GameHarness.PlayTown();
        var money = f.BuildManager.NoMoreMoneyIcon!;
        // Raised by hand, so its clearing can be checked without a refused build.
        money.Shown = true;
        f.Press(2);
        MenuButton(f, 4).SetHovered(true);
        Assert.Equal("model:office", f.BuildChoiceWindow.toBuildIcon!.Picture);
        MenuButton(f, 4).SetHovered(false);
        var farm = MenuButton(f, 2);
        // Button 2 was the one chosen by the press. Its picture may sit on the button or on its
        // first image child, so the expected value comes from whichever has it.
        Assert.Equal(farm.Picture != "" ? farm.Picture : farm.Children.OfType<UiImage>().First().Picture, f.BuildChoiceWindow.toBuildIcon.Picture);
        Assert.False(money.Shown);
    }
}
