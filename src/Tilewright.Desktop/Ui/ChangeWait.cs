namespace Tilewright.Desktop.Ui;

/// <summary>
/// Holds a change of the interface back in the first frames of a run of frames busy with the board (a build's
/// merge, then its shadow map): the build spreads its drawing over frames of their own, and the interface is at
/// most that many frames late. A long busy run (a board building itself up) waits only at its start.
/// </summary>
public sealed class ChangeWait(int most)
{
    private int _busyRunning;

    /// <summary>Called once a frame: whether a change of the interface in this frame waits.</summary>
    public bool Waits(bool busy)
    {
        _busyRunning = busy ? _busyRunning + 1 : 0;
        return busy && _busyRunning <= most;
    }
}
