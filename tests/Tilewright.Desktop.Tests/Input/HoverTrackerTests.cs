/*
 * Feeds HoverTracker a series of buttons and records both hover flags after each update.
 */
using Tilewright.Desktop.Input;
using Tilewright.Platform.Ui;

namespace Tilewright.Desktop.Tests.Input;

public class HoverTrackerTests
{
    [Fact]
    public void Only_the_button_under_the_pointer_is_hovered_as_the_pointer_moves()
    {
        var (first, second) = (new UiButton { Name = "first" }, new UiButton { Name = "second" });
        var hover = new HoverTracker();
        var seen = new List<(bool, bool)>();
        // The series covers staying on a button, crossing straight to another, leaving for nothing
        // (null) and coming back.
        foreach (var under in new[] { first, first, second, null, second })
        {
            hover.Update(under);
            seen.Add((first.Hovered, second.Hovered));
        }
        Assert.Equal([(true, false), (true, false), (false, true), (false, false), (false, true)], seen);
    }
}
