namespace Tilewright.Desktop.Input;

/// <summary>The mouse buttons whose presses the game reads: the left one touches, the right one puts a choice down.</summary>
public enum ClickButton { Left, Right }

/// <summary>How often a button went down and came up.</summary>
public readonly record struct PressCount(int Presses, int Releases);

/// <summary>
/// A system's own report of every press and release of the mouse buttons, one by one, read beside raylib (which keeps
/// only each button's state at each frame). Each system has its own way to hear them; all of them count here.
/// </summary>
public abstract class ButtonEvents : IDisposable
{
    private readonly int[] _presses = new int[2], _releases = new int[2];

    /// <summary>What each button did since the last call; the counts start afresh.</summary>
    public (PressCount Left, PressCount Right) Take()
    {
        Poll();
        var counts = (new PressCount(_presses[0], _releases[0]), new PressCount(_presses[1], _releases[1]));
        Array.Clear(_presses);
        Array.Clear(_releases);
        return counts;
    }

    /// <summary>Reads what the system has queued since the last call, for a source that is asked rather than told.</summary>
    protected virtual void Poll() { }

    protected void Heard(ClickButton button, bool press)
    {
        if (press) _presses[(int)button]++;
        else _releases[(int)button]++;
    }

    public abstract void Dispose();

    /// <summary>This system's source for the game's open window (raylib's handle of it), or null where there is none.</summary>
    public static ButtonEvents? ForThisSystem(nint window)
    {
        if (OperatingSystem.IsWindows()) return WindowsButtonEvents.Hook(window);
        if (OperatingSystem.IsMacOS()) return MacButtonEvents.Hook(window);
        if (OperatingSystem.IsLinux()) return X11ButtonEvents.Open();
        return null;
    }
}
