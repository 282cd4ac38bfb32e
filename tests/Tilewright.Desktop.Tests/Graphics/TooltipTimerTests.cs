using Tilewright.Desktop.Ui;
using Tilewright.Platform.Ui;

namespace Tilewright.Desktop.Tests.Graphics;

/// <summary>A tooltip comes due after the pointer rests a moment, and the cached interface hears of it.</summary>
public class TooltipTimerTests
{
    private static (UiRoot root, TooltipTimer timer) Resting()
    {
        var root = new UiRoot();
        root.Add(new UiButton { Name = "Build_0", Text = "House", Tooltip = "House (key 1)", X = 100, Y = 100, Width = 120, Height = 60 });
        root.Add(new UiButton { Name = "Build_1", Text = "Farm", X = 300, Y = 100, Width = 120, Height = 60 });
        return (root, new TooltipTimer());
    }

    [Fact]
    public void The_tip_comes_due_after_the_delay_while_the_tree_stays_the_same()
    {
        var (root, timer) = Resting();
        root.Pointer = (150, 120);
        timer.Update(root, 10.0);
        Assert.Null(timer.Due);
        Assert.Equal(0, timer.State);
        timer.Update(root, 10.0 + TooltipTimer.Delay * 0.9);
        Assert.Equal(0, timer.State);
        timer.Update(root, 10.0 + TooltipTimer.Delay + 0.01);
        Assert.Equal("House (key 1)", timer.Due);
        Assert.NotEqual(0, timer.State);
    }

    [Theory]
    // the card follows the pointer on the same button
    [InlineData(160f, 125f, true, true)]
    // onto a button without a tip: the card goes
    [InlineData(350f, 120f, false, true)]
    // onto the bare window: the card goes
    [InlineData(700f, 500f, false, true)]
    // resting still: nothing to draw again
    [InlineData(150f, 120f, true, false)]
    public void Moving_the_pointer_after_the_tip_is_due_changes_what_is_drawn(float x, float y, bool stillDue, bool changed)
    {
        var (root, timer) = Resting();
        root.Pointer = (150, 120);
        timer.Update(root, 0);
        timer.Update(root, 1);
        int shown = timer.State;
        root.Pointer = (x, y);
        timer.Update(root, 1.02);
        Assert.Equal(stillDue, timer.Due != null);
        Assert.Equal(changed, timer.State != shown);
    }

    [Fact]
    public void Coming_back_to_the_button_waits_the_delay_again()
    {
        var (root, timer) = Resting();
        root.Pointer = (150, 120);
        timer.Update(root, 0);
        timer.Update(root, 1);
        root.Pointer = (700, 500);
        timer.Update(root, 1.1);
        root.Pointer = (150, 120);
        timer.Update(root, 1.2);
        Assert.Null(timer.Due);
        timer.Update(root, 1.2 + TooltipTimer.Delay + 0.01);
        Assert.NotNull(timer.Due);
    }
}
