using Tilewright.Desktop.Ui;

namespace Tilewright.Desktop.Tests.Graphics;

/// <summary>A change of the interface waits in the first frames of a run busy with the board, and never longer.</summary>
public class ChangeWaitTests
{
    public static TheoryData<string, string, string> Runs => new()
    {
        // name, busy frames (b) and free ones (.), then the frames a change waits in (w)
        { "a build: merge, shadows, then the interface", "bb.", "ww." },
        { "a board building itself up waits only at the start", "bbbbbb", "ww...." },
        { "a free frame starts the count again", "bbb.bb.", "ww..ww." },
        { "free frames never wait", "....", "...." },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Waits_in_the_first_two_busy_frames_running(string name, string busy, string waits)
    {
        var wait = new ChangeWait(2);
        var got = string.Concat(busy.Select(b => wait.Waits(b == 'b') ? 'w' : '.'));
        Assert.True(waits == got, $"{name}: {got}");
    }
}
