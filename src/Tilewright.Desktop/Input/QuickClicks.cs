namespace Tilewright.Desktop.Input;

/// <summary>A button's state at one frame, as raylib keeps it.</summary>
public readonly record struct ButtonFrame(bool Pressed, bool Released, bool Down);

/// <summary>
/// Finds the clicks raylib missed. raylib keeps only each button's state at each frame, so a press and release that
/// come within one frame (a touchpad's tap-to-click, a quick click) leave no trace there; the system's own count of
/// presses and releases (<see cref="ButtonEvents"/>) still holds them, and such a pair is a click now. Without a
/// source it finds nothing, and raylib's frames are all there is.
/// </summary>
public sealed class QuickClicks(ButtonEvents? source) : IDisposable
{
    private readonly Unseen _left = new(), _right = new();

    public bool On => source != null;

    /// <summary>Reads this frame's counts against raylib's frame of each button: which buttons clicked unseen.</summary>
    public (bool Left, bool Right) Read(ButtonFrame left, ButtonFrame right, bool inWindow)
    {
        if (source == null) return (false, false);
        var (heardLeft, heardRight) = source.Take();
        return (_left.Click(heardLeft, left, inWindow), _right.Click(heardRight, right, inWindow));
    }

    public void Dispose() => source?.Dispose();

    /// <summary>One button's presses and releases that raylib did not report. A source that is read on its own
    /// connection may report one a frame before or after raylib does, so the two may run a frame apart.</summary>
    private sealed class Unseen
    {
        private int _presses, _releases;

        public bool Click(PressCount heard, ButtonFrame frame, bool inWindow)
        {
            _presses += heard.Presses - (frame.Pressed ? 1 : 0);
            _releases += heard.Releases - (frame.Released ? 1 : 0);
            // a click outside the window, or counts that drifted apart, start afresh
            if (!inWindow || Math.Abs(_presses) > 2 || Math.Abs(_releases) > 2) _presses = _releases = 0;
            // while raylib is busy with the button its own report stands; a missed pair waits till it is done
            if (frame.Pressed || frame.Released || frame.Down || _presses < 1 || _releases < 1) return false;
            _presses--;
            _releases--;
            return true;
        }
    }
}
