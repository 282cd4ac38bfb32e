/*
 * Feeds a fake pad to the reader in fixed time steps and checks what it writes into the input
 * state. The reader keeps hold times between calls, so each test makes its own and the order and
 * number of frames decide the result.
 */
using System.Numerics;
using Tilewright.Platform;
using Tilewright.Platform.Controls;

namespace Tilewright.Tests.Controls;

/// <summary>The pad reader: one press per push, a held direction repeats, Y held long enough confirms once.</summary>
public class GamepadReaderTests
{
    /// <summary>
    /// Each frame gets a fresh input state, so a set holds only that frame's presses, while the
    /// same reader is passed on to carry its timers across frames and across calls.
    /// </summary>
    private static List<HashSet<string>> Frames(FakeGamepad pad, GamepadReader reader, int frames, float dt = 0.05f)
    {
        var seen = new List<HashSet<string>>();
        for (int i = 0; i < frames; i++)
        {
            var input = new InputState();
            reader.Read(pad, input, dt);
            seen.Add(new HashSet<string>(input.PadPressed));
        }
        return seen;
    }

    [Fact]
    public void A_held_button_counts_once_and_a_held_direction_repeats()
    {
        var pad = new FakeGamepad();
        var reader = new GamepadReader();
        pad.Hold("A");
        pad.LeftStick = new Vector2(0, 0.9f); // the stick pushed down counts as the d-pad's Down
        var frames = Frames(pad, reader, 20); // one second at 20 frames a second
        Assert.Equal(1, frames.Count(f => f.Contains("A")));
        int downs = frames.Count(f => f.Contains("Down"));
        // the first push, then after 0.4 s one every 0.12 s: 1 + 5
        Assert.InRange(downs, 5, 7);
        Assert.Contains("Down", frames[0]);
        // Frame 3 comes 0.15 s after the first push, well inside the 0.4 s wait before repeats
        // start.
        Assert.DoesNotContain("Down", frames[3]);
    }

    [Fact]
    public void Y_held_confirms_once_and_a_short_press_does_not()
    {
        var pad = new FakeGamepad();
        var reader = new GamepadReader();
        pad.Hold("Y");
        // Four frames of 0.05 s make 0.2 s, too short to confirm; the 40 frames further down make
        // 2 s.
        var shortPress = Frames(pad, reader, 4);
        pad.Release("Y");
        // The reader has to see one frame with Y up, or the next hold would carry on from the
        // short one.
        Frames(pad, reader, 1);
        Assert.DoesNotContain(shortPress, f => f.Contains(ControlActions.HoldY));

        pad.Hold("Y");
        var held = Frames(pad, reader, 40);
        Assert.Equal(1, held.Count(f => f.Contains(ControlActions.HoldY)));
        Assert.Equal(1f, reader.HoldProgress);
    }

    [Fact]
    public void The_right_stick_and_triggers_drive_the_camera_past_a_dead_zone()
    {
        var pad = new FakeGamepad { RightStick = new Vector2(0.1f, 0), RightTrigger = 0 };
        var reader = new GamepadReader();
        var input = new InputState();
        reader.Read(pad, input, 0.05f);
        Assert.Equal(Vector2.Zero, input.PadCamera);
        pad.RightStick = new Vector2(-0.8f, 0);
        pad.RightTrigger = 0.6f;
        reader.Read(pad, input, 0.05f);
        // Past the dead zone the values arrive unscaled: the stick gives X and the right trigger
        // gives Y.
        Assert.Equal(new Vector2(-0.8f, 0.6f), input.PadCamera);
    }
}
