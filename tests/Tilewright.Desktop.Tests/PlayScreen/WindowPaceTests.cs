using Tilewright.Desktop.Hosting;
using Tilewright.Platform;

namespace Tilewright.Desktop.Tests.PlayScreen;

/// <summary>The window's clock stops while minimised; the sound goes quiet in the background unless the player
/// turned that off; in the background the window draws a few frames a second and its clock keeps up.</summary>
public class WindowPaceTests
{
    [Theory]
    [InlineData(null, false, true, true, false)]
    [InlineData(null, false, false, true, true)]
    [InlineData(0, false, false, true, false)]
    [InlineData(null, true, false, false, true)]
    [InlineData(0, true, false, false, false)]
    [InlineData(1, true, true, false, true)]
    public void The_clock_and_muting_follow_the_choice_and_the_window(int? mute, bool minimised, bool focused, bool running, bool muted)
    {
        var preferences = new MemoryPreferences();
        if (mute is { } m) preferences.SetInt(Comfort.MuteInBackgroundKey, m);
        Assert.Equal(new WindowPace(running, muted, minimised || !focused), WindowPace.For(preferences, minimised, focused));
    }

    [Fact]
    public void A_background_frame_keeps_its_game_time_but_a_stall_in_front_does_not()
    {
        var preferences = new MemoryPreferences();
        var front = WindowPace.For(preferences, minimised: false, focused: true);
        var behind = WindowPace.For(preferences, minimised: false, focused: false);
        Assert.True(behind.LongestFrame >= WindowPace.BackgroundFrameSeconds);
        Assert.True(front.LongestFrame < WindowPace.BackgroundFrameSeconds);
    }
}
