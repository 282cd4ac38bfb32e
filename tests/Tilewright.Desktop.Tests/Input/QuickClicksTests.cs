using Tilewright.Desktop.Input;

namespace Tilewright.Desktop.Tests.Input;

/// <summary>
/// The clicks raylib misses, read against a system's count of presses and releases. The frames are played as raylib
/// keeps them (only the button's state at the end of each frame), so a pair within one frame leaves it nothing.
/// </summary>
public class QuickClicksTests
{
    /// <param name="frames">What the button did in each frame, in order: P a press, R a release; frames apart by "|".</param>
    /// <param name="lag">Frames the system's report comes after raylib's (less than 0: before), as on a connection of its own.</param>
    [Theory]
    [InlineData("P|.|.|R", 0, 1)] // a slow click is raylib's own, and only once
    [InlineData("PR", 0, 1)] // tap-to-click: both within one frame
    [InlineData("P|R", 0, 1)] // a click of two frames is raylib's
    [InlineData("PRPR", 0, 2)] // a double click within one frame is two clicks
    [InlineData("PR|PR", 0, 2)]
    [InlineData("P|RP|R", 0, 2)] // the second press of a double click comes with the first release
    [InlineData("P|RPR", 0, 2)] // the second click of a double click within one frame, after the first's press
    [InlineData("PR|.|P|.|R", 0, 2)] // a tap, then a slow click
    [InlineData("P|.|.|R", 1, 1)] // the system's report a frame late or early counts nothing twice
    [InlineData("P|.|.|R", -1, 1)]
    [InlineData("PR", 1, 1)]
    [InlineData("PR", -1, 1)]
    [InlineData("P|R|P|R", 1, 2)]
    [InlineData("P|R|P|R", -1, 2)]
    [InlineData("PR|.|P|.|R", 1, 2)]
    public void Each_click_is_read_once(string frames, int lag, int clicks)
    {
        foreach (var button in new[] { ClickButton.Left, ClickButton.Right })
        {
            var seen = Play(frames, lag, button, inWindow: true);
            Assert.Equal((clicks, clicks), seen);
        }
    }

    [Fact]
    public void A_tap_outside_the_window_is_no_click()
    {
        Assert.Equal((0, 0), Play("PR", 0, ClickButton.Left, inWindow: false));
    }

    [Fact]
    public void Without_a_source_raylib_is_all_there_is()
    {
        using var clicks = new QuickClicks(null);
        Assert.False(clicks.On);
        Assert.Equal((false, false), clicks.Read(new ButtonFrame(false, false, false), new ButtonFrame(false, false, false), true));
    }

    [Theory]
    [InlineData(0x0201u, ClickButton.Left, true)] // button down
    [InlineData(0x0202u, ClickButton.Left, false)]
    [InlineData(0x0203u, ClickButton.Left, true)] // the second press of a double click, to a class that asks for it
    [InlineData(0x0204u, ClickButton.Right, true)]
    [InlineData(0x0205u, ClickButton.Right, false)]
    [InlineData(0x0206u, ClickButton.Right, true)]
    public void Windows_button_messages_are_counted(uint message, ClickButton button, bool press)
    {
        Assert.Equal((button, press), WindowsButtonEvents.Meaning(message));
    }

    [Theory]
    [InlineData(0x0200u)] // the pointer moved
    [InlineData(0x0207u)] // the middle button
    [InlineData(0x0246u)] // pointer down: the system turns it into a button message, which is counted
    [InlineData(0x0247u)]
    public void Other_windows_messages_are_not(uint message)
    {
        Assert.Null(WindowsButtonEvents.Meaning(message));
    }

    /// <summary>Plays the frames through raylib's way of keeping the button and through the system's count; gives the
    /// presses and releases the game is handed (raylib's own and the quick clicks found).</summary>
    private static (int Presses, int Releases) Play(string frames, int lag, ClickButton button, bool inWindow)
    {
        // a few quiet frames after the last, so a pair that waits is read
        var played = frames.Split('|').Select(f => f == "." ? "" : f).Concat(Enumerable.Repeat("", 4)).ToArray();
        var source = new Told();
        using var quick = new QuickClicks(source);
        bool down = false;
        int presses = 0, releases = 0;
        for (int frame = 0; frame < played.Length + Math.Abs(lag); frame++)
        {
            // raylib: the state at the end of the frame against the one before
            string now = At(played, frame - Math.Max(0, -lag));
            bool was = down;
            foreach (char c in now) down = c == 'P';
            var state = new ButtonFrame(!was && down, was && !down, down);
            foreach (char c in At(played, frame - Math.Max(0, lag))) source.Add(button, c == 'P');
            var still = new ButtonFrame(false, false, false);
            var (left, right) = button == ClickButton.Left ? quick.Read(state, still, inWindow) : quick.Read(still, state, inWindow);
            bool missed = button == ClickButton.Left ? left : right;
            Assert.False(button == ClickButton.Left ? right : left, "the other button clicked");
            if (state.Pressed || missed) presses++;
            if (state.Released || missed) releases++;
        }
        return (presses, releases);
    }

    private static string At(string[] frames, int i) => i >= 0 && i < frames.Length ? frames[i] : "";

    private sealed class Told : ButtonEvents
    {
        public void Add(ClickButton button, bool press) => Heard(button, press);
        public override void Dispose() { }
    }
}
