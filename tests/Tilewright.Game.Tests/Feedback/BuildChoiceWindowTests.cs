using Tilewright.Feedback;
using Tilewright.Platform;
using Tilewright.Platform.Ui;

namespace Tilewright.Tests.Feedback;

public sealed class BuildChoiceWindowTests
{
    private static UiButton MenuButton(PlayFixture f, int index) => f.Scene.Ui.Find<UiButton>("Build_" + index)!;

    [Fact]
    public void Pointing_at_a_menu_button_shows_the_window_above_it_and_leaving_hides_it()
    {
        var f = new PlayFixture();
        var w = f.Window;
        var hotel = PlayFixture.TileTemplate("Hotel", "Hotel", 0);
        f.Place(0, hotel);
        f.Place(1, hotel);
        f.Economy.TotalGoldCount = 3;
        MenuButton(f, 1).SetHovered(true);

        var window = f.Scene.Ui.Find(HoverWindowManager.WindowName)!;
        Assert.Same(w.HoverWindow, window);
        Assert.True(window.IsShown);
        Assert.Equal(("Energy", "model:energy", "1", "- 2 Gold"), (w.NameTag!.Text, w.toBuildIcon!.Picture, w.text1!.Text, w.costText!.Text));
        Assert.Equal(HoverWindowManager.WarningText, w.text1.Colour);
        Assert.Equal(w.newGreen, w.text3!.Colour);
        Assert.True(w.icon1ani.TurnOn && w.icon1ani.enabled);
        Assert.False(w.icon2ani.enabled);
        Assert.Contains("click", f.Scene.Services.Audio.History);
        var button = f.Scene.Ui.RectOf(MenuButton(f, 1));
        var placed = f.Scene.Ui.RectOf(window);
        Assert.True(placed.Y + placed.Height <= button.Y, "the window sits above the button");

        MenuButton(f, 1).SetHovered(false);
        Assert.False(window.Shown);
    }

    [Fact]
    public void A_warning_slot_pulses_while_its_animation_runs()
    {
        var f = new PlayFixture();
        f.Economy.TotalGoldCount = 0;
        MenuButton(f, 10).SetHovered(true);
        var sizes = new HashSet<float>();
        for (int i = 0; i < 12; i++)
        {
            f.Scene.Tick(0.05f);
            sizes.Add(f.Window.icon1!.Width);
        }
        Assert.True(sizes.Count > 3);
        Assert.Equal(40f, f.Window.icon2!.Width);
    }

    [Fact]
    public void Hidden_slots_take_their_backing_with_them()
    {
        var f = new PlayFixture();
        MenuButton(f, 6).SetHovered(true);
        Assert.False(f.Window.icon3!.IsShown || f.Window.text3!.IsShown);
        MenuButton(f, 0).SetHovered(true);
        Assert.True(f.Window.icon3.IsShown && f.Window.text3.IsShown);
    }

    [Fact]
    public void In_touch_mode_pointing_does_nothing_and_a_tap_opens_the_window()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(HoverWindowManager.TouchPreferenceKey, 1);
        var f = new PlayFixture(preferences: prefs);
        Assert.True(f.Window.isAndroid);
        MenuButton(f, 3).SetHovered(true);
        Assert.False(f.Window.HoverWindow!.Shown);
        MenuButton(f, 3).Click();
        Assert.True(f.Window.HoverWindow.Shown);
        Assert.Equal("Shop", f.Window.NameTag!.Text);
        MenuButton(f, 3).SetHovered(false);
        Assert.True(f.Window.HoverWindow.Shown);
    }

    [Fact]
    public void Leaving_the_button_puts_back_the_chosen_picture_and_clears_the_refusal_markers()
    {
        var f = new PlayFixture();
        var money = f.Scene.Ui.Add(new UiPanel { Name = "NoMoreMoneyIcon" });
        f.Builds.NoMoreMoneyIcon = money;
        MenuButton(f, 2).Click();
        MenuButton(f, 4).SetHovered(true);
        Assert.Equal("model:office", f.Window.toBuildIcon!.Picture);
        MenuButton(f, 4).SetHovered(false);
        var farm = MenuButton(f, 2);
        Assert.Equal(farm.Picture != "" ? farm.Picture : farm.Children.OfType<UiImage>().First().Picture, f.Window.toBuildIcon.Picture);
        Assert.False(money.Shown);
    }
}
