using System.Runtime.InteropServices;

namespace Tilewright.Desktop.Input;

/// <summary>
/// The window's own button messages on Windows. The game's window procedure is raylib's; this one goes in front of it
/// (a subclass), counts the presses and releases and hands every message on unchanged, and steps out again at the end.
/// </summary>
public sealed unsafe class WindowsButtonEvents : ButtonEvents
{
    private const int WindowProcedure = -4;
    private const uint LeftDown = 0x0201, LeftUp = 0x0202, LeftDouble = 0x0203, RightDown = 0x0204, RightUp = 0x0205, RightDouble = 0x0206;

    // a window procedure is a plain function: it finds what it hands on to, and what it counts into, here
    private static nint _handOn;
    private static WindowsButtonEvents? _current;
    private readonly nint _window;

    private WindowsButtonEvents(nint window) => _window = window;

    private static nint Ours => (nint)(delegate* unmanaged<nint, uint, nint, nint, nint>)&Procedure;

    public static WindowsButtonEvents? Hook(nint window)
    {
        if (window == 0 || _current != null) return null;
        try
        {
            var original = GetWindowLongPtrW(window, WindowProcedure);
            if (original == 0) return null;
            _handOn = original;
            _current = new WindowsButtonEvents(window);
            if (SetWindowLongPtrW(window, WindowProcedure, Ours) != 0) return _current;
            _current = null;
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _current = null;
            return null;
        }
    }

    /// <summary>The button and direction a window message tells, or null for every other message. The second press of
    /// a double click is a press like the first (it comes as its own message only to a window class that asks for it).
    /// Touch and pen arrive as pointer messages, which raylib's procedure leaves to the system: the system turns them
    /// into these same mouse messages, as it does a touchpad's tap, so they are not counted apart (that would count a
    /// tap twice).</summary>
    public static (ClickButton Button, bool Press)? Meaning(uint message) => message switch
    {
        LeftDown or LeftDouble => (ClickButton.Left, true),
        LeftUp => (ClickButton.Left, false),
        RightDown or RightDouble => (ClickButton.Right, true),
        RightUp => (ClickButton.Right, false),
        _ => null,
    };

    [UnmanagedCallersOnly]
    private static nint Procedure(nint window, uint message, nint wParam, nint lParam)
    {
        if (_current is { } events && window == events._window && Meaning(message) is { } heard) events.Heard(heard.Button, heard.Press);
        return CallWindowProcW(_handOn, window, message, wParam, lParam);
    }

    public override void Dispose()
    {
        if (_current != this) return;
        _current = null;
        // only while ours is still the window's procedure: one set over it later keeps handing on through ours
        if (GetWindowLongPtrW(_window, WindowProcedure) == Ours) SetWindowLongPtrW(_window, WindowProcedure, _handOn);
    }

    [DllImport("user32.dll")] private static extern nint GetWindowLongPtrW(nint window, int index);
    [DllImport("user32.dll")] private static extern nint SetWindowLongPtrW(nint window, int index, nint value);
    [DllImport("user32.dll")] private static extern nint CallWindowProcW(nint procedure, nint window, uint message, nint wParam, nint lParam);
}
