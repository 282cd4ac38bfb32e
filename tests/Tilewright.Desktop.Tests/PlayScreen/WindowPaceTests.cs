using Tilewright.Desktop.Hosting;
using Tilewright.Platform;

namespace Tilewright.Desktop.Tests.PlayScreen;

/// <summary>The window's clock follows the game speed and stops while minimised; the sound goes quiet in the
/// background unless the player turned that off; in the background it draws a few frames a second.</summary>
public class WindowPaceTests
{
    [Theory]
    [InlineData(null, null, false, true, 1f, false)]
    [InlineData(null, null, false, false, 1f, true)]
    [InlineData(null, 0, false, false, 1f, false)]
    [InlineData(200, null, true, false, 0f, true)]
    [InlineData(50, 0, true, false, 0f, false)]
    [InlineData(50, null, false, true, 0.5f, false)]
    [InlineData(500, null, false, true, 2f, false)]
    [InlineData(10, null, false, true, 0.5f, false)]
    public void Speed_and_muting_follow_the_choices_and_the_window(int? speed, int? mute, bool minimised, bool focused, float pace, bool muted)
    {
        var preferences = new MemoryPreferences();
        if (speed is { } s) preferences.SetInt(Comfort.GameSpeedKey, s);
        if (mute is { } m) preferences.SetInt(Comfort.MuteInBackgroundKey, m);
        Assert.Equal(new WindowPace(pace, muted, minimised || !focused), WindowPace.For(preferences, minimised, focused));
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
