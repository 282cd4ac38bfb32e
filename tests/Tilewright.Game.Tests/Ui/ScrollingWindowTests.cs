/*
 * Builds a small interface tree without a game and checks how a modal overlay scrolls the card
 * inside it. Window makes the same 700-high card at a given interface scale, which alone decides
 * whether the card fits. The first test goes through ScrollIntoView and the wheel's ScrollTop, the
 * second checks that both leave a fitting card alone.
 */
using Tilewright.Platform.Ui;

namespace Tilewright.Tests.Ui;

/// <summary>A window's card taller than the screen (a large interface size) scrolls, so each of its controls can be
/// brought fully into view and takes a click there; a card that fits stays centred.</summary>
public class ScrollingWindowTests
{
    /// <summary>
    /// At scale 1.5 the 720 pixels give a screen 480 units high, too low for the card; at scale 1
    /// they give 720, which holds it.
    /// </summary>
    private static (UiRoot ui, UiPanel overlay, UiButton top, UiButton bottom) Window(float scale)
    {
        var ui = new UiRoot();
        ui.SetWindow(1280, 720, scale);
        var overlay = ui.Add(new UiPanel { Name = "Overlay", Anchor = Anchor.Stretch, Modal = true });
        var card = overlay.Add(new UiPanel { Name = "Card", Anchor = Anchor.Centre, Width = 640, Height = 700 });
        var top = card.Add(new UiButton { Name = "Top", Anchor = Anchor.Top, Y = 20, Width = 200, Height = 40 });
        var bottom = card.Add(new UiButton { Name = "Bottom", Anchor = Anchor.Bottom, Y = -20, Width = 200, Height = 50 });
        return (ui, overlay, top, bottom);
    }

    [Fact]
    public void At_150_percent_every_control_of_a_tall_card_scrolls_into_view_and_takes_the_click()
    {
        var (ui, overlay, top, bottom) = Window(1.5f);
        Assert.Equal(480, ui.ScreenHeight, 1);
        Assert.True(ui.RectOf(bottom).Y > ui.ScreenHeight, "the card's foot lies below the screen before it scrolls");
        // Going to the bottom, the top and the bottom again makes the view scroll both down and
        // up.
        foreach (var button in new[] { bottom, top, bottom })
        {
            ui.ScrollIntoView(button);
            var r = ui.RectOf(button);
            Assert.InRange(r.Y, 0, ui.ScreenHeight - r.Height);
            Assert.Same(button, ui.HitTest(r.X + r.Width / 2, r.Y + r.Height / 2));
        }
        Assert.InRange(overlay.ScrollY, 1, 700 + 2 * UiRoot.ScrollMargin - 480);
        Assert.True(ui.ScrollTop(0, 10_000));
        // The furthest scroll is the card's height plus a margin at both ends, less the screen:
        // 220 units plus two margins.
        Assert.Equal(700 + 2 * UiRoot.ScrollMargin - 480, overlay.ScrollY, 1);
        // the wheel stops at either end
        Assert.True(ui.ScrollTop(0, -10_000));
        Assert.Equal(0, overlay.ScrollY);
    }

    [Fact]
    public void A_card_that_fits_stays_centred_and_does_not_scroll()
    {
        var (ui, overlay, _, bottom) = Window(1f);
        var before = ui.RectOf(bottom);
        // ScrollTop answers false when there is nothing to scroll, where the tall card gave true.
        Assert.False(ui.ScrollTop(0, 100));
        ui.ScrollIntoView(bottom);
        Assert.Equal((0f, 0f), (overlay.ScrollX, overlay.ScrollY));
        Assert.Equal(before, ui.RectOf(bottom));
        // Centred, the card leaves (720 - 700) / 2 = 10 units above it.
        Assert.Equal(10, ui.RectOf(overlay.Children[0]).Y, 1);
    }
}
